/*
 * Passes named events to the analytics service held by the current scene. LogEvent first checks
 * the gate that MyRemoteConfig opens, and OnAdRevenuePaidEvent turns a paid impression into such
 * an event.
 */
using Brovanta.Game.Services.Ads;
using Brovanta.Game.Services.RemoteConfig;

namespace Brovanta.Game.Services.Analytics;

/// <summary>Sends named events. Those raised before the service is ready are dropped, and a failure never reaches the caller.</summary>
public static class AnalyticsController
{
    public static void LogEvent(string eventName, params EventParam[] parameters)
    {
        // The gate opens when the dependency check at launch has passed, before the fetch, so a
        // failed fetch does not silence events.
        if (!MyRemoteConfig.IsRemoteConfigInitialized) return;

        try
        {
            // The lookup stands inside the try as well, so a failure to get the service is only
            // logged.
            Scene.Current.Get<IAnalyticsService>().LogEvent(eventName, parameters);
        }
        catch (Exception exception)
        {
            Scene.Current.Log.LogDebug(exception, "The event {Event} was not sent.", eventName);
        }
    }

    public static void OnAdRevenuePaidEvent(AdInfo impression) => LogEvent("ad_impression",
        new("ad_platform", Scene.Current.Get<IAdService>().PlatformName),
        new("ad_source", impression.NetworkName),
        new("ad_unit_name", impression.AdUnitId),
        new("ad_format", impression.Format.ToString()),
        new("value", impression.Revenue),
        new("currency", "USD"));
}
