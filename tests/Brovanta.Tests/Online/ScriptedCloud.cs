using System.Collections.Concurrent;
using System.Text.Json;
using Brovanta.Game.Online.Cloud;

namespace Brovanta.Tests.Online;

/// <summary>A cloud store whose read ends when and how a test says, and whose first write is slow.</summary>
internal sealed class ScriptedCloud : ICloudStore
{
    private readonly ConcurrentQueue<string> written = new();
    private int writesBegun;

    /// <summary>The stored JSON, or null for no record.</summary>
    public TaskCompletionSource<string?> Download { get; } = new();

    public IReadOnlyList<PlayerCloudData> Uploads => [.. written.Select(json => JsonSerializer.Deserialize<PlayerCloudData>(json)!)];

    public async Task<Dictionary<string, string>> SaveAsync(IReadOnlyDictionary<string, string> values)
    {
        if (Interlocked.Increment(ref writesBegun) == 1) await Task.Delay(50);
        written.Enqueue(values.Values.Single());
        return values.ToDictionary(item => item.Key, _ => "lock");
    }

    public async Task<Dictionary<string, string>> LoadAsync(IReadOnlyCollection<string> keys) =>
        await Download.Task is { } json ? new() { [keys.Single()] = json } : [];
}
