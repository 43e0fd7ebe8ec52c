namespace Brovanta.Game.Online.Cloud;

/// <summary>
/// The online accounts. Its operations fail with <see cref="RequestFailedException"/> or <see cref="AuthenticationException"/>.
/// </summary>
public interface IAuthenticationService
{
    /// <summary>Raised on the main thread, also by <see cref="SignOut"/>.</summary>
    event Action? SignedOut;

    bool IsAuthorized { get; }

    bool IsSignedIn { get; }

    bool IsExpired { get; }

    /// <summary>Empty while nobody is signed in.</summary>
    string PlayerId { get; }

    Task InitializeAsync();

    /// <summary>Resumes the device's account, or makes a new one.</summary>
    Task SignInAnonymouslyAsync();

    Task SignInAsync(PlatformIdentity identity);

    Task LinkAsync(PlatformIdentity identity);

    /// <summary>Signs out and clears the credentials stored on the device.</summary>
    void SignOut();
}

/// <summary>Proof of who the user is on a platform. It is a secret, so it never prints its values.</summary>
public abstract record PlatformIdentity
{
    public sealed override string ToString() => GetType().Name;
}

public sealed record GamesServiceCode(string Code) : PlatformIdentity;

public sealed record GameCenterSignature(string Signature, string TeamPlayerId, string PublicKeyUrl, string Salt, ulong Timestamp)
    : PlatformIdentity;

public enum AuthenticationError { AlreadySignedIn, NotSignedIn, InvalidIdentity, AccountAlreadyLinked, LinkLimitReached }

/// <summary>The service could not be asked.</summary>
public class RequestFailedException(string message) : Exception(message);

/// <summary>The service was asked, and refused.</summary>
public sealed class AuthenticationException(AuthenticationError error) : RequestFailedException($"Authentication failed: {error}.")
{
    public AuthenticationError Error => error;
}
