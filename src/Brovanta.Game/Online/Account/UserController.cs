using Brovanta.Game.Online.Protocol;
using Brovanta.Game.Online.Ranking;

namespace Brovanta.Game.Online.Account;

/// <summary>The player on the leaderboard server: the running season, its lists and reward, and the points yet to be sent.</summary>
public sealed class UserController : AccountLogin
{
    public const int UserNameMinLength = 3;

    private const int RefreshSeconds = 300, ClaimCoolDownSeconds = 3600;
    private const double LongestSeason = 999 * 86400;

    public static UserController Instance => Scene.Current.Get<UserController>();

    public static bool IsEnoughLevel => CurrentLevel >= LevelUnlockTournament;

    /// <summary>A claim of the season reward is cooling down.</summary>
    public bool IsRequestGetRewardTopTournament { get; private set; }

    private readonly SeasonClaim claim = new();
    private TournamentPoints points = null!;

    /// <summary>
    /// Tournament points that the server has not said it took. They are kept, so that points won offline, or sent into a
    /// connection that was then cut, reach the server in a later run.
    /// </summary>
    public int ScoreUpdateWhenFail => points.Pending;

    public int m_currentScore { get; private set; }

    /// <summary>The last league list.</summary>
    public List<UserRankData> m_listRankData { get; private set; } = [];

    public UserRankData? m_myRankData { get; private set; }

    /// <summary>The next request for a list goes out without being forced.</summary>
    public bool m_isRequestEvent { get; private set; }

    /// <summary>Seconds left in the running season.</summary>
    public double m_timeRemainEvent { get; private set; }

    public int m_seasonTournamentId { get; private set; } = -1;

    public int m_currentMySeasonId { get; private set; } = -1;

    public int m_mySeasonOldId { get; private set; } = -1;

    /// <summary>The place in the previous season, from 1.</summary>
    public int m_myOldRank { get; private set; } = -1;

    public bool IsEventTournament => m_timeRemainEvent > 0 && m_seasonTournamentId >= 0 && IsEnoughLevel;

    public bool IsEventMyTournament => m_timeRemainEvent > 0 && m_currentMySeasonId >= 0 && IsEnoughLevel;

    public int myRank => m_myRankData?.GetRank() ?? 0;

    public int myScore => m_myRankData?.Score ?? 0;

    public int SeasonId => m_seasonTournamentId;

    public int CurrentScore => m_currentScore;

    public bool isRequestEvent => m_isRequestEvent;

    public List<UserRankData> ListRankData => m_listRankData;

    private static CPacketHandler Server => CPacketHandler.Instance;

    public void UpdateLevelTotal(int level)
    {
        if (IsLogined) Server.RequestUpdateScore(level);
    }

    /// <summary>Adds to the points to be sent; they go out with the next fixed step that finds the player's season running.</summary>
    public void UpdateScoreTournament(int score) => points.Add(score);

    public void RequestGetDataLeague(bool isNow) => RequestList(isNow, Server.RequestGetRankTournament);

    public void RequestGetDataRank(bool isNow, string country) => RequestList(isNow, () => Server.RequestGetRankLevel(country));

    public void RequestGetRewardTopOldSeason()
    {
        if (!IsLogined || IsRequestGetRewardTopTournament || m_mySeasonOldId < 0 || m_myOldRank is < 1 or > SeasonPrize.LastPlace) return;
        if (!claim.Begin(m_mySeasonOldId, m_myOldRank)) return;
        IsRequestGetRewardTopTournament = true;
        Node.After(ClaimCoolDownSeconds, () => IsRequestGetRewardTopTournament = false);
    }

    public void SetCurrentScore(int score) => Settings.SetInt(nameof(m_currentScore), m_currentScore = score);

    public void SetMyRankData(UserRankData data) => SetCurrentScore(data.Score);

    public void SetIsRequestEvent(bool isValue) => m_isRequestEvent = isValue;

    public void SetTournamentSeasonId(int seasonId) => m_seasonTournamentId = seasonId;

    public void SetCurentMySeasonId(int seasonId) => m_currentMySeasonId = seasonId;

    public void SetSeasonOldId(int seasonId, int oldRank) => (m_mySeasonOldId, m_myOldRank) = (seasonId, oldRank);

    public void SetTournamentInfo(int seasonId, double time)
    {
        if (seasonId < 0) return;
        if (time > 0) m_timeRemainEvent = Math.Min(time, LongestSeason);
        SetTournamentSeasonId(seasonId);
    }

    public void ProcessGetListRanks(List<UserRankData> ranks, UserRankData? rankMe)
    {
        (m_listRankData, m_myRankData) = (ranks, rankMe ?? m_myRankData);
        points.Heard(rankMe?.Score, m_currentMySeasonId, UserId);
        RankController.Instance.ShowLeague(ranks, rankMe);
    }

    public void SetListUserHallOfFame(List<UserRankData> list)
    {
        Log.LogDebug("hall of fame: {Count}", list.Count);
        RankController.Instance.ShowHallOfFame(list);
    }

    /// <summary>The server's answer to the tournament points sent on this connection.</summary>
    public void AnswerTournamentPoints(bool took)
    {
        if (points.Answered(took)) RankController.Instance.PointsTaken();
    }

    /// <summary>The server's answer to the claim of the last season's prize, which pays at most once.</summary>
    public void AnswerSeasonClaim(bool granted, int rank)
    {
        if (claim.Answer(granted, rank) is { } place) ProcessGetRewardTopOldSeason(place);
    }

    public void ProcessGetRewardTopOldSeason(int rank) => RankSuccess.Instance.Show(rank);

    public bool HaveSeason() => m_seasonTournamentId >= 0 && m_listRankData.Count > 0 && m_timeRemainEvent > 0;

    public string GetTimeRemainTournament()
    {
        var left = TimeSpan.FromSeconds(m_timeRemainEvent);
        return !HaveSeason() ? Scene.Strings["Rank.Finished"] : TimeLeft.DaysIfAnyAndClock(left);
    }

    public string GetWaitTimeRemainTournament() =>
        !IsLogined ? "YOU NEED CONNECT TO THE INTERNET"
        : m_timeRemainEvent <= 0 ? "NO SEASON"
        : $"WAIT FOR NEW SEASON\n<color=yellow>{TimeSpan.FromSeconds((long)m_timeRemainEvent):c}</color>";

    protected override void Awake()
    {
        base.Awake();
        m_currentScore = Settings.GetInt(nameof(m_currentScore));
        points = new TournamentPoints(Log);
        claim.Load();
    }

    protected override void Start()
    {
        base.Start();
        Node.StartRoutine(Repeat(RefreshSeconds, RefreshSeconds, () => SetIsRequestEvent(true)));
        Node.StartRoutine(Repeat(1, 1, CountDown));
    }

    protected override void FixedUpdate()
    {
        base.FixedUpdate();
        claim.Pump(IsLogined);
        if (!IsLogined) points.Disconnected();
        else if (IsEventMyTournament)
            m_currentScore = int.CreateSaturating((long)m_currentScore + points.Pump(m_currentMySeasonId, UserId));
    }

    private void CountDown()
    {
        m_timeRemainEvent = Math.Max((float)m_timeRemainEvent - 1, 0);
        RankController.Instance.TextTimeRemain.Text = GetTimeRemainTournament();
    }

    private void RequestList(bool isNow, Action request)
    {
        if (!IsEventMyTournament || !IsLogined || !(m_isRequestEvent || isNow)) return;
        request();
        m_isRequestEvent = false;
    }
}
