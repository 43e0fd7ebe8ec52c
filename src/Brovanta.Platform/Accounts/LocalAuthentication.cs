using Brovanta.Engine.Storage;
using Brovanta.Game.Online.Cloud;

namespace Brovanta.Platform.Accounts;

/// <summary>Accounts that a device resumes by its session token, or that a user of the games service owns.</summary>
public sealed class LocalAuthentication(
    AccountRegistry registry, LocalGamesService games, DataFolder device, SecretProtector secrets, ILogger log) : IAuthenticationService
{
    private const string SessionFile = "session.token";

    /// <summary>A sealed token takes about a hundred bytes.</summary>
    private const int LongestSession = 4096;

    private volatile string playerId = "";

    public event Action? SignedOut;

    public string PlayerId => playerId;

    public bool IsSignedIn => playerId.Length > 0;

    public bool IsAuthorized => IsSignedIn;

    public bool IsExpired => false;

    private ServiceDatabase Database => registry.Database;

    public Task InitializeAsync() => registry.Request(() => Database.Text("SELECT id FROM players LIMIT 1"));

    public Task SignInAnonymouslyAsync() => SignIn(() =>
    {
        // Without the key the session cannot be read, and a new one could not be kept: signing in waits for the key.
        if (!secrets.IsAvailable) throw new RequestFailedException("The session cannot be read while the key of the stored secrets cannot.");
        if (ReadSession() is { } stored
            && Database.Text("SELECT id FROM players WHERE session_hash = $1", AccountRegistry.Hash(stored)) is { } known) return known;

        var (id, token) = (AccountRegistry.NewToken(), AccountRegistry.NewToken());
        var sealedToken = secrets.Protect(token);
        Database.Atomically(() =>
        {
            // The player exists only once the device holds its session, so a full disk leaves no account that nobody can reach.
            Database.Execute("INSERT INTO players(id, session_hash) VALUES($1, $2)", id, AccountRegistry.Hash(token));
            device.Replace(SessionFile, sealedToken, ownerOnly: true);
        });
        return id;
    });

    public Task SignInAsync(PlatformIdentity identity) => SignIn(() =>
    {
        var user = UserOf(identity);
        Database.Execute("INSERT OR IGNORE INTO players(id, games_user) VALUES($1, $2)", AccountRegistry.NewToken(), user);
        return OwnedBy(user)!;
    });

    public Task LinkAsync(PlatformIdentity identity) => registry.Request(() =>
    {
        if (!IsSignedIn) throw new AuthenticationException(AuthenticationError.NotSignedIn);

        var user = UserOf(identity);
        Database.Execute("UPDATE OR IGNORE players SET games_user = $1 WHERE id = $2 AND games_user IS NULL", user, playerId);
        var owned = OwnedBy(user);
        return owned == playerId
            ? owned
            : throw new AuthenticationException(owned is null
                ? AuthenticationError.LinkLimitReached : AuthenticationError.AccountAlreadyLinked);
    });

    public void SignOut()
    {
        playerId = "";
        device.Delete(SessionFile);
        SignedOut?.Invoke();
    }

    /// <summary>The stored session, or null when there is none or it is damaged, too long to be one, or made under another key.</summary>
    private string? ReadSession()
    {
        try
        {
            return device.ReadText(SessionFile, LongestSession) is { } text ? secrets.Unprotect(text) : null;
        }
        catch (DataFolder.TooLargeException exception)
        {
            log.LogWarning("The session is damaged: {Reason}", exception.Message);
            return null;
        }
    }

    private Task<string> SignIn(Func<string> findPlayer) =>
        registry.Request(() =>
            playerId = IsSignedIn ? throw new AuthenticationException(AuthenticationError.AlreadySignedIn) : findPlayer());

    private string UserOf(PlatformIdentity identity) =>
        (identity is GamesServiceCode proof ? games.Verify(proof.Code) : null)
            ?? throw new AuthenticationException(AuthenticationError.InvalidIdentity);

    private string? OwnedBy(string user) => Database.Text("SELECT id FROM players WHERE games_user = $1", user);
}
