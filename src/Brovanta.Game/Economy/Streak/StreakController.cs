using Brovanta.Game.Economy.Stored;
using Brovanta.Game.Economy.Wallet;
using Brovanta.Game.Online.Account;
using Brovanta.Game.Online.Ranking;
using Brovanta.Game.Screens.Popups;

namespace Brovanta.Game.Economy.Streak;

/// <summary>A ladder that is climbed by winning. A loss, or two days without a new milestone, drops back to the last one.</summary>
public sealed class StreakController(StreakView view) : Popup(view, HideVariant.NoFade)
{
    public override Button CloseButton => view.Close;

    private const string ExplainedKey = "CountLoginStreak";
    private const int DaysToClimb = 2;

    private readonly StoredCount count = new("CountStreak");
    private readonly StoredDate deadline = new("TimeStreak", TimeSpan.FromDays(DaysToClimb));
    private readonly Poll poll = new(0.5f);

    public static StreakController Instance => Scene.Current.Get<StreakController>();

    public IReadOnlyList<StreakData> DataStreaks => StreakData.All;

    public int CountStreak { get => count.Value; set => count.Value = value; }

    public DateTime TimeStreak { get => deadline.Value; set => deadline.Value = value; }

    public Label TextTime => view.Countdown;

    /// <summary>The player's marker, which shows on a milestone.</summary>
    public Node User => view.Marker;

    public StreakTutorial StreakTutorial => view.Tutorial;

    /// <summary>Whether a chest waits to be opened.</summary>
    public bool HasNotice => GetLastRewardId() >= 0;

    /// <summary>The share of the way from the last milestone to the next.</summary>
    public float Fill => Reached == DataStreaks.Count ? 1 : (float)(CountStreak - SafeFloor) / (DataStreaks[Reached].Target - SafeFloor);

    /// <summary>How many milestones lie at or below the count.</summary>
    private int Reached
    {
        get
        {
            var reached = 0;
            while (reached < DataStreaks.Count && DataStreaks[reached].Target <= CountStreak) reached++;
            return reached;
        }
    }

    private int SafeFloor => Reached == 0 ? 0 : DataStreaks[Reached - 1].Target;

    public void Show()
    {
        ShowLadder();
        view.Avatar.Art = Avatars.Get(UserController.AvatarId);
        Open();
        DelayGoItem(0);
    }

    public void IncreaseCountStreak()
    {
        count.Add(1);
        if (CountStreak == SafeFloor) ResetTimeRank();
    }

    public void DownRankStreak()
    {
        if (Reached < DataStreaks.Count) CountStreak = SafeFloor;
        ResetTimeRank();
        if (IsOpen) ShowLadder();
    }

    /// <summary>The first milestone that is reached but not claimed, or -1.</summary>
    public int GetLastRewardId()
    {
        for (var (id, reached) = (0, Reached); id < reached; id++)
            if (!IsClaimed(DataStreaks[id])) return id;
        return -1;
    }

    public void OnButtonInfo() => StreakTutorial.Show();

    protected override void Awake()
    {
        view.Close.Bind(OnButtonClose);
        view.Info.Bind(OnButtonInfo);
        if (!deadline.IsSet) ResetTimeRank();
    }

    protected override void Start() => Tick();

    protected override void Update()
    {
        if (poll.IsDue()) Tick();
    }

    protected override void DoneShow()
    {
        if (Settings.GetInt(ExplainedKey) != 0) return;

        Settings.SetInt(ExplainedKey, 1);
        StreakTutorial.Show();
    }

    private bool IsClaimed(StreakData milestone) => Settings.GetInt(milestone.ClaimKey) != 0;

    private void ResetTimeRank() => TimeStreak = GameTime.Now.AddDays(DaysToClimb);

    private void ShowLadder() => view.Present(CountStreak, IsClaimed);

    private void Tick()
    {
        if (deadline.Left <= TimeSpan.Zero) DownRankStreak();

        var left = deadline.Left;
        TextTime.Text = TimeLeft.DaysAndHours(left);
    }

    // The wait runs on the ladder's own node, so that closing the ladder calls off the next chest.
    private void DelayGoItem(float delay) => view.After(delay, GoToItem);

    private void GoToItem()
    {
        if (DataStreaks.FirstOrDefault(milestone => !IsClaimed(milestone)) is not { } next) return;

        view.ScrollTo(next);
        if (CountStreak < next.Target) return;

        Settings.SetInt(next.ClaimKey, 1);
        CurrencyManager.Instance.Grant(next.Contents, coinsFly: true);
        StreakComplete.Instance.Show(next, () =>
        {
            ShowLadder();
            DelayGoItem(0.5f);
        });
    }
}
