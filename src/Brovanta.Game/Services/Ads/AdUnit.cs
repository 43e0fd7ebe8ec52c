/*
 * Looks after one format of the service. After a first call to Load it reloads by itself from the
 * service's events: at once when an advertisement is hidden or fails to display, and after a wait
 * when a load fails.
 */
namespace Brovanta.Game.Services.Ads;

/// <summary>Keeps one full-screen advertisement loaded, waiting twice as long after each failure up to 64 s.</summary>
public sealed class AdUnit
{
    private const int MostDoublings = 6;

    private readonly IAdService service;
    private readonly AdFormat format;
    private readonly string adUnitId;
    private readonly Node timer;

    public AdUnit(IAdService service, AdFormat format, string adUnitId, Node timer)
    {
        (this.service, this.format, this.adUnitId, this.timer) = (service, format, adUnitId, timer);
        service.Happened += OnAdEvent;
    }

    /// <summary>Failed loads in a row.</summary>
    public int RetryAttempt { get; private set; }

    public bool IsReady => service.IsReady(format);

    public void Load() => service.Load(format, adUnitId);

    public void Show() => service.Show(format);

    private void OnAdEvent(AdEvent what, AdInfo ad)
    {
        // One event serves all formats; without this check another format's failures would
        // lengthen this one's wait.
        if (ad.Format != format) return;

        // The first failure waits 1 << 1 = 2 s, the second 4 s, the sixth and later 64 s. Only a
        // successful load resets the count.
        if (what == AdEvent.Loaded) RetryAttempt = 0;
        else if (what == AdEvent.LoadFailed) timer.After(1 << Math.Min(MostDoublings, ++RetryAttempt), Load);
        else if (what is AdEvent.Hidden or AdEvent.DisplayFailed) Load();
    }
}
