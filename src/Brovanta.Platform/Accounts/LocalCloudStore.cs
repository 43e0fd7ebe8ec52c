using Brovanta.Engine.Storage;
using Brovanta.Game.Online.Cloud;

namespace Brovanta.Platform.Accounts;

/// <summary>
/// The cloud store. Its values hold passwords, so they are encrypted, under a key that belongs to the store and to no device.
/// </summary>
public sealed class LocalCloudStore(AccountRegistry registry, IAuthenticationService authentication, SecretProtector secrets) : ICloudStore
{
    private const int LongestValue = 1 << 20;

    public Task<Dictionary<string, string>> SaveAsync(IReadOnlyDictionary<string, string> values) => AsPlayer(player =>
    {
        if (values.Any(item => item.Key.Length == 0 || item.Value.Length > LongestValue))
            throw new CloudStoreException(CloudStoreError.Validation, "A key is empty or a value too long.");

        var locks = values.Keys.ToDictionary(key => key, _ => AccountRegistry.NewToken());
        foreach (var (key, value) in values)
            registry.Database.Execute("REPLACE INTO items VALUES($1, $2, $3, $4)", player, key, secrets.Protect(value), locks[key]);
        return locks;
    });

    public Task<Dictionary<string, string>> LoadAsync(IReadOnlyCollection<string> keys) => AsPlayer(player =>
    {
        var found = new Dictionary<string, string>();
        foreach (var key in keys)
        {
            if (registry.Database.Text("SELECT sealed FROM items WHERE player = $1 AND key = $2", player, key) is not { } stored) continue;
            found[key] = secrets.Unprotect(stored) ?? throw new CloudStoreException(CloudStoreError.General, $"{key} cannot be decrypted.");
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
