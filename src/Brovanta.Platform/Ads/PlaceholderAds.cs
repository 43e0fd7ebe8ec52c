/*
 * Imitates an ad network with a banner strip and one card that the full-screen formats share. Load
 * records the unit and marks the format as loaded, Show uses that mark up, and the results reach
 * listeners through Happened. Load and Show post their events to the scene, while the card and
 * SetBannerVisible raise theirs directly.
 */
using Brovanta.Game;
using Brovanta.Game.Services.Ads;
using SkiaSharp;

namespace Brovanta.Platform.Ads;

/// <summary>Shows cards of our own in place of advertisements. They load at once and earn nothing.</summary>
public sealed class PlaceholderAds : IAdService
{
    private readonly Scene scene;
    private readonly BannerStrip banner;
    private readonly AdCard card;
    private readonly Dictionary<AdFormat, string> units = [];
    private readonly HashSet<AdFormat> loaded = [];

    public PlaceholderAds(Scene scene)
    {
        this.scene = scene;
        banner = scene.LayerNode(Layer.Banner).Add(new BannerStrip()).Hidden();
        card = scene.Add(Layer.Platform, new AdCard(new AdCardView(), Raise));
    }

    public event Action<AdEvent, AdInfo>? Happened;

    public string PlatformName => "placeholder";

    /// <summary>Makes every load fail, as having no network would.</summary>
    public bool FailsToLoad { get; set; }

    public bool FailsToDisplay { get; set; }

    public void Initialize(string sdkKey, Action initialized) => scene.Post(initialized);

    public void CreateBanner(string adUnitId, SKColor background, IReadOnlyDictionary<string, string> extraParameters)
    {
        banner.Background = background;
        Load(AdFormat.Banner, adUnitId);
    }

    public void SetBannerVisible(bool visible)
    {
        // Tested before Active changes, so revenue is raised only on the step from hidden to
        // visible and not on repeated calls.
        if (visible && !banner.Active) Raise(AdEvent.RevenuePaid, AdFormat.Banner);
        banner.Active = visible;
    }

    public void Load(AdFormat format, string adUnitId)
    {
        units[format] = adUnitId;
        scene.Post(() =>
        {
            // FailsToLoad is read when the posted action runs, not when Load is called. A failure
            // leaves an earlier mark in place.
            if (!FailsToLoad) loaded.Add(format);
            Raise(FailsToLoad ? AdEvent.LoadFailed : AdEvent.Loaded, format);
        });
    }

    public bool IsReady(AdFormat format) => loaded.Contains(format);

    public void Show(AdFormat format)
    {
        // Remove stands first, so a loaded ad is used up even if it then fails to display, and the
        // next Show needs another Load.
        var shows = loaded.Remove(format) && !FailsToDisplay && !card.IsOpen;
        if (shows) card.Show(format);
        scene.Post(() =>
        {
            Raise(shows ? AdEvent.Displayed : AdEvent.DisplayFailed, format);
            if (shows) Raise(AdEvent.RevenuePaid, format);
        });
    }

    private void Raise(AdEvent what, AdFormat format) =>
        Happened?.Invoke(what, new AdInfo(format, units.GetValueOrDefault(format, ""), "Brovanta", "default", Revenue: 0));
}
