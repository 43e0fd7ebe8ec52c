using Brovanta.Game.Economy.Stored;
using Brovanta.Game.Services.Ads;

namespace Brovanta.Game.Services.Analytics;

/// <summary>Reports retention, milestones, advertisements and purchases to the attribution service, by token.</summary>
public sealed class AttributionTracking : Component
{
    /// <summary>What is left of a price after the store's share.</summary>
    private const double NetShare = 0.7;

    private IAttributionService Service => Scene.Get<IAttributionService>();

    public static AttributionTracking GetInstance() => Scene.Current.Get<AttributionTracking>();

    public void AttributionLogRetention(int day) => LogOnce(Milestones.Retention, day);

    public void AttributionLogLevel(int level) => LogOnce(Milestones.Levels, level);

    public void AttributionLogInter(int count) => LogOnce(Milestones.Interstitials, count);

    public void AttributionLogReward(int count) => LogOnce(Milestones.Rewarded, count);

    public void AttributionLogWatchInter()
    {
        LogEvent("Interstitial", "eo5mxd");
        AttributionLogWatchAds();
    }

    public void AttributionLogWatchReward()
    {
        LogEvent("Rewarded", "8rgvfe");
        AttributionLogWatchAds();
    }

    public void AttributionLogWatchAds() => LogEvent("Advertisement", "nbw7u0");

    public void LogIAPEvent(double value, string currencyCode) => LogEvent("Purchase", "jr0ycs", (value * NetShare, currencyCode));

    public void InitAdRevenue() => Scene.Get<IAdService>().Happened += (what, ad) =>
    {
        if (what == AdEvent.RevenuePaid) TrackAdRevenue(ad);
    };

    protected override void Start()
    {
        const string key = "TimeFirstOpenGame";
        var stored = Settings.GetString(key);

        // Not the tolerant read: a date that cannot be read would count as yesterday, and so as the first day's return.
        if (stored.Length == 0) DataManager.SetDate(key, GameTime.Now);
        else if (DataManager.IsDate(stored)) AttributionLogRetention((GameTime.Now - DataManager.GetDate(key)!.Value).Days);
    }

    private void TrackAdRevenue(AdInfo ad)
    {
        Log.LogDebug("{Unit} revenue paid", ad.Format == AdFormat.Interstitial ? "Interstitial" : $"{ad.Format} ad");
        Send("Revenue", () => Service.TrackAdRevenue(Scene.Get<IAdService>().PlatformName, ad, "USD"));
        Log.LogDebug("Revenue is adUnitId:  - adInfo.Revenue: {Revenue}", ad.Revenue);
    }

    private void LogOnce(Milestones milestones, int number)
    {
        var flag = milestones.Key + number;
        if (!milestones.Tokens.TryGetValue(number, out var token) || Settings.GetInt(flag) != 0) return;

        Settings.SetInt(flag, 1);
        LogEvent(flag, token);
    }

    private void LogEvent(string name, string defaultToken, (double, string)? revenue = null) =>
        Send(name, () => Service.Track(Scene.Configuration[$"Attribution:Tokens:{name}"] ?? defaultToken, revenue));

    /// <summary>A report that is lost must not stop what was being reported, such as the start of a level.</summary>
    private void Send(string name, Action track)
    {
        try
        {
            track();
        }
        catch (Exception exception)
        {
            Log.LogDebug(exception, "The attribution event {Event} was not sent.", name);
        }
    }
}
