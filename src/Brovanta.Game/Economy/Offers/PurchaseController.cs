/*
 * Carries a purchase from button to reward. Take asks the store, and when the offer was taken,
 * GrantOffer looks it up in Catalogue, calls its Grant, adds to the tally and raises Granted, then
 * reports the sale and saves to the cloud. Prices come from the same store through FindPrice,
 * which turns a failure into null so that callers can go on without one. The tally is kept in
 * Settings, not in this object.
 */
using Brovanta.Game.Online.Cloud;
using Brovanta.Game.Screens.Popups;
using Brovanta.Game.Services.Ads;
using Brovanta.Game.Services.Analytics;

namespace Brovanta.Game.Economy.Offers;

/// <summary>Takes offers through the store, grants them, and keeps the tally of what the player has spent.</summary>
public sealed class PurchaseController : Component
{
    private const string TallyKey = "MoneyPurchase";
    private const int VersionStep = 10;

    public event Action<Offer>? Granted;

    /// <summary>
    /// These names read the catalogue by position, so reordering a list there changes the id behind
    /// a name.
    /// </summary>
    public static string ProductRemoveAd => Catalogue.RemoveAds.Id;
    public static string ProductMini => Catalogue.CoinPacks[0].Id;
    public static string ProductGoods => Catalogue.CoinPacks[1].Id;
    public static string ProductSuper => Catalogue.CoinPacks[2].Id;
    public static string ProductMega => Catalogue.CoinPacks[3].Id;
    public static string ProductGiant => Catalogue.CoinPacks[4].Id;
    public static string ProductChampion => Catalogue.CoinPacks[5].Id;
    public static string ProductBundleRemoveAds => Catalogue.RemoveAdsBundle.Id;
    public static string ProductBundleMini => Catalogue.Bundles[0].Id;
    public static string ProductBundleMedium => Catalogue.Bundles[1].Id;
    public static string ProductBundleSuper => Catalogue.Bundles[2].Id;
    public static string ProductStartPack => Catalogue.StartPack.Id;
    public static string ProductEndlessNormal => Catalogue.Treasures[0].Id;
    public static string ProductEndlessMedium => Catalogue.Treasures[1].Id;
    public static string ProductEndlessSuper => Catalogue.Treasures[2].Id;
    public static string ProductLimit1 => Catalogue.Limit1.Id;
    public static string ProductLimit24 => Catalogue.Limit24.Id;
    public static IReadOnlyList<string> ProductPiggyBank { get; } = [.. Catalogue.PiggyTiers.Select(offer => offer.Id)];

    /// <summary>
    /// A stored float wins; without one, the integer under the same key is used, so a whole-number
    /// tally still counts.
    /// </summary>
    public float MoneyPurchase => Settings.GetFloat(TallyKey, Settings.GetInt(TallyKey));

    public static PurchaseController GetInstance() => Scene.Current.Get<PurchaseController>();

    /// <summary>The store's price text; empty when it has none or cannot answer.</summary>
    public string GetPrice(string product) => FindPrice(product)?.Text ?? "";

    public void Take(string id)
    {
        PluginController.Instance.IsPurchasing = true;
        Scene.Get<IStore>().Purchase(id, taken =>
        {
            // Cleared when the offer was not taken too, so the flag lasts from the request to the
            // answer.
            PluginController.Instance.IsPurchasing = false;
            if (taken) GrantOffer(id);
        });
    }

    public void GrantOffer(string id)
    {
        PopupWaiting.Instance.Hide();
        // An unknown id grants nothing, adds nothing and raises no event, but the steps after this
        // block still log it and save.
        if (Catalogue.Find(id) is { } offer)
        {
            offer.Grant(offer);
            AddMoney(offer.Tally);
            // Raised after the grant, so listeners find its results in place, such as a limited
            // pack that is no longer active.
            Granted?.Invoke(offer);
        }

        var price = FindPrice(id);
        AttributionTracking.GetInstance().LogIAPEvent(price?.Amount ?? 0, price?.Currency ?? "");
        // Dots are dropped from the suffix: packlimit.time.1 is logged as purchase_packlimittime1.
        AnalyticsController.LogEvent("purchase_" + Offer.SuffixOf(id).Replace(".", ""));
        // Comes last, after both the grant and the tally have changed.
        SignInManager.GetInstance().SavePlayerCloudData(VersionStep);
    }

    public void AddMoney(float add) => Settings.SetFloat(TallyKey, MoneyPurchase + add);

    private StorePrice? FindPrice(string id)
    {
        try
        {
            return Scene.Get<IStore>().GetPrice(id);
        }
        catch (Exception exception)
        {
            Log.LogWarning("The store gave no price for {Offer}: {Reason}", id, exception.Message);
            return null;
        }
    }
}
