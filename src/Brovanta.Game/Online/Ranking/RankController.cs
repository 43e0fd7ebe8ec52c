using Brovanta.Game.Online.Account;
using Brovanta.Game.Online.Protocol;
using Brovanta.Game.Screens.Popups;
using Brovanta.Game.Screens.Sound;

namespace Brovanta.Game.Online.Ranking;

public enum RankTab { League, HallOfFame, Level }

/// <summary>The ranking screen. Its three tabs show the league, the hall of fame and the level lists.</summary>
public sealed class RankController(RankView view) : Popup(view, HideVariant.FadeUnlessAction)
{
    /// <summary>Only the info panel can be closed; the screen itself is left by the tab bar.</summary>
    public override Button? CloseButton => info.Active ? info.Close : null;

    private const int LeagueRows = 50, LevelRows = 100;
    private const float LoaderSpeed = 20, LoaderLimit = 30;

    private readonly RankInfoView info = new();
    private readonly RankRequests requests = new();
    private Routine? waiting;
    private int myLevelRank;

    public static RankController Instance => Scene.Current.Get<RankController>();

    public RankTab CurrentTab { get; private set; }

    /// <summary>The level list's scope: 0 the world, 1 the player's country.</summary>
    public int CurrentTabRank { get; private set; }

    public DateTime TimeGetDataLeague => requests.ExpiryOf(RankKind.League);

    public DateTime TimeGetDataHallOfFame => requests.ExpiryOf(RankKind.HallOfFame);

    public DateTime TimeGetDataRankAll => requests.ExpiryOf(RankKind.World);

    public DateTime TimeGetDataRankCountry => requests.ExpiryOf(RankKind.Country);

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

    private RankKind Shown => (RankKind)((int)CurrentTab + (CurrentTab == RankTab.Level ? CurrentTabRank : 0));

    public void Show()
    {
        (view.Country.Text, view.Flag.Art) = (UserController.CountryName, new FlagArt(UserController.CountryCode));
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

    /// <summary>
    /// Keeps a level list that has come, and draws it only if it is the one that the screen shows now: an answer that
    /// was overtaken by a switch between the world and the country must not cover the list that was asked for last.
    /// </summary>
    public void ReceiveRank(List<UserRankData> ranks, bool isWorld)
    {
        if (isWorld) DataRankAll = ranks;
        else DataRankCountry = ranks;
        if (!IsOpen || Shown != (isWorld ? RankKind.World : RankKind.Country)) return;

        ShowRank(ranks);
        HideLoading();
    }

    public void ShowHallOfFame(List<UserRankData> userRankDatas) =>
        view.Seasons.Show([.. userRankDatas.Chunk(view.Podium.Count)], (ItemSeason block, UserRankData[] rows) => block.SetItem(rows));

    /// <summary>Shows the player's new name wherever the player is listed.</summary>
    public void UpdateRankMe()
    {
        UserRankData[] listed = [.. User.m_listRankData, .. DataRankAll ?? [], .. DataRankCountry ?? []];
        foreach (var row in listed.Where(UserController.IsMe)) row.RealName = UserController.UserName;
        UpdateAvatar();
    }

    /// <summary>Draws the player anew wherever the player is listed.</summary>
    public void UpdateAvatar()
    {
        view.RefreshPlayer(User.m_listRankData);
        ShowOwnRow();
    }

    protected override void OnAttached()
    {
        base.OnAttached();
        Scene.LayerNode(Layer.Popup).Add(info);
    }

    protected override void Awake()
    {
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

    protected override void DoneShow() => Node.StartRoutine(ClaimOnceLoggedIn());

    /// <summary>The season before pays its reward when the screen has opened, or when a login completes while it is open.</summary>
    private IEnumerable<Wait> ClaimOnceLoggedIn()
    {
        yield return Wait.Until(() => User.IsLogined || !IsOpen || IsClosing);
        if (IsOpen && !IsClosing) User.RequestGetRewardTopOldSeason();
    }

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
        if (tab == RankTab.League && User.myScore != User.m_currentScore) requests.Expire(RankKind.League);
        if (requests.IsFresh(Shown))
        {
            waiting?.Stop();
            ShowKept();
            return;
        }

        User.ForceLogin();
        ShowLoading();
        view.ShowAwaited(tab);
        RequestOnceLoggedIn();
    }

    /// <summary>The server took points after the league was asked for: it is asked for again, and shown anew if it is open.</summary>
    public void PointsTaken()
    {
        requests.Expire(RankKind.League);
        if (IsOpen && !IsClosing && CurrentTab == RankTab.League) RequestOnceLoggedIn();
    }

    private void ShowKept()
    {
        HideLoading();
        if (CurrentTab == RankTab.Level) ShowRank((Shown == RankKind.World ? DataRankAll : DataRankCountry) ?? []);
    }

    private void RequestOnceLoggedIn()
    {
        waiting?.Stop();
        waiting = Node.StartRoutine(requests.AskOnceLoggedIn(Shown, ShowKept));
    }

    private void ShowOwnRow()
    {
        if (CurrentTab == RankTab.Level) RankMe.ShowMeRank(myLevelRank, UserController.CurrentLevel);
        else RankMe.ShowMe(User.myRank, User.m_currentScore);
    }
}
