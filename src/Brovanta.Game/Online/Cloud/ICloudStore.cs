namespace Brovanta.Game.Online.Cloud;

/// <summary>JSON values by key, for the signed-in player. Safe on any thread; fails with <see cref="CloudStoreException"/>.</summary>
public interface ICloudStore
{
    /// <summary>Answers the new write lock of each key.</summary>
    Task<Dictionary<string, string>> SaveAsync(IReadOnlyDictionary<string, string> values);

    /// <summary>Answers the values of those keys that have one.</summary>
    Task<Dictionary<string, string>> LoadAsync(IReadOnlyCollection<string> keys);
}

public enum CloudStoreError { Validation, RateLimit, General }

public sealed class CloudStoreException(CloudStoreError error, string message) : Exception($"{error} error of the cloud store: {message}")
{
    public CloudStoreError Error => error;
}
