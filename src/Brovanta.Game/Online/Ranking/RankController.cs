using Brovanta.Game.Online.Account;
using Brovanta.Game.Online.Protocol;
using Brovanta.Game.Screens.Popups;
using Brovanta.Game.Screens.Sound;

namespace Brovanta.Game.Online.Ranking;

public enum RankTab { League, HallOfFame, Level }

/// <summary>The ranking screen. It asks for a tab's list when the last one has gone stale, waiting for the login if it must.</summary>
public sealed class RankController(RankView view) : Popup(view, HideVariant.FadeUnlessAction)
{
    private const int LeagueRows = 50, LevelRows = 100;
    private const float LoaderSpeed = 20, LoaderLimit = 30;

    private static readonly TimeSpan LeagueLifetime = TimeSpan.FromMinutes(1), ListLifetime = TimeSpan.FromMinutes(10);

    private readonly RankInfoView info = new();

    // Until when each list counts as fresh, in the order of the tabs and scopes. Set by the request, not by its reply.
    private readonly DateTime[] expiries = new DateTime[4];
    private Routine? waiting;
    private int myLevelRank;

    public static RankController Instance => Scene.Current.Get<RankController>();

    public RankTab CurrentTab { get; private set; }

    /// <summary>The level list's scope: 0 the world, 1 the player's country.</summary>
    public int CurrentTabRank { get; private set; }

    public DateTime TimeGetDataLeague => expiries[0];

    public DateTime TimeGetDataHallOfFame => expiries[1];

    public DateTime TimeGetDataRankAll => expiries[2];

    public DateTime TimeGetDataRankCountry => expiries[3];

    public List<UserRankData>? DataRankAll { get; set; }

    public List<UserRankData>? DataRankCountry { get; set; }

    /// <summary>Seconds for which the loader has been showing.</summary>
    public float time { get; private set; }

    public IReadOnlyList<Art> SpriteAvatar => Avatars.All;

    public Label TextTimeRemain => view.TimeRemain;

    public IReadOnlyList<ItemRank> Items => view.League.Items;

    public IReadOnlyList<ItemRank> ItemRanks => view.Levels.Items;

    public IReadOnlyList<ItemRank> Top3 => view.Podium;

    public IReadOnlyList<ItemSeason> itemSeasons => view.Seasons.Items;

    public OwnRow RankMe => view.Me;

    public TextField TextName => view.Me.InputField;

    public IReadOnlyList<Label> TextCountry => [view.Country];

    public ScrollView ScrollRect => view.League.Scroll;

    public ScrollView ScrollRectRank => view.Levels.Scroll;

    /// <summary>The loader; it is active while a list is awaited.</summary>
    public Node ImageRotate => view.Loader;

    public Node PopupInfo => info;

    private static UserController User => UserController.Instance;

    private bool IsWorld => CurrentTabRank == 0;

    private ref DateTime Expiry => ref expiries[(int)CurrentTab + (CurrentTab == RankTab.Level ? CurrentTabRank : 0)];

    private bool IsFresh => Scene.Now < Expiry;

    public void Show()
    {
        (view.Country.Text, view.Flag.Text) = (UserController.CountryName, Countries.FlagOf(UserController.CountryCode));
        Open();
        Load(CurrentTab);
    }

    public void OnButtonLeague() => OnButtonTab(RankTab.League);

    public void OnButtonHallOfFame() => OnButtonTab(RankTab.HallOfFame);

    public void OnButtonRank() => OnButtonTab(RankTab.Level);

    public void OnButtonSelectRank(int index)
    {
        if (index == CurrentTabRank) return;
        CurrentTabRank = index;
        view.ShowTab(CurrentTab, index);
        RequestOnceLoggedIn();
    }

    public void OnButtonInfo() => ShowInfo(true);

    public void OnButtonCloseInfo() => ShowInfo(false);

    public void OnButtonShowReAvatar() => PopupReAvatar.Instance.Show();

    public void Rename() => PlayerName.Submit(TextName.Text);

    public void ShowLoading() => (view.Loader.Active, time) = (true, 0);

    public void HideLoading() => view.Loader.Active = false;

    public void ShowLeague(List<UserRankData> ranks, UserRankData? rankMe)
    {
        view.League.Show([.. ranks.Take(LeagueRows)], (RankRow row, UserRankData data) => row.Show(data));
        if (rankMe is not null) view.League.ScrollTo(rankMe.Rank);
        TextTimeRemain.Text = User.GetTimeRemainTournament();
        UpdateAvatar();
    }

    public void ShowRank(List<UserRankData> ranks)
    {
        view.Levels.Show([.. ranks.Take(LevelRows)], (RankRow row, UserRankData data) => row.ShowRank(data));

        // The server appends the player after the last row when the player is not among them.
        var mine = ranks.ElementAtOrDefault(LevelRows) ?? ranks.FindLast(UserController.IsMe);
        if (mine is not null && ranks.Count <= LevelRows) view.Levels.ScrollTo(mine.Rank);
        myLevelRank = mine?.GetRank() ?? 0;
        UpdateAvatar();
    }

