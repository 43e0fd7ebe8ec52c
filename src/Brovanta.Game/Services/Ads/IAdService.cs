/*
 * Sets out how the game talks to its advertisement service: requests go in by format, and their
 * outcome comes back through Happened, so a caller learns of a finished load or an earned reward
 * from the event, not from a return value.
 */
namespace Brovanta.Game.Services.Ads;

public enum AdFormat { Banner, Interstitial, Rewarded }

public enum AdEvent { Loaded, LoadFailed, Displayed, DisplayFailed, RevenuePaid, RewardEarned, Hidden }

public sealed record AdInfo(AdFormat Format, string AdUnitId, string NetworkName, string Placement, double Revenue);

/// <summary>An advertisement mediation service. It reports on the main thread.</summary>
public interface IAdService
{
    event Action<AdEvent, AdInfo>? Happened;

    string PlatformName { get; }

    void Initialize(string sdkKey, Action initialized);

    void CreateBanner(string adUnitId, SKColor background, IReadOnlyDictionary<string, string> extraParameters);

    void SetBannerVisible(bool visible);

    void Load(AdFormat format, string adUnitId);

    bool IsReady(AdFormat format);

    void Show(AdFormat format);
}
