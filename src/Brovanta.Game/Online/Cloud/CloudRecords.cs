using System.Text.Json;

namespace Brovanta.Game.Online.Cloud;

public enum WriteOutcome
{
    Saved,

    /// <summary>
    /// The record has been written from elsewhere since this device read it, it has not been read, or the upload's version is
    /// not above the record's, as when a read found a record that another device wrote after this one took its snapshot.
    /// </summary>
    Refused,

    /// <summary>The store could not be reached or would not take it; the record there is as it was.</summary>
    Failed,
}

/// <summary>
/// Reads and writes the cloud store as JSON, off the main thread, each request after the one before it. A write names the
/// write lock of the last read or write, so that it lands only on the record that this device knows, and only above that
/// record's version, so that no two records ever go under one version.
/// </summary>
internal sealed class CloudRecords(Scene scene)
{
    private Task lastRequest = Task.CompletedTask;

    // The write lock and version of the record as last read or written here, and the account it belongs to; null when
    // unknown. The version is null when the account holds no record that could be read.
    private (string Player, string? Lock, long? Version)? known;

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

            // A read since the snapshot was taken found a record at least as new, which is to be weighed before anything goes
            // over it: written now, two records would share a version, and a device that saw either would miss the other.
            if (value.VersionData <= seen.Version)
            {
                known = null;
                return WriteOutcome.Refused;
            }

            try
            {
                var writeLock = (await store.SaveAsync(new Dictionary<string, CloudItem> { [key] = new(json, seen.Lock) }))[key];
                known = (player, writeLock, value.VersionData);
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
        var record = found is null ? null : Parse<T>(key, found.Value);
        known = (player, found?.WriteLock, (record as PlayerCloudData)?.VersionData);
        if (found is null) scene.Log.LogDebug("There is no such key as {Key}!", key);
        return record;
    }

    private T? Parse<T>(string key, string json) where T : class
    {
        try
        {
            return (T?)JsonSerializer.Deserialize(json, typeof(T), CloudJson.Default);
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
