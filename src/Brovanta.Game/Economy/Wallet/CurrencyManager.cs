using Brovanta.Game.Board;
using Brovanta.Game.Economy.Hearts;
using Brovanta.Game.Economy.Rewards;
using Brovanta.Game.Economy.Shop;
using Brovanta.Game.Economy.Stored;
using Brovanta.Game.Screens.Sound;

namespace Brovanta.Game.Economy.Wallet;

/// <summary>The wallet: every grant and every spend goes through it.</summary>
public sealed class CurrencyManager : Inventory
{
    public const int MaxHearts = 5;

    private const string CoinKey = "CurrencyCoin";

    private static readonly Vector3 BoosterBar = new(0, -760, 0);

    // Grants of unlimited hearts add up without a bound; a year is more than any player could have bought.
    private static readonly TimeSpan LongestUnlimitedHearts = TimeSpan.FromDays(365);

    private readonly StoredCount hearts = new("Heart", MaxHearts, MaxHearts);
    private readonly StoredDate unlimitedEnd = new("TimeInfiHeart", LongestUnlimitedHearts);
    private readonly Dictionary<RewardKind, Node> counters = [];
    private readonly Poll countdown = new(1);
    private readonly TokenPool tokens;

    /// <summary>Coins that are stored but have not yet landed on the counter.</summary>
    private long owed;

    public CurrencyManager(TopBarView view)
    {
        TopBar = view;
        counters[RewardKind.Coin] = view.Coins.Icon;
        tokens = new TokenPool(Scene.LayerNode(Layer.Tokens).AddGroup(), SetTextCoin);
    }

    public static CurrencyManager Instance => Scene.Current.Get<CurrencyManager>();

    public TopBarView TopBar { get; }

    public Label TextCoin => TopBar.Coins.Amount;

    public Label TextHeart => TopBar.Hearts.Amount;

    public Node ObjectInfi => TopBar.Unlimited;

    public IReadOnlyList<StarEffect> Stars => tokens.Stars;

    /// <summary>The coins on the counter, which are the ones that can be spent.</summary>
    public int Coin { get; private set; }

    /// <summary>The stored balance: the coins on the counter and those on their way to it.</summary>
    public int TotalCoin => int.CreateSaturating(Coin + owed);

    public int Heart => hearts.Value;

    /// <summary>The end of unlimited hearts, as stored, in UTC.</summary>
    public DateTime TimeInfiHeart => unlimitedEnd.Value;

    public bool IsInfiHeart { get; private set; }

    /// <summary>Whether there is a heart to spend on a level.</summary>
    public bool CanPlay => Heart > 0 || IsInfiHeart;

    public void AddCoin(int addCoin)
    {
        Show(int.CreateSaturating((long)Coin + addCoin));
        Upload(addCoin);
    }

    /// <summary>Takes the price if the coins cover it.</summary>
    public bool TrySpend(int price)
    {
        if (Coin < price) return false;

        AddCoin(-price);
        return true;
    }

    /// <summary>
    /// Makes <paramref name="coins"/> the whole balance, as a stored value or a cloud record gives it. Coins on their way are
    /// in it already, so their tokens, landing or still to be flown, only show them.
    /// </summary>
    public void SetCoin(int coins)
    {
        owed = 0;
        Show(coins);
    }

    /// <summary>Stores coins at once that <see cref="PlayReceiveCoinEffect"/> is to bring to the counter.</summary>
    public void SetPrefabCoin(int addCoin)
    {
        owed += addCoin;
        Settings.SetInt(CoinKey, TotalCoin);
        Upload(addCoin);
    }

    /// <summary>Coins that were owed arrive on the counter.</summary>
    public void SetTextCoin(int addPoint)
    {
        Land(addPoint);
        TopBar.Coins.Bump();
    }

    /// <summary>Shows on the counter coins that are stored already, as owed.</summary>
    public void Land(int coins)
    {
        var landing = (int)Math.Clamp(coins, 0, owed);
        owed -= landing;
        Coin = int.CreateSaturating((long)Coin + landing);
        TextCoin.Text = $"{Coin}";
    }

    public void AddHeart(int add)
    {
        if (add < 0 && IsInfiHeart) return;

        if (Heart == MaxHearts) BuyHeart.Instance.StartGetLiveHeart();
        Add(hearts, add);
        ShowHearts();
    }

    public void SetHeart(int count)
    {
        hearts.Value = count;
        ShowHearts();
    }

    /// <summary>Adds the minutes to what is left of unlimited hearts, so that no clock stretches them or takes them away.</summary>
    public void SetInfiHeart(float minutes)
    {
        var now = GameTime.Now;
        SetTimeHeart(now + TimeSpan.FromTicks(Math.Max(0, unlimitedEnd.Left.Ticks)) + TimeSpan.FromMinutes(minutes));
    }

    public void SetTimeHeart(DateTime time)
    {
        unlimitedEnd.Value = time;
        ShowHearts();
    }

    /// <summary>Credits a whole reward. Coins that are to fly are stored now and reach the counter with <see cref="Fly"/>.</summary>
    public void Grant(Reward reward, bool coinsFly)
    {
        if (coinsFly) SetPrefabCoin(reward.Coins);
        else AddCoin(reward.Coins);
        if (reward.Minutes > 0) SetInfiHeart(reward.Minutes);
        AddCountSkillHammer(reward.Hammers);
        AddCountSkillSpawn(reward.Spawns);
        AddCountSkillHand(reward.Hands);
    }

    /// <summary>Flies the tokens of a reward that has been granted, each kind from its own place.</summary>
    public void Fly(Reward reward, bool purchase, Func<RewardKind, Node?> start)
    {
        foreach (var kind in reward.Kinds().Where(kind => kind != RewardKind.Time)) Launch(kind, reward[kind], purchase, start(kind));
    }

    /// <param name="purchase">True when the coins are on the counter already and the tokens are only a show.</param>
    public void PlayReceiveCoinEffect(int count, bool purchase, Node? start, float scale = 1) =>
        Launch(RewardKind.Coin, count, purchase, start, scale);

    /// <summary>Names the node to which the tokens of a booster fly.</summary>
    public void SetCounter(RewardKind kind, Node counter) => counters[kind] = counter;

    public void OnButtonShop()
    {
        if (!GameController.Instance.Group.ActiveInHierarchy) SoundController.Instance.PlaySoundClick();
        ShopController.Instance.Show();
    }

    protected override void OnAttached() => Node.Add(TopBar);

    protected override void Awake()
    {
        SetCoin(Settings.GetInt(CoinKey));
        TopBar.Coins.Bind(OnButtonShop);
        ShowHearts();
    }

    protected override void Update()
    {
        if (IsInfiHeart && countdown.IsDue()) ShowHearts();
    }

    private void Launch(RewardKind kind, int count, bool purchase, Node? start, float scale = 1)
    {
        var target = counters.GetValueOrDefault(kind)?.WorldPosition ?? BoosterBar;
        tokens.Launch(kind, count, kind == RewardKind.Coin && !purchase, start?.WorldPosition ?? default, target, scale);
    }

    private void Show(int coins)
    {
        Coin = Math.Max(0, coins);
        TextCoin.Text = $"{Coin}";
        Settings.SetInt(CoinKey, TotalCoin);
    }

    private void ShowHearts()
    {
        var left = unlimitedEnd.Left;
        ObjectInfi.Active = IsInfiHeart = left > TimeSpan.Zero;
        TextHeart.Text = IsInfiHeart ? TimeLeft.Short(left) : $"{Heart}/{MaxHearts}";
    }
}
