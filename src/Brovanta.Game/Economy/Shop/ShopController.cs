/*
 * Decides which parts of the shop are visible and leaves their placing to the view. Show, the
 * "more" button and HidePackRemoveAds all end in Lay, which works out the visibility afresh from
 * MorePack and the advertisement state. Closing the shop may bring the banner back.
 */
using Brovanta.Game.Board;
using Brovanta.Game.Screens.Popups;
using Brovanta.Game.Screens.Sound;
using Brovanta.Game.Services.Ads;

namespace Brovanta.Game.Economy.Shop;

/// <summary>The shop. While advertisements are on it opens with a short list, which a button extends.</summary>
public sealed class ShopController(ShopView view) : Popup(view, HideVariant.NoFade)
{
    public override Button CloseButton => view.Close;

    private const int CoinPacksInShortList = 2;

    public static ShopController Instance => Scene.Current.Get<ShopController>();

    public bool MorePack { get; private set; }

    public IReadOnlyList<Node> ListPack => view.Bundles;

    public IReadOnlyList<Node> ListCoin => view.CoinPacks;

    public Node PackRemoveAds => view.RemoveAds;

    public Node BundleRemoveAds => view.RemoveAdsBundle;

    public Node ButtonRemoveAds => view.RemoveAdsButton;

    public Node ButtonMorePack => view.More;

    private static bool AdsAreOn => !PluginController.Instance.RemoveAds;

    public void Show()
    {
        if (AdsAreOn) PluginController.Instance.HideBanner();
        // Set anew at each opening, so a list extended earlier is short again while advertisements
        // are on.
        MorePack = !AdsAreOn;
        Lay();
        Open();
    }

    public void OnButtonMorePack()
    {
        MorePack = true;
        Lay();
    }

    public void OnButtonRemoveAds()
    {
        SoundController.Instance.PlaySoundClick();
        PopupRemoveAds.Instance.Show();
    }

    /// <summary>Takes away what advertisements being off has made pointless.</summary>
    public void HidePackRemoveAds() => Lay();

    protected override void Awake()
    {
        view.Close.Bind(OnButtonClose);
        view.More.Bind(OnButtonMorePack);
        view.RemoveAdsButton.Bind(OnButtonRemoveAds);
    }

    protected override void DoneHide()
    {
        // The banner returns only when the game's group is active, so closing the shop elsewhere
        // does not bring it up.
        if (GameController.Instance.Group.ActiveInHierarchy) PluginController.Instance.ShowBanner();
    }

    private void Lay()
    {
        var window = Scene.Viewport.PixelSize;
        // A tall window has room for a second bundle: 1080 by 1920 gives 2160 > 1920 and so one,
        // while 1080 by 2400 gives two.
        var bundlesInShortList = window.Width * 2 > window.Height ? 1 : 2;
        foreach (var (i, tile) in ListPack.Index()) tile.Active = MorePack || i < bundlesInShortList;
        foreach (var (i, tile) in ListCoin.Index()) tile.Active = MorePack || i < CoinPacksInShortList;
        BundleRemoveAds.Active = ButtonRemoveAds.Active = AdsAreOn;
        // Unlike the bundle and the button above, this pack also waits for the full list.
        PackRemoveAds.Active = AdsAreOn && MorePack;
        ButtonMorePack.Active = !MorePack;
        // Has to come last, since it closes the gaps according to what the lines above switched on
        // or off.
        view.Arrange();
    }
}
