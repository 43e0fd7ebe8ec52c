/*
 * Keeps the seats of a table, where a seat's index in GameClientList is its chair number. Create
 * must run first, since it makes the seats and ChairStage; AddGameClient and RemoveGameClient then
 * keep InUse, ChairStage and GameClientCount in step. Derived games supply the message handling
 * and the stages.
 */
using Brovanta.Game.Online.Protocol;

namespace Brovanta.Game.Online.Session;

/// <summary>A table of the server platform with its seats: the base of a game that is played at one.</summary>
public abstract class CGameLogic(CLobby lobby)
{
    public const int CHAIR_LOCK = -1, CHAIR_EMPTY = 0, CHAIR_ACTIVE = 1;

    public int AppId, GameId, GameMode, GameClientCount, GameStage, TimeStage, TurnMode, Result, MaxClient;
    public double Amount;
    public bool FirstCall, IsViewer, IsLock;
    public List<CGameClient> GameClientList = [];
    public int[] ChairStage = [];
    public CGameClient? Me, Owner, Turn;

    public virtual void Create(int appId, int gameMode, double amount)
    {
        (AppId, GameMode, Amount, GameId) = (appId, gameMode, amount, -1);
        // Other applications keep the MaxClient they have, so a derived game must set it before
        // this runs; left at 0, the table gets no seats.
        if (IsForTwo(appId)) MaxClient = 2;
        GameClientCount = GameStage = TimeStage = 0;
        GameClientList = [.. Enumerable.Range(0, MaxClient).Select(_ => new CGameClient())];
        ChairStage = new int[MaxClient];
        Turn = Me = Owner = null;
    }

    public virtual void ResetData()
    {
        (TimeStage, Turn) = (0, null);
        foreach (var seat in GameClientList.Where(seat => seat.InUse)) seat.ResetData();
    }

    public abstract void OnReceive(CPacket packet);

    public abstract void SetGameStage(int gameStage, int timeStage);

    /// <summary>The chair, or -1 when the table has no such one.</summary>
    public int AddGameClient(int chair)
    {
        if (chair < 0 || chair >= MaxClient) return -1;

        var seat = GameClientList[chair];
        // Counts only a seat that was free, so seating the same chair twice does not raise the
        // count twice.
        if (!seat.InUse) GameClientCount++;
        (seat.InUse, seat.Chair, ChairStage[chair]) = (true, chair, CHAIR_ACTIVE);
        return chair;
    }

    public void RemoveGameClient(int clientId)
    {
        // An unknown id, or one whose seat is already free, changes nothing, so the count cannot
        // drop twice for one player.
        if (GetGameClientById(clientId) is not { } seat) return;
        (seat.InUse, ChairStage[seat.Chair]) = (false, CHAIR_EMPTY);
        GameClientCount--;
    }

    /// <summary>
    /// Freed seats keep their old ClientId, hence the check of InUse.
    /// </summary>
    public CGameClient? GetGameClientById(int clientId) => GameClientList.Find(seat => seat.InUse && seat.ClientId == clientId);

    /// <summary>
    /// Leaves out the own seat while the user only watches.
    /// </summary>
    public int GetNumPlayer() => GameClientList.Count(seat => seat.InUse && !(IsViewer && seat == Me));

    /// <summary>The chair as seen from the own seat.</summary>
    public int GetSeatByChair(int chair) => Me is null ? chair : (chair + MaxClient - Me.Chair) % MaxClient;

    public CGameClient? GetPrevClient(CGameClient gameClient) => Others(gameClient, -1).FirstOrDefault();

    public CGameClient? GetNextClient(CGameClient gameClient) =>
        Others(gameClient, 1).FirstOrDefault(seat => !(IsViewer && seat.ClientId == lobby.Me.ClientId));

    public void SetTurn(CGameClient gameClient) => Turn = gameClient;

    /// <summary>Whether the application is one of the platform's for two players.</summary>
    protected abstract bool IsForTwo(int appId);

    /// <summary>
    /// Walks once round the table without the starting seat. With 4 chairs, from chair 0 and
    /// direction -1, it visits 3, 2 and 1; adding MaxClient keeps the index from going negative.
    /// With nobody else seated it yields nothing, and the callers return null.
    /// </summary>
    private IEnumerable<CGameClient> Others(CGameClient from, int direction) => Enumerable.Range(1, Math.Max(0, MaxClient - 1))
        .Select(step => GameClientList[(from.Chair + MaxClient + step * direction) % MaxClient])
        .Where(seat => seat.InUse);
}
