using System.Text.Json;

namespace Brovanta.Game.Online.Cloud;

public enum WriteOutcome
{
    Saved,

    /// <summary>The record has been written from elsewhere since this device read it, or it has not been read.</summary>
    Refused,

    /// <summary>The store could not be reached or would not take it; the record there is as it was.</summary>
    Failed,
}

/// <summary>
/// Reads and writes the cloud store as JSON, off the main thread, each request after the one before it. A write names the
/// write lock of the last read or write, so that it lands only on the record that this device knows.
/// </summary>
internal sealed class CloudRecords(Scene scene)
{
    private Task lastRequest = Task.CompletedTask;

    // The write lock of the record as last read or written here, and the account it belongs to; null when unknown.
    private (string Player, string? Lock)? known;

    public bool IsWriting => !lastRequest.IsCompleted;

    private ICloudStore Store => scene.Get<ICloudStore>();

    private string Player => scene.Get<IAuthenticationService>().PlayerId;

    /// <summary>Ends when all requests so far have, however they did.</summary>
    public Task Flush() => lastRequest.ContinueWith(static _ => { }, TaskScheduler.Default);

    public Task<WriteOutcome> SaveObject(string key, PlayerCloudData value)
    {
        var (store, player, json) = (Store, Player, JsonSerializer.Serialize(value, CloudJson.Default.PlayerCloudData));
        return Queue(async () =>
        {
            if (known is not { } seen || seen.Player != player) return WriteOutcome.Refused;
            try
            {
                var writeLock = (await store.SaveAsync(new Dictionary<string, CloudItem> { [key] = new(json, seen.Lock) }))[key];
                known = (player, writeLock);
                scene.Log.LogDebug("Successfully saved {Key}:{Type} with updated write lock {Lock}", key, nameof(PlayerCloudData), writeLock);
                return WriteOutcome.Saved;
            }
            catch (CloudStoreException exception) when (exception.Error == CloudStoreError.Conflict)
            {
                known = null;
                scene.Log.LogDebug("{Error}", exception.Message);
                return WriteOutcome.Refused;
            }
            catch (CloudStoreException exception)
            {
                scene.Log.LogError("{Error}", exception.Message);
                return WriteOutcome.Failed;
            }
        });
    }

    /// <summary>Null when the key holds nothing, or nothing that can be read as a <typeparamref name="T"/>.</summary>
    /// <exception cref="CloudStoreException">It is not known what the key holds.</exception>
    public Task<T?> RetrieveSpecificData<T>(string key) where T : class
    {
        var (store, player) = (Store, Player);
        return Queue(() => Read<T>(store, player, key));
    }

    private Task<T> Queue<T>(Func<Task<T>> request)
    {
        var earlier = Flush();
        var work = Task.Run(async () =>
        {
            await earlier;
            return await request();
        });
        lastRequest = work;
        return scene.Background.Track(work);
    }

    private async Task<T?> Read<T>(ICloudStore store, string player, string key) where T : class
    {
        known = null;
        var found = (await store.LoadAsync([key])).GetValueOrDefault(key);
        known = (player, found?.WriteLock);
        if (found is null)
        {
            scene.Log.LogDebug("There is no such key as {Key}!", key);
            return null;
        }

        try
        {
            return (T?)JsonSerializer.Deserialize(found.Value, typeof(T), CloudJson.Default);
        }
        catch (JsonException exception)
        {
            // The exception's own text may quote the record, which holds a password.
            scene.Log.LogError("The cloud record {Key} is malformed near byte {Position} and is ignored.",
                key, exception.BytePositionInLine);
            return null;
        }
    }
}
