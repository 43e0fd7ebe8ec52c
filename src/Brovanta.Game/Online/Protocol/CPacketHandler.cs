/*
 * Stands between CSocket and the code that uses its messages. Outward, a Request method builds a
 * packet whose fields follow the protocol's order and widths and passes it to the socket, in some
 * cases after raising a spinner or a loading state. Inward, the socket's pump hands each received
 * packet to OnReceive, which picks a reader by message type. No request waits for its reply, which
 * arrives separately through OnReceive.
 */
using Brovanta.Game.Online.Account;
using Brovanta.Game.Online.Ranking;
using Brovanta.Game.Online.Session;
using Brovanta.Game.Screens.Popups;
using static Brovanta.Game.Online.Protocol.CCommon;

namespace Brovanta.Game.Online.Protocol;

/// <summary>
/// Writes the game's requests, and takes each received packet to its reader. Whether a request is due is the caller's to know.
/// </summary>
public sealed class CPacketHandler(ILogger log)
{
    private readonly AccountReplies account = new(log);
    private readonly TournamentReplies tournament = new(log);

    public static CPacketHandler Instance => Scene.Current.Get<CPacketHandler>();

    public void OnReceive(CPacket packet)
    {
        // There are three outcomes: a known type gets its reader, the four types mapped to null
        // are dropped on purpose, and an unlisted type goes to the current GameLogic. That is null
        // after a fresh connect, and such a packet is then dropped too.
        Action<CPacket>? reader = packet.Id switch
        {
            MT_HEART_BEAT => _ => CSocket.Instance.OnHeartBeat(),
            MT_LOGIN_RESULT => account.ProcessLoginResult,
            MT_AUTO_REGISTER => account.ProcessAutoRegister,
            MT_RENAME => account.ProcessRename,
            REPLACE_AVATAR => account.ProcessReAvatar,
            MT_GET_TOURNAMENT_INFO => tournament.ProcessGetTournamentInfo,
            MT_UPDATE_SCORE_TOURNAMENT => tournament.ProcessUpdateScoreTournament,
            MT_GET_REWARD_IN_TOURNAMENT => tournament.ProcessGetRewardTournament,
            MT_GET_RANK_TOURNAMENT => tournament.ProcessGetRankTournament,
            MT_REWARD_TOURNAMENT_INFO => tournament.ProcessRewardTournamentInfo,
            MT_REWARD_TOP_IN_TOURNAMENT => tournament.ProcessGetOldSeasonInfo,
            MT_HISTORY_TOURNAMENT => tournament.ProcessGetHistoryTournament,
            MT_GET_RANK_LEVEL => tournament.ProcessGetRankLevel,
            MT_RECOUNTRY or MT_GET_RANK_SCORE or MT_UPDATE_SCORE or MT_GET_TOP_3_TOURNAMENT_TOTAL => null,
            _ => other => CGlobal.Instance.GameLogic?.OnReceive(other),
        };
        // The readers take fields from the current position, so each must start at the first byte
        // of the payload.
        packet.Pos = 0;
        reader?.Invoke(packet);
    }

    public void RequestLogin(string userName, string password) =>
        Send(CPacket.Create(MT_LOGIN).WriteString(userName, MAX_USERNAME_LENGTH).WriteString(password, MAX_PASSWORD_LENGTH),
            "RequestLogin");

    /// <summary>
    /// The pump calls this once a connection of type CT_AUTO_REGISTER is up.
    /// </summary>
    public void RequestAutoRegister()
    {
        var (id, password, name) = (UserController.UserId, UserController.UserPassWord, UserController.UserName);
        var registration = CPacket.Create(MT_AUTO_REGISTER).WriteString(id, MAX_USERNAME_LENGTH).WriteString(name, MAX_REALNAME_LENGTH);
        // Only a complete pair of id and password logs in. If either is missing, the prepared
        // registration goes out instead, so a device that already has an account does not register
        // a second one.
        if (id.Length > 0 && password.Length > 0) RequestLogin(id, password);
        else Send(registration, "RequestAutoRegister");
    }

