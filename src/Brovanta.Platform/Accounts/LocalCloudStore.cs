using Brovanta.Engine.Storage;
using Brovanta.Game.Online.Cloud;

namespace Brovanta.Platform.Accounts;

/// <summary>
/// The cloud store. Its values hold passwords, so they are encrypted, under a key that belongs to the store and to no device.
/// </summary>
public sealed class LocalCloudStore(AccountRegistry registry, IAuthenticationService authentication, SecretProtector secrets) : ICloudStore
{
    private const int LongestValue = 1 << 20;

    /// <summary>The longest value sealed: each character takes at most three bytes, and the seal a third more.</summary>
    private const int LongestSealed = LongestValue * 4 + 64;

    private ServiceDatabase Database => registry.Database;

    public Task<Dictionary<string, string>> SaveAsync(IReadOnlyDictionary<string, CloudItem> items) => AsPlayer(player =>
    {
        if (items.Any(item => item.Key.Length == 0 || item.Value.Value.Length > LongestValue))
            throw new CloudStoreException(CloudStoreError.Validation, "A key is empty or a value too long.");

        var locks = items.Keys.ToDictionary(key => key, _ => AccountRegistry.NewToken());
        Database.Atomically(() =>
        {
            foreach (var (key, (value, seen)) in items)
            {
                var sealedValue = secrets.Protect(value);
                var written = seen is null
                    ? Database.Execute("INSERT OR IGNORE INTO items VALUES($1, $2, $3, $4)", player, key, sealedValue, locks[key])
                    : Database.Execute("UPDATE items SET sealed = $3, write_lock = $4 WHERE player = $1 AND key = $2 AND write_lock = $5",
                        player, key, sealedValue, locks[key], seen);
                if (written == 0) throw new CloudStoreException(CloudStoreError.Conflict, $"{key} has been written since it was read.");
            }
        });
        return locks;
    });

    public Task<Dictionary<string, CloudItem>> LoadAsync(IReadOnlyCollection<string> keys) => AsPlayer(player =>
    {
        var found = new Dictionary<string, CloudItem>();
        foreach (var key in keys)
        {
            // The length comes from the row's header, so a value that no save could have made is never read.
            var rows = Database.Query("SELECT iif(octet_length(sealed) <= $3, sealed, ''), write_lock FROM items WHERE player = $1 AND key = $2",
                row => (Sealed: row.GetString(0), Lock: row.GetString(1)), player, key, LongestSealed);
            if (rows is not [var (stored, writeLock)]) continue;
            var value = secrets.Unprotect(stored) ?? throw new CloudStoreException(CloudStoreError.General, $"{key} cannot be decrypted.");
            found[key] = new CloudItem(value, writeLock);
        }

        return found;
    });

    private Task<T> AsPlayer<T>(Func<string, T> work)
    {
        var player = authentication.PlayerId;
        return registry.Request(
            () => player.Length > 0 ? work(player) : throw new CloudStoreException(CloudStoreError.General, "Nobody is signed in."),
            reason => new CloudStoreException(CloudStoreError.General, reason));
    }
}
