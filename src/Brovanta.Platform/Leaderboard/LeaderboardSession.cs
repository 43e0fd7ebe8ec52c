/*
 * Turns each request of one connection into the packets to send back. Answer always admits logins
 * and registrations, drops everything else until id is set, and from then on puts any season news
 * ahead of the reply that Serve writes. The session remembers only the player and the season last
 * announced; everything else lives in the store. Replies are built by chained writes, so the order
 * of the calls is the layout that the client reads.
 */
using Brovanta.Game.Online.Account;
using Brovanta.Game.Online.Protocol;
using Brovanta.Game.Online.Ranking;
using static Brovanta.Game.Online.Protocol.CCommon;

namespace Brovanta.Platform.Leaderboard;

/// <summary>The server's side of one connection: what it answers to each request.</summary>
internal sealed class LeaderboardSession(LeaderboardStore store)
{
    private const int LeagueRows = 50, LevelRows = 100, PodiumRows = 3, SeasonsRemembered = 20;

    // Empty until a login has succeeded.
    private string id = "";
    /// <summary>
    /// Login sets this back to 0, so that a running season is announced again after each login.
    /// </summary>
    private int announcedSeason;

    /// <summary>
    /// The arms are tried in order, so login and registration must stand before the one for an
    /// empty id. SeasonNews runs before Serve, which therefore reads the league of the current
    /// season. A request that Serve does not know yields only the news, if there is any.
    /// </summary>
    public List<CPacket> Answer(CPacket request) => request.Id switch
    {
        MT_LOGIN => Login(request.ReadString(MAX_USERNAME_LENGTH), request.ReadString(MAX_PASSWORD_LENGTH)),
        MT_AUTO_REGISTER => Register(request.ReadStringAt(MAX_USERNAME_LENGTH, MAX_REALNAME_LENGTH)),
        _ when id.Length == 0 => [],
        _ => [.. SeasonNews(), .. Serve(request, CPacket.Create(request.Id)) is { } reply ? [reply] : (CPacket[])[]],
    };

    private static CPacket WritePlayer(CPacket packet, UserRankData row) => packet.WriteString(row.UserId, MAX_USERNAME_LENGTH)
        .WriteStringUTF(row.RealName, MAX_REALNAME_LENGTH).WriteString(row.Country, MAX_COUNTRY_LENGTH).WriteInt(row.Score);

    /// <summary>Carries a change out if it is allowed, and writes the result code.</summary>
    private static CPacket Change(CPacket reply, bool isAllowed, Action change)
    {
        if (isAllowed) change();
        return reply.WriteInt(isAllowed ? RESULT_SUCCESS : 0);
    }

    private List<CPacket> Register(string wish)
    {
        var name = PlayerName.Printable(wish);
        // An invalid name is passed on as an empty one, so the name in the reply is read back from
        // the profile and not taken from the wish.
        var (account, password) = store.Register(PlayerName.IsValid(name) ? name : "");
        var reply = CPacket.Create(MT_AUTO_REGISTER).WriteInt(RESULT_SUCCESS).WriteString(account, MAX_USERNAME_LENGTH)
            .WriteString(password, MAX_ISSUED_PASSWORD_LENGTH).WriteStringUTF(store.Profile(account).RealName, MAX_REALNAME_LENGTH);
        // The new account is logged in at once, and its credentials go out ahead of the news and
        // the login result.
        return [reply, .. Login(account, password)];
    }

    /// <summary>
    /// A rejected login also ends an earlier one on the same connection, because id is overwritten
    /// before the result is looked at.
    /// </summary>
    private List<CPacket> Login(string account, string password)
    {
        (id, announcedSeason) = (store.Verify(account, password) ? account : "", 0);
        var reply = CPacket.Create(MT_LOGIN_RESULT);
        if (id.Length == 0) return [reply.WriteInt(RESULT_REJECTED)];

        // The news goes first: points that the client has held back are sent on the login reply, and only while a season runs.
        var (news, me) = (SeasonNews(), store.Profile(id));
        // SeasonNews has already set announcedSeason to the running season by now; before that
        // call it would still be 0.
        reply.WriteInt(RESULT_SUCCESS).WriteString(id, MAX_USERNAME_LENGTH).WriteStringUTF(me.RealName, MAX_REALNAME_LENGTH).WriteInt(0)
            .WriteString(me.Country, MAX_COUNTRY_LENGTH).WriteInts(me.GameLevel, announcedSeason, 0, 0, 0, 0, 0, 0);
        return [.. news, reply];
    }

    /// <summary>Enrols the player when a season has begun, and tells of it and of the one before.</summary>
    private List<CPacket> SeasonNews()
    {
        if (announcedSeason == store.Season) return [];

        announcedSeason = store.Season;
        // Adding zero points is the step that enrols the player.
        store.AddPoints(id, 0);
        // With no earlier season this is -1, which goes to the client as it is.
        var previous = store.PastSeasons(1, id).FirstOrDefault(-1);
        return
        [
            CPacket.Create(MT_GET_TOURNAMENT_INFO).WriteInt(announcedSeason)
                .WriteDouble(store.SeasonTimeLeft.TotalSeconds).WriteInts(0, 0, 0),
            CPacket.Create(MT_REWARD_TOP_IN_TOURNAMENT).WriteInts(previous, PlaceIn(previous)),
        ];
    }

