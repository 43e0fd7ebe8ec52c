using Brovanta.Game.Board;
using Brovanta.Game.Economy.Offers;
using Brovanta.Game.Economy.Stored;
using Brovanta.Game.Screens.Popups;

namespace Brovanta.Game.Economy.Treasure;

/// <summary>A chain of rewards, claimed in order, that runs for five days in every eight.</summary>
public sealed class EndlessTreasureController(EndlessTreasureView view)
    : Popup(view, new PopupStyle(HideVariant.FadeUnlessAction) { HidesFromOpaque = true })
{
    private const int FirstLevel = 7;
    private const int RunningDays = 5;
    private const int CycleDays = 8;
    private const int DaysAfterFinish = 3;

    private readonly StoredCount index = new("IndexTreasure", most: TreasureChain.Links.Count);
    private readonly StoredDate start = new("TimeStartTreasure", TimeSpan.Zero);
    private readonly Poll poll = new(0.5f);

    public static EndlessTreasureController Instance => Scene.Current.Get<EndlessTreasureController>();

    public IReadOnlyList<ItemTreasure> TreasureList => view.Items;

    public IReadOnlyList<Node> PathList => view.Paths;

    /// <summary>The next item to claim.</summary>
    public int IndexTreasure { get => index.Value; set => index.Value = value; }

    public DateTime TimeStartTreasure { get => start.Value; set => start.Value = value; }

    public CustomLocalizeString TextTime => view.Countdown;

    public bool IsFinished => IndexTreasure == TreasureList.Count;

    /// <summary>Whether an event is running, so that the home screen shows its icon.</summary>
    public bool IconInHome => !IsFinished && Days < RunningDays;

    /// <summary>Whether the home and result screens offer it, which they do while it rests too.</summary>
    public bool IsOffered => !IsFinished && GameController.Instance.CurrentLevel >= FirstLevel;

    /// <summary>Whether the next item is a paid one.</summary>
    public bool IsOnSale => !IsFinished && TreasureChain.Links[IndexTreasure].Offer is not null;

    private int Days => -start.Left.Days;

    public void Show()
    {
        view.Lay(IndexTreasure);
        ShowTime();
        Open();
    }

    public void CreateNewEndlessTreasure()
    {
        if (GameController.Instance.CurrentLevel < FirstLevel) return;

        Log.LogDebug("CreateNewEndlessTreasure");
        (TimeStartTreasure, IndexTreasure) = (GameTime.Now, 0);
        Settings.SetInt("CountShowEndless", 0);
        view.Lay(0);
    }

    /// <summary>Moves the chain on, if the item is the current one.</summary>
    public void GetTreasure(int id)
    {
        if (id != IndexTreasure) return;

        view.Slide(++IndexTreasure);
        if (IsFinished) start.Hold(GameTime.Now);
        ShowTime();
    }

    /// <summary>Grants the item whose offer has been taken.</summary>
    public void BuyTreasure(Offer offer) => TreasureList.Single(item => item.Link.Offer == offer).TakeReward();

    protected override void Awake() => Log.LogDebug("{Start}", TimeStartTreasure);

    protected override void Update()
    {
        if (!poll.IsDue()) return;

        if (Days >= (IsFinished ? DaysAfterFinish : CycleDays)) CreateNewEndlessTreasure();
        ShowTime();
    }

    private void ShowTime()
    {
        view.Timer.Active = IconInHome;
        if (!IconInHome) return;

        var left = start.Left + TimeSpan.FromDays(RunningDays);
        TextTime.SetSuffix($@"   <color='yellow'>{TimeLeft.DaysAndClock(left)}</color>");
    }
}
