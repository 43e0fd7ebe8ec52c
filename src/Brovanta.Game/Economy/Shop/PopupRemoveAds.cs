/*
 * Opens the offer to remove advertisements, either when the shop calls Show or when the
 * RemovalOfferDue event fires after Start has subscribed.
 */
using Brovanta.Game.Screens.Popups;
using Brovanta.Game.Services.Ads;

namespace Brovanta.Game.Economy.Shop;

/// <summary>Offers to switch advertisements off.</summary>
public sealed class PopupRemoveAds(PopupRemoveAdsView view) : Popup(view, HideVariant.FadeWhenOpen)
{
    public static PopupRemoveAds Instance => Scene.Current.Get<PopupRemoveAds>();

    public void Show() => Open();

    protected override void Start() => PluginController.Instance.RemovalOfferDue += Show;
}
