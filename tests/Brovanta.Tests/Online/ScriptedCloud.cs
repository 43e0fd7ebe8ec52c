using System.Collections.Concurrent;
using System.Text.Json;
using Brovanta.Game.Online.Cloud;

namespace Brovanta.Tests.Online;

/// <summary>
/// A cloud store whose read ends when and how a test says, and whose writes, once held, wait at the store until the test
/// lets them through one by one. The writes waiting there at once show whether the game lets them overlap.
/// </summary>
internal sealed class ScriptedCloud : ICloudStore
{
    private readonly ConcurrentQueue<string> written = new();
    private readonly SemaphoreSlim passes = new(0);
    private bool isHolding;
    private int waiting;

    /// <summary>The stored JSON, or null for no record.</summary>
    public TaskCompletionSource<string?> Download { get; } = new();

    public IReadOnlyList<PlayerCloudData> Uploads => [.. written.Select(json => JsonSerializer.Deserialize<PlayerCloudData>(json)!)];

    /// <summary>The writes that have reached the store and wait to be let through.</summary>
    public int Waiting => Volatile.Read(ref waiting);

    public void Hold() => isHolding = true;

    public void LetOneThrough() => passes.Release();

    public async Task<Dictionary<string, string>> SaveAsync(IReadOnlyDictionary<string, CloudItem> items)
    {
        if (isHolding)
        {
            Interlocked.Increment(ref waiting);
            await passes.WaitAsync();
            Interlocked.Decrement(ref waiting);
        }

        written.Enqueue(items.Values.Single().Value);
        return items.ToDictionary(item => item.Key, _ => $"lock{written.Count}");
    }

    public async Task<Dictionary<string, CloudItem>> LoadAsync(IReadOnlyCollection<string> keys) =>
        await Download.Task is { } json ? new() { [keys.Single()] = new CloudItem(json, "lock0") } : [];
}
