/*
 * Keeps each count in a StoredCount of its own and lets callers read, add to and set it. The
 * booster adders pass through the static Add, which changes the count and then asks for a cloud
 * save. The setters, and the adders for piggy coins, vellets and wins, do not call Upload, so
 * WheelSpinController asks for a save itself once it has spent wins. CurrencyManager derives from
 * this class and uses Add for hearts and Upload for coins.
 */
using Brovanta.Game.Economy.Stored;
using Brovanta.Game.Online.Cloud;

namespace Brovanta.Game.Economy.Wallet;

/// <summary>The wallet's plain counts, which have no counter in the top bar: boosters, piggy coins, vellets and wins.</summary>
public abstract class Inventory : Component
{
    private readonly StoredCount piggy = new("CurrencyCoinPiggy");
    private readonly StoredCount vellets = new("VelletCollect");
    private readonly StoredCount hammers = new("CountSkillHammer", 1);
    private readonly StoredCount spawns = new("CountSkillSpawn", 1);
    private readonly StoredCount hands = new("CountSkillHand", 1);
    private readonly StoredCount wins = new("CountWin");

    public int CoinPiggy => piggy.Value;

    public int VelletCollect => vellets.Value;

    public int CountSkillHammer => hammers.Value;

    public int CountSkillSpawn => spawns.Value;

    public int CountSkillHand => hands.Value;

    /// <summary>Wins counted toward the lucky wheel.</summary>
    public int CountWin => wins.Value;

    public int Stock(Booster booster) => StockOf(booster).Value;

    public void AddCountSkill(Booster booster, int add) => Add(StockOf(booster), add);

    public void AddCountSkillHammer(int add) => Add(hammers, add);

    public void AddCountSkillSpawn(int add) => Add(spawns, add);

    public void AddCountSkillHand(int add) => Add(hands, add);

    public void SetCountSkillHammer(int count) => hammers.Value = count;

    public void SetCountSkillSpawn(int count) => spawns.Value = count;

    public void SetCountSkillHand(int count) => hands.Value = count;

    public void AddCoinPiggy(int addCoin) => piggy.Add(addCoin);

    public void SetCoinPiggy(int coins) => piggy.Value = coins;

    public void AddVelletCollect(int add) => vellets.Add(add);

    public void SetVelletCollect(int count) => vellets.Value = count;

    public void AddCountWin(int add) => wins.Add(add);

    public void SetCountWin(int count) => wins.Value = count;

    protected static void Add(StoredCount count, int add)
    {
        count.Add(add);
        Upload(add);
    }

    protected static void Upload(int change)
    {
        // A change of zero asks for no save, so a grant, which passes on each booster count of its
        // reward, asks for none on behalf of the boosters that the reward lacks.
        if (change != 0) SignInManager.GetInstance().SavePlayerCloudData(1);
    }

    /// <summary>
    /// Whatever is neither Hammer nor Hand falls through to the spawns, so a further booster needs
    /// a branch here or it would share their stock.
    /// </summary>
    private StoredCount StockOf(Booster booster) => booster == Booster.Hammer ? hammers : booster == Booster.Hand ? hands : spawns;
}
