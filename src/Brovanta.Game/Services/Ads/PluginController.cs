using Brovanta.Game.Economy.Stored;
using Brovanta.Game.Online.Cloud;
using Brovanta.Game.Services.Analytics;
using Brovanta.Game.Services.RemoteConfig;
using Brovanta.Game.Services.Web;

namespace Brovanta.Game.Services.Ads;

/// <summary>Shows the advertisements, decides when a break may come, and holds the remote knobs.</summary>
public sealed class PluginController : Knobs
{
    private const int BreaksBetweenOffers = 10;

    private AdUnit interstitial = null!;
    private AdUnit rewarded = null!;
    private Action? rewardAction;

    /// <summary>Every tenth break is followed by an offer to remove them.</summary>
    public event Action? RemovalOfferDue;

    public static PluginController Instance => Scene.Current.Get<PluginController>();

    public bool RemoveAds => DorviData.GetBoolValue("RemoveAds");

    /// <summary>Seconds since the last advertisement.</summary>
    public float TimeCount { get; private set; }

    /// <summary>Seconds since the level was loaded, or since the last break within it.</summary>
    public float TimeCountBreak { get; set; }

    public bool CanShowBreakAds { get; private set; }

    /// <summary>The player has left for the store, so the next return from the background shows no break.</summary>
    public bool IsPurchasing { get; set; }

    /// <summary>The same, for the review prompt.</summary>
    public bool IsRateApp { get; set; }

    public int RetryAttempt => interstitial.RetryAttempt;

    public int RetryAttemptReward => rewarded.RetryAttempt;

    public WebviewCreate Webview => Scene.Get<WebviewCreate>();

    private IAdService Service => Scene.Get<IAdService>();

    public void ShowBanner()
    {
        if (!RemoveAds) Service.SetBannerVisible(true);
    }

    public void HideBanner() => Service.SetBannerVisible(false);

    public void BuyNoAdsSuccess() => SetRemoveAds(true);

    public void SetRemoveAds(bool removed)
    {
        DorviData.SetBoolValue("RemoveAds", removed);
        if (removed) HideBanner();
    }

    public void ResetAds() => (TimeCount, CanShowBreakAds) = (0, false);

    public void ShowBreakAds()
    {
        if (!CanShowBreakAds) return;
        ResetAds();
        WaitShowAds.Instance.Show();
    }

    public void ShowBreakAdsInGame()
    {
        if (!CanShowBreakAds || ads_break == -1 || TimeCountBreak < ads_break) return;
        TimeCountBreak = 0;
        ShowBreakAds();
    }

    /// <summary>Shows the break's advertisement, and says whether there was one.</summary>
    public bool ShowAds()
    {
        if (RemoveAds || !interstitial.IsReady) return false;

        CanShowBreakAds = false;
        interstitial.Show();
        AnalyticsController.LogEvent("watch_ads_interstitial");
        AttributionTracking.GetInstance().AttributionLogWatchInter();
        var count = Count("CountAdsInter", "count ads");
        AttributionTracking.GetInstance().AttributionLogInter(count);
        if (count % BreaksBetweenOffers == 0) Node.After(1, () => RemovalOfferDue?.Invoke());
        return true;
    }

    public bool CheckHaveRewardAds() => rewarded.IsReady;

    /// <summary>Plays a rewarded advertisement if one is loaded. The callback runs as the reward is earned.</summary>
    public void ShowRewarded(Action callback)
    {
        if (!CheckHaveRewardAds()) return;

        ResetAds();
        AnalyticsController.LogEvent("ShowReward");
        rewardAction = callback;
        rewarded.Show();
        Log.LogDebug("ShowRewarded: ");
        AttributionTracking.GetInstance().AttributionLogWatchReward();
        AttributionTracking.GetInstance().AttributionLogReward(Count("CountAdsReward", "count ads reward"));
        SignInManager.GetInstance().SavePlayerCloudData(1);
    }

    protected override void Awake()
    {
        base.Awake();
        interstitial = new AdUnit(Service, AdFormat.Interstitial, Setting("Ads:InterstitialUnitId"), Node);
        rewarded = new AdUnit(Service, AdFormat.Rewarded, Setting("Ads:RewardedUnitId"), Node);
        Service.Happened += OnAdEvent;
    }

    protected override void Start() => Service.Initialize(Setting("Ads:SdkKey"), () =>
    {
        Scene.Get<IAttributionService>().Start(Setting("Attribution:AppToken"));
        Service.CreateBanner(Setting("Ads:BannerUnitId"), Palette.White, new Dictionary<string, string> { ["adaptive_banner"] = "true" });
        interstitial.Load();
        rewarded.Load();
        AttributionTracking.GetInstance().InitAdRevenue();
    });

    protected override void Update()
    {
        if (RemoveAds) return;

        TimeCount += Scene.DeltaTime;
        TimeCountBreak += Scene.DeltaTime;
        if (TimeCount >= time_watchads && interstitial.IsReady) CanShowBreakAds = true;
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused || ads_resume != 1) return;

        if (IsPurchasing) IsPurchasing = false;
        else if (IsRateApp) IsRateApp = false;
        else ShowBreakAds();
    }

    private string Setting(string key) => Scene.Configuration[key] ?? "";

    private int Count(string key, string label)
    {
        DorviData.AddIntValue(key, 1);
        Log.LogDebug("{Label} = {Count}", label, Settings.GetInt(key));
        return Settings.GetInt(key);
    }

    private void OnAdEvent(AdEvent what, AdInfo ad)
    {
        switch (what, ad.Format)
        {
            case (AdEvent.RevenuePaid, _):
                AnalyticsController.OnAdRevenuePaidEvent(ad);
                break;
            case (AdEvent.Displayed, AdFormat.Interstitial):
                TimeCount = 0;
                break;
            case (AdEvent.Hidden or AdEvent.DisplayFailed, AdFormat.Interstitial):
                Node.After(0, WaitShowAds.Instance.PayBreak);
                break;
            case (AdEvent.RewardEarned, _):
                // The reward is stored in the frame that earns it, so that closing the game at once cannot lose it.
                var action = rewardAction;
                rewardAction = null;
                action?.Invoke();
                break;
        }
    }
}
