/*
 * Keeps a single games user in the registry's database and hands out short-lived codes that prove
 * who it is. Activate comes first, then AuthenticateAsync, which fills UserId, and only then does
 * RequestServerSideAccessAsync issue a code. LocalAuthentication passes that code to Verify, which
 * turns it back into the user.
 */
using Brovanta.Game.Online.Cloud;

namespace Brovanta.Platform.Accounts;

/// <summary>A games service with one user, who is signed in on every device that shares the registry.</summary>
public sealed class LocalGamesService(AccountRegistry registry, TimeProvider clock) : IGamesService
{
    private const int CodeLifetimeSeconds = 600;

    private bool isActive;

    public string UserId { get; private set; } = "";

    private long Now => clock.GetUtcNow().ToUnixTimeSeconds();

    public void Activate() => isActive = true;

    public Task<SignInStatus> AuthenticateAsync() => registry.Request(() =>
    {
        if (!isActive) return SignInStatus.InternalError;
        // Slot 1 is the primary key, so the insert takes effect only while the table is empty;
        // later calls keep the first id.
        registry.Database.Execute("INSERT OR IGNORE INTO games_users VALUES(1, $1)", AccountRegistry.NewToken());
        UserId = registry.Database.Text("SELECT id FROM games_users")!;
        return SignInStatus.Success;
    });

    public Task<string> RequestServerSideAccessAsync() => registry.Request(() =>
    {
        if (UserId.Length == 0) throw new RequestFailedException("Nobody is signed in to the games service.");

        var code = AccountRegistry.NewToken();
        registry.Database.Execute("DELETE FROM codes WHERE expires < $1", Now);
        // The table gets only the hash, and the caller the code itself. One issued at second 1000
        // is accepted up to and including second 1600.
        registry.Database.Execute("INSERT INTO codes VALUES($1, $2, $3)", AccountRegistry.Hash(code), UserId, Now + CodeLifetimeSeconds);
        return code;
    });

    /// <summary>The user to whom a code was given, while it is good.</summary>
    internal string? Verify(string code) =>
        registry.Database.Text("SELECT games_user FROM codes WHERE hash = $1 AND expires >= $2", AccountRegistry.Hash(code), Now);
}
