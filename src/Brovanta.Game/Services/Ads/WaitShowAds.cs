using Brovanta.Game.Economy.Wallet;
using Brovanta.Game.Screens.Popups;

namespace Brovanta.Game.Services.Ads;

/// <summary>The countdown before a break, which pays two coins for the interruption.</summary>
public sealed class WaitShowAds(WaitShowAdsView view) : Popup(view, new PopupStyle(HideVariant.FadeThenOff) { HidesFromOpaque = true })
{
    public const int Coins = 2;
    public const float TimeShowAds = 3;

    public static WaitShowAds Instance => Scene.Current.Get<WaitShowAds>();

    /// <summary>Seconds left.</summary>
    public float TimeCount { get; private set; }

    public void Show()
    {
        if (PluginController.Instance.RemoveAds) return;
        TimeCount = TimeShowAds;
        Open();
    }

    /// <summary>Flies the coins, which are already stored, to the shown balance.</summary>
    public void PayBreak()
    {
        Log.LogDebug("HideBreakAds");
        CurrencyManager.Instance.PlayReceiveCoinEffect(Coins, false, view.Coin, scale: 2);
    }

    protected override void Update()
    {
        if (TimeCount <= 0) return;

        view.ShowTimeLeft(TimeCount, TimeShowAds);
        TimeCount -= Scene.DeltaTime;
        if (TimeCount <= 0) Hide();
    }

    protected override void DoneHide()
    {
        CurrencyManager.Instance.SetPrefabCoin(Coins);
        if (!PluginController.Instance.ShowAds()) PayBreak();
    }
}
