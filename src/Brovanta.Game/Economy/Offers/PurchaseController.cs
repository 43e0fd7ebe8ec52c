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

    public static IReadOnlyList<string> ProductPiggyBank { get; } = [.. Catalogue.PiggyTiers.Select(offer => offer.Id)];

    public float MoneyPurchase => Settings.GetFloat(TallyKey, Settings.GetInt(TallyKey));

    public static PurchaseController GetInstance() => Scene.Current.Get<PurchaseController>();

    /// <summary>The store's price text; empty when it has none or cannot answer.</summary>
    public string GetPrice(string product) => FindPrice(product)?.Text ?? "";

    public void Take(string id)
    {
        PluginController.Instance.IsPurchasing = true;
        Scene.Get<IStore>().Purchase(id, taken =>
        {
            PluginController.Instance.IsPurchasing = false;
            if (taken) GrantOffer(id);
        });
    }

    public void GrantOffer(string id)
    {
        PopupWaiting.Instance.Hide();
        if (Catalogue.Find(id) is { } offer)
        {
            offer.Grant(offer);
            AddMoney(offer.Tally);
            Granted?.Invoke(offer);
        }

        var price = FindPrice(id);
        AttributionTracking.GetInstance().LogIAPEvent(price?.Amount ?? 0, price?.Currency ?? "");
        AnalyticsController.LogEvent("purchase_" + Offer.SuffixOf(id).Replace(".", ""));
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