    /// <summary>
    /// The name goes out as UTF-8, so accented letters survive, but the 20 is a count of bytes: a
    /// letter of three bytes uses up three of them.
    /// </summary>
    public void RequestRename(string realName) =>
        SendBlocking(CPacket.Create(MT_RENAME).WriteStringUTF(realName, MAX_REALNAME_LENGTH), "Request Rename");

    public void RequestReAvatar(int avatarId) => SendBlocking(CPacket.Create(REPLACE_AVATAR).WriteInt(avatarId), "Request Reavatar");

    public void RequestRecountry(string country) =>
        Send(CPacket.Create(MT_RECOUNTRY).WriteStringUTF(country, MAX_COUNTRY_LENGTH), "Request Recountry");

    /// <summary>
    /// The level is the second number, behind a fixed 0, which makes a payload of 8 bytes.
    /// </summary>
    public void RequestUpdateScore(int level) =>
        Send(CPacket.Create(MT_UPDATE_SCORE).WriteInts(0, level), $"Request Update Level For LeaderBoard: {level}");

    /// <summary>Says whether the points went out.</summary>
    public bool RequestUpdateScoreTournament(int score) =>
        Send(CPacket.Create(MT_UPDATE_SCORE_TOURNAMENT).WriteInt(score), $"Request Update Score For Tournament: {score}");

    public void RequestGetRewardTournament(int rewardId, int seasonId) =>
        Send(CPacket.Create(MT_GET_REWARD_IN_TOURNAMENT).WriteInts(rewardId, seasonId), $"==> Request Get Reward {rewardId}");

    public void RequestGetRankTournament() => SendForList(CPacket.Create(MT_GET_RANK_TOURNAMENT), "Request Get Rank Tournament");

    /// <summary>
    /// The width of 3 also holds ALL_COUNTRIES exactly.
    /// </summary>
    public void RequestGetRankLevel(string country) =>
        SendForList(CPacket.Create(MT_GET_RANK_LEVEL).WriteString(country, MAX_COUNTRY_LENGTH),
            $"Request Leaderboard - country: {country}");

    public void RequestGetHistoryTournament() => SendForList(CPacket.Create(MT_HISTORY_TOURNAMENT), "Request Get History Tournament");

    /// <summary>
    /// Raises no loading state, unlike RequestGetRankLevel; OnReceive has no reader for this reply
    /// that could end one.
    /// </summary>
    public void RequestGetRankScore(string country) =>
        Send(CPacket.Create(MT_GET_RANK_SCORE).WriteString(country, MAX_COUNTRY_LENGTH), $"Request Leaderboard - country: {country}");

    public void RequestGetTop3TournamentGlobal(int seasonId) =>
        Send(CPacket.Create(MT_GET_TOP_3_TOURNAMENT_TOTAL).WriteInt(seasonId), "RequestGetTop3TournamentGlobal");

    public void RequestSetUserData(int score, int reward1, int reward2, int reward3, int reward4) =>
        CSocket.Instance.Send(CPacket.Create(MT_SET_USER_DATA).WriteInts(score, reward1, reward2, reward3, reward4));

    /// <summary>Forgets the stored account.</summary>
    public void DetelePlayer() => UserController.ForgetAccount();

    /// <summary>
    /// For changes the player waits on: AccountReplies.IsConfirmed hides the spinner when the reply
    /// arrives.
    /// </summary>
    private void SendBlocking(CPacket packet, string line)
    {
        PopupWaiting.Instance.Show();
        Send(packet, line);
    }

    private void SendForList(CPacket packet, string line)
    {
        RankController.Instance.ShowLoading();
        Send(packet, line);
    }

    /// <summary>
    /// True means only that the frame was written, not that the server accepted the request. False
    /// means there was no connection or the write failed, in which case the socket has already
    /// dropped the connection; the packet is not sent again.
    /// </summary>
    private bool Send(CPacket packet, string line)
    {
        log.LogDebug("{Line}", line);
        return CSocket.Instance.Send(packet);
    }
}
