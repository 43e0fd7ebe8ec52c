namespace Brovanta.Game.Services.RemoteConfig;

public enum FetchStatus { Success, Failed, Throttled, Pending }

/// <param name="Time">When the fetch ended or, if it was throttled, when the next may be made.</param>
public sealed record FetchResult(FetchStatus Status, DateTime Time);

/// <summary>The side of the analytics service that serves remote configuration.</summary>
public interface IRemoteConfigService
{
    /// <summary>Null when the service is available; otherwise its status.</summary>
    Task<string?> CheckDependenciesAsync();

    Task SetDefaultsAsync(IReadOnlyDictionary<string, string> defaults);

    /// <summary>Always asks the source; nothing is cached.</summary>
    Task<FetchResult> FetchAsync();

    Task ActivateAsync();

    /// <summary>The active value as text; null when there is none.</summary>
    string? GetValue(string key);
}