    public void ShowHallOfFame(List<UserRankData> userRankDatas) =>
        view.Seasons.Show([.. userRankDatas.Chunk(view.Podium.Count)], (ItemSeason block, UserRankData[] rows) => block.SetItem(rows));

    /// <summary>Shows the player's new name wherever the player is listed.</summary>
    public void UpdateRankMe() => UpdateMyRows(row => row.RealName = UserController.UserName);

    /// <summary>Shows the player's picture wherever the player is listed.</summary>
    public void UpdateAvatar() => UpdateMyRows(row => row.AvatarId = UserController.AvatarId);

    protected override void OnAttached()
    {
        base.OnAttached();
        Scene.LayerNode(Layer.Popup).Add(info);
    }

    protected override void Awake()
    {
        Array.Fill(expiries, Scene.Now);
        info.Close.Bind(OnButtonCloseInfo);
        view.InfoButton.Bind(OnButtonInfo);
        view.Tabs[0].Bind(OnButtonLeague);
        view.Tabs[1].Bind(OnButtonHallOfFame);
        view.Tabs[2].Bind(OnButtonRank);
        foreach (var (index, button) in view.Scopes.Index()) button.Bind(OnButtonSelectRank, index);
        RankMe.AvatarButton.Bind(OnButtonShowReAvatar);
        RankMe.RenameButton.Bind(PopupRename.Instance.Show);
        TextName.Bind(Rename);
    }

    protected override void Update()
    {
        if (!view.Loader.ActiveInHierarchy) return;
        view.Loader.Angle -= LoaderSpeed * Scene.DeltaTime;
        time += Scene.DeltaTime;
        if (time <= LoaderLimit) return;

        HideLoading();
        view.ShowUnreachable(CurrentTab);
    }

    protected override void DoneShow() => User.RequestGetRewardTopOldSeason();

    private void OnButtonTab(RankTab tab)
    {
        if (!view.Loader.Active) Load(tab);
    }

    private void ShowInfo(bool isShown)
    {
        SoundController.Instance.PlaySoundClick();
        info.Active = isShown;
        if (isShown) info.Enter();
    }

    private void Load(RankTab tab)
    {
        (CurrentTab, myLevelRank) = (tab, 0);
        view.ShowTab(tab, CurrentTabRank);
        ShowOwnRow();
        if (tab == RankTab.League && User.myScore != User.m_currentScore) Expiry = Scene.Now;
        if (IsFresh)
        {
            ShowKept();
            return;
        }

        ForceLogin();
        ShowLoading();
        if (tab == RankTab.League) view.League.Clear();
        if (tab == RankTab.Level) view.Levels.Clear();
        if (tab == RankTab.HallOfFame && itemSeasons.Count == 0) view.Seasons.Clear();
        RequestOnceLoggedIn();
    }

    private static void ForceLogin()
    {
        User.ResetCountRetry();
        User.Login();
    }

    private void ShowKept()
    {
        HideLoading();
        if (CurrentTab == RankTab.Level) ShowRank((IsWorld ? DataRankAll : DataRankCountry) ?? []);
    }

    private void RequestOnceLoggedIn()
    {
        waiting?.Stop();
        waiting = Node.StartRoutine(Steps());

        IEnumerable<Wait> Steps()
        {
            yield return Wait.Until(() => User.IsLogined);

            // The news of the season follows the login reply, and no list is asked for without it.
            for (var until = Scene.Time + 1; !User.IsEventMyTournament && CurrentTab != RankTab.HallOfFame && Scene.Time < until;)
                yield return Wait.Frame;

            if (IsFresh) ShowKept();
            else Request();
        }
    }

    private void Request()
    {
        Expiry = Scene.Now + (CurrentTab == RankTab.League ? LeagueLifetime : ListLifetime);
        if (CurrentTab == RankTab.League) User.RequestGetDataLeague(true);
        else if (CurrentTab == RankTab.HallOfFame) CPacketHandler.Instance.RequestGetHistoryTournament();
        else User.RequestGetDataRank(true, IsWorld ? CCommon.ALL_COUNTRIES : UserController.CountryCode);
    }

    private void UpdateMyRows(Action<UserRankData> change)
    {
        UserRankData[] listed = [.. User.m_listRankData, .. DataRankAll ?? [], .. DataRankCountry ?? []];
        foreach (var row in listed.Where(UserController.IsMe)) change(row);
        foreach (var row in view.League.Items.Concat(view.Levels.Items)) row.RefreshIfMine();
        foreach (var (place, cell) in view.Podium.Index()) cell.ShowTop3(User.m_listRankData.ElementAtOrDefault(place));
        ShowOwnRow();
    }

    private void ShowOwnRow()
    {
        if (CurrentTab == RankTab.Level) RankMe.ShowMeRank(myLevelRank, UserController.CurrentLevel);
        else RankMe.ShowMe(User.myRank, User.m_currentScore);
    }
}
