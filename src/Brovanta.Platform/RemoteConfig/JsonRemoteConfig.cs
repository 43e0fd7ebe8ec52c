using System.Text.Json;
using Brovanta.Engine.Storage;
using Brovanta.Game.Services.RemoteConfig;
using Brovanta.Pages;

namespace Brovanta.Platform.RemoteConfig;

/// <summary>
/// Remote configuration from one JSON object, in the file or at the web address <paramref name="source"/>; none when that is empty.
/// </summary>
public sealed class JsonRemoteConfig(string? source, BackgroundWork background, TimeProvider clock, ILogger log) : IRemoteConfigService
{
    private const int MostBytes = 256 * 1024;
    private static readonly TimeSpan TimeLimit = TimeSpan.FromSeconds(10);

    private Dictionary<string, string> active = [];
    private Dictionary<string, string> fetched = [];

    /// <summary>Makes the dependency check fail.</summary>
    public bool IsUnavailable { get; set; }

    /// <summary>Makes every fetch end in this way, without asking the source.</summary>
    public FetchStatus? FailsWith { get; set; }

    public Task<string?> CheckDependenciesAsync() => Task.FromResult(IsUnavailable ? "Unavailable" : null);

    public Task SetDefaultsAsync(IReadOnlyDictionary<string, string> defaults)
    {
        active = new Dictionary<string, string>(defaults);
        return Task.CompletedTask;
    }

    public async Task<FetchResult> FetchAsync()
    {
        if (FailsWith is { } status) return new FetchResult(status, clock.GetLocalNow().DateTime);

        try
        {
            if (!string.IsNullOrEmpty(source)) fetched = await background.Track(Task.Run(() => ReadAsync(source)));
            return new FetchResult(FetchStatus.Success, clock.GetLocalNow().DateTime);
        }
        catch (Exception exception)
        {
            log.LogWarning("The remote configuration could not be read: {Reason}", exception.Message);
            return new FetchResult(FetchStatus.Failed, clock.GetLocalNow().DateTime);
        }
    }

    public Task ActivateAsync()
    {
        foreach (var (key, value) in fetched) active[key] = value;
        return Task.CompletedTask;
    }

    public string? GetValue(string key) => active.GetValueOrDefault(key);

    private static async Task<Dictionary<string, string>> ReadAsync(string source)
    {
        using var json = JsonDocument.Parse((await DownloadAsync(source)).Text);
        return json.RootElement.EnumerateObject().ToDictionary(member => member.Name, member => member.Value.ToString());
    }

    /// <summary>From the web by the same rules as pages; from a file only if it is an ordinary one, which cannot hold the game up.</summary>
    private static async Task<Download> DownloadAsync(string source)
    {
        if (Downloads.WebAddress(source) is { } web) return await SiteFetcher.ReadAsync(web, MostBytes, TimeLimit);

        var file = new Uri(source.StartsWith("file:", StringComparison.Ordinal) ? source : Path.GetFullPath(source));
        if (!Entries.IsOrdinaryFile(file.LocalPath)) throw new IOException($"{file.LocalPath} is no ordinary file.");
        using var limit = new CancellationTokenSource(TimeLimit);
        return await Downloads.ReadFileAsync(file, MostBytes, limit.Token);
    }
}
