using System.Text.Json;

namespace Brovanta.Game.Online.Cloud;

/// <summary>Reads and writes the cloud store as JSON, off the main thread. Each write waits for the one before it.</summary>
internal sealed class CloudRecords(Scene scene)
{
    private Task lastWrite = Task.CompletedTask;

    public bool IsWriting => !lastWrite.IsCompleted;

    private ICloudStore Store => scene.Get<ICloudStore>();

    /// <summary>Ends when all writes so far have, however they did.</summary>
    public Task Flush() => lastWrite.ContinueWith(static _ => { }, TaskScheduler.Default);

    /// <summary>The key's new write lock, or null when the store refused.</summary>
    public Task<string?> SaveObject(string key, PlayerCloudData value)
    {
        var (store, earlier) = (Store, Flush());
        var write = Task.Run(async () =>
        {
            await earlier;
            try
            {
                var writeLock = (await store.SaveAsync(new Dictionary<string, string> { [key] = JsonSerializer.Serialize(value) }))[key];
                scene.Log.LogDebug("Successfully saved {Key}:{Type} with updated write lock {Lock}",
                    key, nameof(PlayerCloudData), writeLock);
                return writeLock;
            }
            catch (CloudStoreException exception)
            {
                scene.Log.LogError("{Error}", exception.Message);
                return null;
            }
        });
        lastWrite = write;
        return scene.Background.Track(write);
    }

    /// <summary>Null when the key holds nothing, or nothing that can be read as a <typeparamref name="T"/>.</summary>
    /// <exception cref="CloudStoreException">It is not known what the key holds.</exception>
    public Task<T?> RetrieveSpecificData<T>(string key) where T : class
    {
        var store = Store;
        return scene.Background.Track(Task.Run(() => Read<T>(store, key)));
    }

    private async Task<T?> Read<T>(ICloudStore store, string key) where T : class
    {
        try
        {
            if ((await store.LoadAsync([key])).TryGetValue(key, out var json)) return JsonSerializer.Deserialize<T>(json);
            scene.Log.LogDebug("There is no such key as {Key}!", key);
        }
        catch (JsonException exception)
        {
            // The exception's own text may quote the record, which holds a password.
            scene.Log.LogError("The cloud record {Key} is malformed near byte {Position} and is ignored.",
                key, exception.BytePositionInLine);
        }

        return null;
    }
}
