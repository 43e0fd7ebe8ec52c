using Brovanta.Game.Economy.Offers;
using Brovanta.Game.Economy.Shop;
using Brovanta.Game.Services.Ads;

namespace Brovanta.Game.Online.Cloud;

/// <summary>
/// A purchase that does not run out. It is the player's whichever record is kept: taking a record never takes it from the
/// device, and a choice between two records keeps those of both.
/// </summary>
/// <param name="IsIn">Whether a record holds it.</param>
/// <param name="IsOwned">Whether the device holds it.</param>
/// <param name="Own">Gives it to the device.</param>
public sealed record LastingPurchase(Offer Offer, Func<PlayerCloudData, bool> IsIn, Func<bool> IsOwned, Action Own)
{
    public static IReadOnlyList<LastingPurchase> All { get; } =
    [
        new(Catalogue.RemoveAds, record => record.RemoveAds == 1, () => PluginController.Instance.RemoveAds, () =>
        {
            PluginController.Instance.SetRemoveAds(true);
            ShopController.Instance.HidePackRemoveAds();
        }),
    ];

    /// <summary>Those that the device holds now.</summary>
    public static IReadOnlyList<LastingPurchase> Owned() => [.. All.Where(purchase => purchase.IsOwned())];

    /// <summary>Gives the device back those of <paramref name="purchases"/> that it has lost, and says whether there were any.</summary>
    public static bool Keep(IEnumerable<LastingPurchase> purchases)
    {
        var lost = purchases.Where(purchase => !purchase.IsOwned()).ToList();
        foreach (var purchase in lost) purchase.Own();
        return lost.Count > 0;
    }

    /// <summary>Gives the device those that the record holds.</summary>
    public static void KeepAll(PlayerCloudData? record)
    {
        if (record is not null) Keep(All.Where(purchase => purchase.IsIn(record)));
    }
}
