namespace Brovanta.Game.Online.Cloud;

public enum SignInStatus { Success, InternalError, Canceled }

/// <summary>The platform's games service, which knows who is playing on the device.</summary>
public interface IGamesService
{
    /// <summary>The signed-in user; empty before a sign-in.</summary>
    string UserId { get; }

    void Activate();

    Task<SignInStatus> AuthenticateAsync();

    /// <summary>A fresh code with which the authentication service can check who the user is.</summary>
    Task<string> RequestServerSideAccessAsync();
}