    /// <summary>
    /// Fills the reply, which Answer has created with the request's own id. Null means that the
    /// request is unknown and gets no reply.
    /// </summary>
    private CPacket? Serve(CPacket request, CPacket reply)
    {
        switch (request.Id)
        {
            case MT_HEART_BEAT:
                return reply;
            case MT_RENAME:
                var name = PlayerName.Printable(request.ReadString(MAX_REALNAME_LENGTH));
                // The printable form of the name is sent back even when it is refused, after the
                // result code.
                return Change(reply, PlayerName.IsValid(name), () => store.Rename(id, name)).WriteStringUTF(name, MAX_REALNAME_LENGTH);
            case REPLACE_AVATAR:
                var avatar = request.ReadInt();
                return Change(reply, avatar >= 0, () => store.SetAvatar(id, avatar)).WriteInt(avatar);
            case MT_RECOUNTRY:
                var country = request.ReadString(MAX_COUNTRY_LENGTH);
                return Change(reply, Countries.IsKnown(country), () => store.SetCountry(id, country));
            case MT_UPDATE_SCORE:
                // The level is the second integer of the request; the first is skipped.
                var level = request.ReadIntAt(sizeof(int));
                return Change(reply, level >= 0, () => store.SetLevel(id, level));
            case MT_UPDATE_SCORE_TOURNAMENT:
                var points = request.ReadInt();
                // Zero is accepted, but a negative number is refused, so no request can take
                // points away.
                return Change(reply, points >= 0, () => store.AddPoints(id, points));
            case MT_GET_REWARD_IN_TOURNAMENT:
                var (reward, season) = (request.ReadInt(), request.ReadInt());
                var place = PlaceIn(season);
                // Claim stands last, so a reward of another kind or a place outside the prizes
                // never reaches it. A player without a place has -1 and fails the lower bound.
                var granted = reward == REWARD_TOP_RANKS && place is >= 1 and <= SeasonPrize.LastPlace && store.Claim(id, season);
                return reply.WriteInts(granted ? 1 : 0, reward, season, place);
            case MT_GET_RANK_TOURNAMENT:
                var league = store.League(announcedSeason, LeagueRows, id);
                // The avatars follow as a block after all the rows. Two players go out as count 2,
                // row, row, avatar, avatar.
                return league.Aggregate(reply.WriteInt(league.Count), WritePlayer).WriteInts(league.Select(row => row.AvatarId));
            case MT_GET_RANK_LEVEL:
                return WriteLevels(reply, request.ReadString(MAX_COUNTRY_LENGTH));
            case MT_HISTORY_TOURNAMENT:
                return WriteHistory(reply);
            default:
                return null;
        }
    }

    /// <summary>
    /// No top rows are asked for, only the player's own, so the first row is taken as the player's.
    /// Without one the place is -1.
    /// </summary>
    private int PlaceIn(int season) => store.League(season, 0, id).FirstOrDefault()?.GetRank() ?? -1;

    private CPacket WriteLevels(CPacket reply, string country)
    {
        // A client that already has a country never reports it; the list that it asks for gives it away.
        if (Countries.IsKnown(country) && store.Profile(id).Country.Length == 0) store.SetCountry(id, country);

        // Read only after the country may have been set, so that the list can take it into
        // account.
        var rows = store.Levels(country, LevelRows, id);
        reply.WriteInts(rows.Count, country == ALL_COUNTRIES ? 1 : 0);
        // Unlike in the league, the level, avatar and rank follow directly after each player's
        // row.
        foreach (var row in rows) WritePlayer(reply, row).WriteInts(row.GameLevel, row.AvatarId, row.Rank);
        return reply;
    }

    /// <summary>The client reads three rows to a season, so a place that nobody took goes out as an empty row.</summary>
    private CPacket WriteHistory(CPacket reply)
    {
        var seasons = store.PastSeasons(SeasonsRemembered);
        // The count is of rows, not of seasons: four seasons are announced as 12.
        reply.WriteInt(seasons.Count * PodiumRows);
        foreach (var season in seasons)
        {
            var top = store.League(season, PodiumRows);
            for (var place = 0; place < PodiumRows; place++)
            {
                // Places are sent as 0 to 2, while ranks begin at 1. If only two players took
                // part, the third row still carries place 2 and its season.
                var row = top.ElementAtOrDefault(place) ?? new UserRankData();
                reply.WriteStringUTF(row.RealName, MAX_REALNAME_LENGTH).WriteInts(place, season, row.Score)
                    .WriteString(row.Country, MAX_COUNTRY_LENGTH).WriteInt(row.AvatarId);
            }
        }

        return reply;
    }
}
