/*
 * Holds the lobby's data in memory: the own profile and lists of tables, channels, friends and
 * mails. The lists are created with the lobby and changed in place, and the other classes are
 * plain records for their entries.
 */
namespace Brovanta.Game.Online.Session;

/// <summary>The server platform's lobby. No message of this game fills it.</summary>
public sealed class CLobby
{
    /// <summary>
    /// Exists from the start, so it is filled field by field. CGameLogic.GetNextClient compares its
    /// ClientId to pass over a watching user.
    /// </summary>
    public readonly CLobbyClient Me = new();
    public readonly List<CLobbyGame> LobbyGameList = [];
    public readonly List<CChannel> ChannelList = [];
    public readonly List<CLobbyClient> FriendList = [];
    public readonly List<CMailInfo> MailList = [];
    public int NumClient, CCU;

    public static CLobby Instance => Scene.Current.Get<CLobby>();

    /// <summary>
    /// Empties the same list object, so whoever holds a reference to it sees the change.
    /// </summary>
    public void ClearChannelList() => ChannelList.Clear();

    public void AddChannel(CChannel channel) => ChannelList.Add(channel);

    public void ClearGameList() => LobbyGameList.Clear();

    public void AddLobbyGame(CLobbyGame lobbyGame) => LobbyGameList.Add(lobbyGame);
}

public sealed class CChannel
{
    public int Id, Type, ClientCount, Index, AppId, LevelUnlock, TimeGame, TimeTurn;
    public double MinAmount, MaxAmount;
    public bool IsTitle;
    public string Name = "";
}

/// <summary>A table as its channel lists it.</summary>
public sealed class CLobbyGame
{
    /// <summary>
    /// Separate from CountClient, which is a plain field and does not follow this list.
    /// </summary>
    public readonly List<CLobbyClient> ClientList = [];
    public int AppId, ChannelId, TableId, GameMode, CountClient, CountViewer, TurnID;
    public double Amount;

    /// <summary>
    /// CountClient and CountViewer keep their values.
    /// </summary>
    public void ClearClientList() => ClientList.Clear();
}

/// <summary>A player's profile in the lobby.</summary>
public sealed class CLobbyClient
{
    public int ClientId, AccountId, AvatarId, TypeLogin;
    public string UserName = "", RealName = "", Avatar = "", CountryCode = "", TitleName = "";
    public double Gold, Coin, Bonus;
    public int Exp, ExpPre, ExpNext, Level, Ranking, Round, TournamentStage, TitleId, Elo;
    public string MobileNumber = "", Email = "", Address = "", Birthday = "";
    public int Sex, Day, Month, Year, RenameCount, CountMail;
    public bool ReceiveGift, IsOnline;
}

public sealed class CMailInfo
{
    public int Id;
    /// <summary>
    /// ReceivedTime is text, so comparing two mails by it compares strings, not times.
    /// </summary>
    public string Title = "", Content = "", ReceivedTime = "";
    public bool IsRead;
}
