namespace Brovanta.Game.Online.Session;

/// <summary>
/// The session values of the server platform, which also serves games with lobbies and tables. This game only resets them.
/// </summary>
public sealed class CGlobal
{
    public const int CS_BEFORE_LOGIN = 0, CS_LOBBY = 1, CS_IN_GAME = 2;

    public int ClientStage;
    public bool IsFirstLogin;
    public string DeviceId = "0", DeviceName = "iPhone", VersionServer = "1.0", UserName = "", Password = "";

    /// <summary>The table that takes the messages which the dispatcher does not know.</summary>
    public CGameLogic? GameLogic;

    public static CGlobal Instance => Scene.Current.Get<CGlobal>();
}
