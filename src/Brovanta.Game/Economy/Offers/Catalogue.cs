/*
 * Defines what is for sale and what happens once it has been taken. PurchaseController finds an
 * offer by its id and calls its Grant, which either pays the contents through Credit or leaves
 * that to the controller that owns the offer. Other classes read the lists by position, so their
 * order matters. Static properties are set up from top to bottom, which is why All comes after
 * those it gathers.
 */
using Brovanta.Game.Economy.Packs;
using Brovanta.Game.Economy.Piggy;
using Brovanta.Game.Economy.Rewards;
using Brovanta.Game.Economy.Shop;
using Brovanta.Game.Economy.Treasure;
using Brovanta.Game.Economy.Wallet;
using Brovanta.Game.Services.Ads;

namespace Brovanta.Game.Economy.Offers;

/// <summary>The twenty offers, and what each of them grants.</summary>
public static class Catalogue
{
    /// <summary>
    /// Pays no contents: the grant only switches ads off and closes the dialog.
    /// </summary>
    public static Offer RemoveAds { get; } = Make("removeads", 8, "NoAds", "no-ads", new(), _ =>
    {
        SwitchAdsOff();
        PopupRemoveAds.Instance.Hide();
    });

    /// <summary>
    /// PurchaseController names these packs by index, so a new one belongs at the end.
    /// </summary>
    public static IReadOnlyList<Offer> CoinPacks { get; } =
    [
        Make("packmini", 2, "Mini", "coins-1", new(150), Credit),
        Make("packgoods", 8, "Goods", "coins-2", new(700), Credit),
        Make("packsuper", 16, "Super", "coins-3", new(1800), Credit),
        Make("packmega", 32, "Mega", "coins-4", new(4000), Credit),
        Make("packgiant", 48, "Giant", "coins-5", new(7000), Credit),
        Make("packchampion", 92, "Champion", "coins-6", new(15000), Credit),
    ];

    public static Offer RemoveAdsBundle { get; } = Make("bundleremoveads", 10, "NoAdsBundle", "no-ads", new(250, 3, 8, 2), offer =>
    {
        SwitchAdsOff();
        Credit(offer);
    });

    public static IReadOnlyList<Offer> Bundles { get; } =
    [
        Make("bundlemini", 2, "BundleMini", "chest-wood-open", new(100, 1, 1, 1, 15), Credit),
        Make("bundlemedium", 5, "BundleMedium", "chest-silver-open", new(200, 3, 3, 3, 45), Credit),
        Make("bundlesuper", 10, "BundleSuper", "chest-gold-open", new(400, 6, 6, 6, 120), Credit),
    ];

    public static Offer StartPack { get; } = Make("startpack", 2, "StartPack", "rocket", new(150, 4, 8, 2, 30), offer =>
    {
        // Set first, so the pack already counts as taken when its dialog closes and the success
        // popup opens.
        StartPackController.Instance.IsTaken = true;
        StartPackController.Instance.Hide();
        Credit(offer);
    });

    /// <summary>
    /// The number given to BuyPiggyBank must be the offer's own position, since that method looks
    /// up the payout there. The coins serve twice: 500 is both what fills the first tier and what
    /// it pays.
    /// </summary>
    public static IReadOnlyList<Offer> PiggyTiers { get; } =
    [
        Make("piggybank1", 2, "Piggy", "piggy", new(500), _ => PiggyBankController.Instance.BuyPiggyBank(0)),
        Make("piggybank2", 3, "Piggy", "piggy", new(1000), _ => PiggyBankController.Instance.BuyPiggyBank(1)),
        Make("piggybank3", 5, "Piggy", "piggy", new(2000), _ => PiggyBankController.Instance.BuyPiggyBank(2)),
    ];

    public static IReadOnlyList<Offer> Treasures { get; } =
    [
        Make("endless.normal", 3, "Treasure", "chest-wood", new(200, 2, 4, 1, 30), BuyTreasure),
        Make("endless.medium", 10, "Treasure", "chest-silver", new(800, 6, 12, 4, 120), BuyTreasure),
        Make("endless.super", 20, "Treasure", "chest-gold", new(2000, 12, 24, 8, 360), BuyTreasure),
    ];

    /// <summary>
    /// The controller is looked up only when the grant runs, because its own static terms read this
    /// property. The pack is paid out by its Buy method, not by Credit.
    /// </summary>
    public static Offer Limit1 { get; } =
        Make("packlimit.time.1", 5, "Limit1", "hourglass", new(420, 8, 24, 4, 90), _ => Limit1Controller.Instance.BuyLimitPack1h());

    public static Offer Limit24 { get; } =
        Make("packlimit.time.24", 10, "Limit24", "sun", new(1000, 16, 48, 8, 180), _ => Limit24Controller.Instance.BuyLimitPack24h());

    public static IReadOnlyList<Offer> All { get; } =
        [RemoveAds, .. CoinPacks, RemoveAdsBundle, .. Bundles, StartPack, .. PiggyTiers, .. Treasures, Limit1, Limit24];

    /// <summary>
    /// Compares the whole id, prefix included, and gives null when no offer has it.
    /// </summary>
    public static Offer? Find(string id) => All.FirstOrDefault(offer => offer.Id == id);

    private static Offer Make(string suffix, int tally, string name, string icon, Reward contents, Action<Offer> grant) =>
        new(Offer.Prefix + suffix, tally, $"Offer.{name}", icon, contents, grant);

    private static void Credit(Offer offer)
    {
        PopupBuySuccess.Instance.Show(offer.Contents, haveAdd: true);
        CurrencyManager.Instance.Grant(offer.Contents, coinsFly: false);
    }

    private static void BuyTreasure(Offer offer) => EndlessTreasureController.Instance.BuyTreasure(offer);

    private static void SwitchAdsOff()
    {
        PluginController.Instance.BuyNoAdsSuccess();
        ShopController.Instance.HidePackRemoveAds();
    }
}
