/*
 * Unpacks season packets by reading their fields in the order they were sent, then passes the
 * values to the user controller or the ranking screen, except for the reward info, which is only
 * logged. Each read starts where the last one stopped, so swapping two reads would misplace both
 * values. The three list methods share ReadRows for their loop, and nothing is kept here between
 * packets.
 */
using Brovanta.Game.Online.Account;
using Brovanta.Game.Online.Ranking;
using static Brovanta.Game.Online.Protocol.CCommon;

namespace Brovanta.Game.Online.Protocol;

/// <summary>Reads the server's news of the season and its three lists.</summary>
internal sealed class TournamentReplies(ILogger log)
{
    private static UserController User => UserController.Instance;

    private static RankController Screen => RankController.Instance;

    public void ProcessGetTournamentInfo(CPacket packet)
    {
        var (season, seconds) = (packet.ReadInt(), packet.ReadDouble());
        log.LogDebug("SeasonId = {Season} -- TimeRemaining = {Seconds} -- {Rest}",
            season, seconds, string.Join(" -- ", packet.ReadInts(3)));
        User.SetTournamentInfo(season, seconds);
    }

    public void ProcessGetOldSeasonInfo(CPacket packet)
    {
        var (season, rank) = (packet.ReadInt(), packet.ReadInt());
        log.LogDebug("Season Old Id = {Season} Rank {Rank}", season, rank);
        // A negative season is logged but not stored.
        if (season >= 0) User.SetSeasonOldId(season, rank);
    }

    public void ProcessRewardTournamentInfo(CPacket packet) =>
        log.LogDebug("ProcessRewardTournamentInfo {Values}", string.Join(" ", packet.ReadInts(4)));

    public void ProcessUpdateScoreTournament(CPacket packet)
    {
        var took = packet.ReadInt() == RESULT_SUCCESS;
        if (took) log.LogDebug("Update Score Tournament thành công");
        // Called for a refusal too, so the user controller learns of either outcome.
        User.AnswerTournamentPoints(took);
    }

    public void ProcessGetRewardTournament(CPacket packet)
    {
        // The third number is read only to reach the rank behind it.
        var (granted, reward, _, rank) = (packet.ReadInt(), packet.ReadInt(), packet.ReadInt(), packet.ReadInt());
        if (granted == 0) log.LogDebug("Reward khong duoc nhan");
        else log.LogDebug("=> Reward duoc nhan {Reward}", reward);
        // Other rewards end at the log; for this one a refusal is passed on as well, as false.
        if (reward == REWARD_TOP_RANKS) User.AnswerSeasonClaim(granted != 0, rank);
    }

    public void ProcessGetRankTournament(CPacket packet)
    {
        Screen.HideLoading();
        var count = packet.ReadInt();
        // The packet holds all the players first and then all the avatar numbers, so two passes
        // are needed: for two rows it is player, player, avatar, avatar. The rank is the row's
        // position, from 0.
        var rows = ReadRows(count, place => ReadPlayer(packet) with { Rank = place });
        foreach (var row in rows) row.AvatarId = packet.ReadInt();

        // If the player is listed twice, the later row wins. Without a match the stored rank data
        // stays as it was, but the list is still handed on with null.
        var mine = rows.FindLast(UserController.IsMe);
        if (mine is not null)
        {
            User.SetMyRankData(mine);
            log.LogDebug("Score Me: {Score} Rank Me: {Rank}", mine.Score, mine.Rank);
        }

        User.ProcessGetListRanks(rows, mine);
        log.LogDebug("Tournament - count: {Count} listCount: {Rows}", count, rows.Count);
    }

    public void ProcessGetHistoryTournament(CPacket packet)
    {
        // Initializers run from top to bottom, so the order of these members is the packet's
        // order.
        User.SetListUserHallOfFame(ReadRows(packet.ReadInt(), _ => new UserRankData
        {
            RealName = PlayerName.Printable(packet.ReadString(MAX_REALNAME_LENGTH)),
            Rank = packet.ReadInt(),
            SeasonId = packet.ReadInt(),
            Score = packet.ReadInt(),
            Country = Countries.CodeOf(packet.ReadString(MAX_COUNTRY_LENGTH)),
            AvatarId = packet.ReadInt(),
        }));
        Screen.HideLoading();
    }

    public void ProcessGetRankLevel(CPacket packet)
    {
        var (count, world) = (packet.ReadInt(), packet.ReadInt());
        // Here the rank comes from the packet and not from the row's position, and the avatar
        // follows each player directly.
        var rows = ReadRows(count, _ =>
            ReadPlayer(packet) with { GameLevel = packet.ReadInt(), AvatarId = packet.ReadInt(), Rank = packet.ReadInt() });
        // The screen hides the loader itself, and only if this list is the one it shows.
        Screen.ReceiveRank(rows, isWorld: world == 1);
        log.LogDebug("count: {Count} world: {World} listCount: {Rows}", count, world, rows.Count);
    }

    /// <summary>The count is not trusted with memory: a false one ends at the edge of the packet's buffer.</summary>
    private static List<UserRankData> ReadRows(int count, Func<int, UserRankData> readRow)
    {
        // The row count doubles as the place given to readRow, from 0; a zero or negative count
        // gives an empty list.
        var rows = new List<UserRankData>();
        while (rows.Count < count) rows.Add(readRow(rows.Count));
        return rows;
    }

    private static UserRankData ReadPlayer(CPacket packet) => new()
    {
        UserId = packet.ReadString(MAX_USERNAME_LENGTH),
        RealName = PlayerName.Printable(packet.ReadString(MAX_REALNAME_LENGTH)),
        Country = Countries.CodeOf(packet.ReadString(MAX_COUNTRY_LENGTH)),
        Score = packet.ReadInt(),
    };
}
