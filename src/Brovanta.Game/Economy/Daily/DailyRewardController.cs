/*
 * Keeps its progress in three stored values, the step, the cycle's end and the time of the free
 * reward, and draws the popup from them. RefeshTime starts a new cycle if the old one has ended
 * and then redraws; Show, Start, Update and Pay all call it. A claim changes its stored value
 * first and then calls Pay, which grants the reward, redraws and updates the notice.
 */
using Brovanta.Game.Economy.Rewards;
using Brovanta.Game.Economy.Stored;
using Brovanta.Game.Economy.Wallet;
using Brovanta.Game.Screens.Popups;
using Brovanta.Game.Screens.Sound;
using Brovanta.Game.Services.Ads;
using Brovanta.Game.Services.Analytics;

namespace Brovanta.Game.Economy.Daily;

/// <summary>A free reward every hour, and four more for advertisements in each cycle of twelve hours.</summary>
public sealed class DailyRewardController(DailyRewardView view) : Popup(view, HideVariant.FadeThenOff)
{
    public override Button MainButton => view.Free.Button;

    private const string FirstLaunchKey = "FirstDaily";
    private const int Launched = 2;

    private static readonly TimeSpan Cycle = TimeSpan.FromHours(12);
    private static readonly TimeSpan FreeWait = TimeSpan.FromHours(1);

    private readonly StoredCount step = new("StepDaily", most: Steps.Count);
    private readonly StoredDate cycleEnd = new("TimeDaily", Cycle);
    private readonly StoredDate freeDue = new("TimeFree", FreeWait);
    private readonly Poll poll = new(0.5f);

    public static DailyRewardController Instance => Scene.Current.Get<DailyRewardController>();

    public static Reward FreeReward { get; } = new(Coins: 5);

    /// <summary>
    /// The order is the order of claiming. The list is static because DailyRewardView reads it in
    /// its constructor, before the controller exists.
    /// </summary>
    public static IReadOnlyList<Reward> Steps { get; } = [new(Coins: 15), new(Coins: 25), new(Minutes: 15), new(Coins: 35)];

    /// <summary>The steps taken in this cycle, which is also the index of the next.</summary>
    public int StepDaily { get => step.Value; set => step.Value = value; }

    /// <summary>The end of the cycle.</summary>
    public DateTime TimeDaily { get => cycleEnd.Value; set => cycleEnd.Value = value; }

    /// <summary>When the free reward is next due.</summary>
    public DateTime TimeFree { get => freeDue.Value; set => freeDue.Value = value; }

    /// <summary>Whether the home screen shows its badge.</summary>
    public bool HasNotice { get; private set; }

    public CustomLocalizeString TextReset => view.Reset;

    public CustomLocalizeString TextFree => view.Free.Button.Caption;

    public Button ClaimFree => view.Free.Button;

    /// <summary>
    /// Builds a new list on each read, in the order of Steps.
    /// </summary>
    public IReadOnlyList<Button> ListWatch => [.. view.Steps.Select(row => row.Button)];

    public IReadOnlyList<Node> ListClaimed => [.. view.Steps.Select(row => row.Claimed)];

    public IReadOnlyList<Node> ListTick => view.Ticks;

    private bool IsFreeDue => freeDue.Left <= TimeSpan.Zero;

    public void Show()
    {
        RefeshTime();
        Open();
    }

    public void OnButtonWatch(int index)
    {
        SoundController.Instance.PlaySoundClick();
        // Only the next step may start an advertisement: at StepDaily 2, rows 0, 1 and 3 do
        // nothing, and at 4 no row does.
        if (index != StepDaily) return;

        PluginController.Instance.ShowRewarded(() =>
        {
            TakeReward(index);
            AnalyticsController.LogEvent($"rewarded_daily_{index}");
        });
    }

    public void TakeFreeGoin()
    {
        if (!IsFreeDue) return;

        // The new date is stored before Pay, whose redraw then disables the button and shows the
        // countdown.
        TimeFree = GameTime.Now + FreeWait;
        Pay(FreeReward, view.Free);
    }

    /// <summary>
    /// HasNotice is a snapshot: it changes here and not by itself when TimeFree passes.
    /// </summary>
    public void CheckNotice() => HasNotice = IsFreeDue;

    protected override void Awake()
    {
        ClaimFree.Bind(TakeFreeGoin);
        foreach (var (i, row) in view.Steps.Index()) row.Button.Bind(OnButtonWatch, i);
    }

    protected override void Start()
    {
        var launches = Settings.GetInt(FirstLaunchKey);
        Settings.SetInt(FirstLaunchKey, Launched);
        // A stored 0 marks the first start: the free reward is due at once and a full cycle
        // begins, but the popup does not open by itself. Later starts read Launched and open it
        // when the free reward is due.
        if (launches == 0) (TimeFree, TimeDaily) = (GameTime.Now, GameTime.Now + Cycle);

        RefeshTime();
        CheckNotice();
        if (launches == Launched && IsFreeDue) Show();
    }

    protected override void Update()
    {
        // There is no check for an open popup, so a cycle that has ended is also reset while the
        // popup is closed.
        if (poll.IsDue()) RefeshTime();
    }

    // A countdown that starts on the hour must not show the minutes of a full hour, which are none.
    private static TimeSpan Running(StoredDate end) => end.Left - TimeSpan.FromTicks(1);

    private void TakeReward(int index)
    {
        // Counted before Pay, so that its redraw marks this row as claimed and unlocks the next.
        StepDaily++;
        Pay(Steps[index], view.Steps[index]);
    }

    private void Pay(Reward reward, DailyRewardRow row)
    {
        CurrencyManager.Instance.Grant(reward, coinsFly: true);
        CurrencyManager.Instance.Fly(reward, purchase: false, _ => row.Icon);
        RefeshTime();
        CheckNotice();
    }

    private void ResetDailyReward()
    {
        var now = GameTime.Now;
        var end = cycleEnd.Reckoned;
        // Skips whole missed cycles to keep the old rhythm. With an end at 08:00 and now 21:30,
        // 13.5 / 12 rounds down to 1, so the cycle starts at 20:00 and ends at 08:00. An end more
        // than a month back starts afresh from now. The free reward falls due at that same start.
        var start = end < now.AddMonths(-1) ? now : end + Cycle * Math.Floor((now - end) / Cycle);
        (TimeFree, TimeDaily, StepDaily) = (start, start + Cycle, 0);
        CheckNotice();
    }

    private void RefeshTime()
    {
        // The reset comes first, because the countdowns and rows below read the values that it
        // stores.
        if (cycleEnd.Left <= TimeSpan.Zero) ResetDailyReward();

        var (cycle, free) = (Running(cycleEnd), Running(freeDue));
        TextReset.SetSuffix(TimeLeft.HoursMinutes(cycle));
        ClaimFree.Interactable = TextFree.Enabled = IsFreeDue;
        if (!IsFreeDue) TextFree.Text = TimeLeft.Short(free);
        view.ShowItem(StepDaily);
    }
}
