/*
 * Checks at launch that the analytics service is available, opens the gate for events, and then
 * fetches and activates the remote values. ShowData writes them into the knobs held by
 * PluginController, and Awake stores them, so that the next launch starts from them. When the
 * check or the fetch fails, the knobs stay as they were.
 */
using System.Globalization;
using Brovanta.Game.Services.Ads;
using Brovanta.Game.Services.Analytics;

namespace Brovanta.Game.Services.RemoteConfig;

/// <summary>Brings the analytics service up at launch and fetches the knobs, once.</summary>
public sealed class MyRemoteConfig : Component
{
    /// <summary>
    /// None of the knobs is listed here; a knob without a remote value keeps the one it has.
    /// </summary>
    private static readonly Dictionary<string, string> Defaults = new()
    {
        ["config_test_string"] = "default local string",
        ["config_test_int"] = "1",
        ["config_test_float"] = "1.0",
        ["config_test_bool"] = "false",
    };

    private static readonly string[] LogOrder =
        ["time_watchads", "algorithm_type", "ads_break", "ads_resume", "next_game", "count_port", "max_retry"];

    /// <summary>
    /// Set before the fetch and never cleared, so events flow whatever the fetch brings.
    /// </summary>
    private bool isInitialized;

    /// <summary>The gate of all analytics events.</summary>
    public static bool IsRemoteConfigInitialized => Scene.Current.Find<MyRemoteConfig>() is { isInitialized: true };

    private IRemoteConfigService Service => Scene.Get<IRemoteConfigService>();

    protected override async void Awake()
    {
        // A text here is the status of a service that is not available; null means go on.
        if (await Service.CheckDependenciesAsync() is { } status)
        {
            Log.LogError("The analytics service is not available: {Status}", status);
            return;
        }

        // Must come before the login event, which LogEvent would otherwise drop.
        isInitialized = true;
        AnalyticsController.LogEvent(Scene.Get<IAnalyticsService>().LoginEvent);
        await Service.SetDefaultsAsync(Defaults);
        Log.LogDebug("RemoteConfig configured and ready!");
        if (await FetchDataAsync() is not { } fetchTime) return;

        // Fetched values become the active ones only now, and GetValue reads active ones, so this
        // precedes ShowData.
        await Service.ActivateAsync();
        // This is the live dictionary, not a copy: what ShowData writes is what the knob
        // properties return from then on.
        var knobs = PluginController.Instance.Values;
        ShowData(knobs);
        foreach (var (key, value) in knobs) Settings.SetInt(key, value);
        Log.LogDebug("Remote data loaded and ready (last fetch time {Time}).", fetchTime);
        foreach (var key in LogOrder) Log.LogDebug("{Key} = {Value}", key, knobs[key]);
    }

    /// <summary>
    /// Parses with a point as the decimal mark whatever the device's language, then lets
    /// Knobs.Sound correct the number: for time_watchads, "60.9" becomes 60 and "-5" its default of
    /// 45. Text that is no number gives null.
    /// </summary>
    private static int? AsNumber(string key, string text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) ? Knobs.Sound(key, number) : null;

    /// <summary>
    /// Takes a flag as a word or a number: "true" and "1" give 1, "false" and "0" give 0, while "2"
    /// or other text gives null.
    /// </summary>
    private static int? AsBoolean(string key, string text) =>
        bool.TryParse(text, out var flag) ? flag ? 1 : 0 : AsNumber(key, text) is var number and (0 or 1) ? number : null;

    /// <summary>The time of the fetch, or null when it brought nothing.</summary>
    private async Task<DateTime?> FetchDataAsync()
    {
        Log.LogDebug("Fetching data...");
        try
        {
            var (status, time) = await Service.FetchAsync();
            Log.LogDebug("Fetch completed successfully!");
            // Any other status ends in the null below, as an exception does, and so nothing is
            // activated or stored.
            if (status == FetchStatus.Success) return time;

            if (status == FetchStatus.Throttled) Log.LogDebug("Fetch throttled until {Time}", time);
            else Log.LogDebug(status == FetchStatus.Pending ? "Latest Fetch call still pending." : "Fetch failed for unknown reason");
        }
        catch (Exception exception)
        {
            Log.LogDebug(exception is OperationCanceledException ? "Fetch canceled." : "Fetch encountered an error.");
        }

        return null;
    }

    /// <summary>A knob that the service lacks keeps its value; one that cannot be read ends the reading.</summary>
    private void ShowData(Dictionary<string, int> knobs)
    {
        foreach (var (key, _) in Knobs.Table)
        {
            if (Service.GetValue(key) is not { } text) continue;
            // The order of the table matters here. If algorithm_type, the fourth, cannot be read,
            // the three before it keep their new values and the three after it their old ones.
            if ((key == nameof(Knobs.ads_resume) ? AsBoolean(key, text) : AsNumber(key, text)) is not { } value) break;
            knobs[key] = value;
        }
    }
}
