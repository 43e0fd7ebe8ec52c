using Brovanta.Game.Economy.Stored;
using Brovanta.Game.Online.Account;
using Brovanta.Game.Online.Protocol;

namespace Brovanta.Game.Online.Ranking;

public enum RankKind { League, HallOfFame, World, Country }

/// <summary>Asks the server for a ranking when the last one has gone stale, waiting for the login if it must.</summary>
internal sealed class RankRequests
{
    private static readonly TimeSpan LeagueLifetime = TimeSpan.FromMinutes(1), ListLifetime = TimeSpan.FromMinutes(10);

    private readonly Dictionary<RankKind, DateTime> expiries = Enum.GetValues<RankKind>().ToDictionary(list => list, _ => Now);

    private static UserController User => UserController.Instance;

    private static DateTime Now => GameTime.Now;

    /// <summary>Until when a ranking counts as fresh. Set by its request, not by the reply.</summary>
    public DateTime ExpiryOf(RankKind list) => expiries[list];

    public bool IsFresh(RankKind list) => Now < expiries[list];

    public void Expire(RankKind list) => expiries[list] = Now;

    /// <param name="showKept">Runs in place of the request if the ranking is fresh by then.</param>
    public IEnumerable<Wait> AskOnceLoggedIn(RankKind list, Action showKept)
    {
        yield return Wait.Until(() => User.IsLogined);

        // The news of the season may follow the login reply, and no list is asked for without it.
        var until = Scene.Current.Time + 1;
        while (!User.IsEventMyTournament && list != RankKind.HallOfFame && Scene.Current.Time < until) yield return Wait.Frame;

        if (IsFresh(list)) showKept();
        else Ask(list);
    }

    private void Ask(RankKind list)
    {
        expiries[list] = Now + (list == RankKind.League ? LeagueLifetime : ListLifetime);
        if (list == RankKind.League) User.RequestGetDataLeague(true);
        else if (list == RankKind.HallOfFame) CPacketHandler.Instance.RequestGetHistoryTournament();
        else User.RequestGetDataRank(true, list == RankKind.World ? CCommon.ALL_COUNTRIES : UserController.CountryCode);
    }
}
