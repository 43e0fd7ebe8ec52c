namespace Brovanta.Game.Online.Cloud;

/// <summary>
/// JSON values by key, for the signed-in player. Safe on any thread; fails with <see cref="CloudStoreException"/>.
/// Every key carries a write lock that changes with each write to it. A write names, for each key, the lock that the
/// writer last read or was given (none when the key held nothing), and is refused whole with
/// <see cref="CloudStoreError.Conflict"/> when any of those keys has been written since. A refused writer reads the keys
/// again and decides afresh what to write: repeating the write with the new lock would put its value over one it never saw.
/// </summary>
public interface ICloudStore
{
    /// <summary>Answers the new write lock of each key.</summary>
    Task<Dictionary<string, string>> SaveAsync(IReadOnlyDictionary<string, CloudItem> items);

    /// <summary>Answers the values of those keys that have one, each with its present write lock.</summary>
    Task<Dictionary<string, CloudItem>> LoadAsync(IReadOnlyCollection<string> keys);
}

/// <summary>A stored value and its write lock: the one it has when read, the one the writer last saw when written.</summary>
public sealed record CloudItem(string Value, string? WriteLock)
{
    // The value may hold a password.
    public override string ToString() => $"{nameof(CloudItem)} under lock {WriteLock}";
}

public enum CloudStoreError { Validation, RateLimit, General, Conflict }

public sealed class CloudStoreException(CloudStoreError error, string message) : Exception($"{error} error of the cloud store: {message}")
{
    public CloudStoreError Error => error;
}
