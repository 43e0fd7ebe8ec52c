using Brovanta.Game.Economy.Rewards;
using Brovanta.Game.Economy.Stored;
using Brovanta.Game.Economy.Wallet;
using Brovanta.Game.Screens.Home;
using Brovanta.Game.Screens.Pictures;
using Brovanta.Game.Screens.Popups;
using Brovanta.Game.Screens.Sound;

namespace Brovanta.Game.Screens.Collection;

/// <summary>A reward for having finished <paramref name="Target"/> pictures.</summary>
public sealed record CollectionReward(int Target, Reward Reward);

/// <summary>The gallery of all pictures, with the milestones that pay once each.</summary>
public sealed class CollectionController(CollectionView view) : Popup(view, HideVariant.FadeUnlessAction)
{
    private const string ClaimedKey = "RewardCollection";

    private int[] claimed = [];
    private Routine? autoClaim;

    public static IReadOnlyList<CollectionReward> CollectionRewards { get; } =
    [
        new(1, new(Coins: 25)), new(2, new(Coins: 30, Spawns: 1)), new(4, new(Coins: 50, Hammers: 1)), new(6, new(Coins: 60, Hands: 1)),
        new(9, new(Coins: 80, Spawns: 2)), new(12, new(Coins: 100, Hammers: 2)), new(16, new(Coins: 120, Hands: 2)), new(20, new(150, 2, 2)),
        new(25, new(200, 2, 0, 2)), new(30, new(250, 3, 3)), new(35, new(300, 3, 0, 3)), new(40, new(500, 5, 5, 5)),
    ];

    public static CollectionController Instance => Scene.Current.Get<CollectionController>();

    /// <summary>By milestone: 1 when it has been claimed.</summary>
    public IReadOnlyList<int> RewardCollection => claimed;

    /// <summary>The milestone in the middle of the list.</summary>
    public int IndexReward => view.Milestones.Nearest;

    public Label TextProgress => view.Progress.Label;

    public void Show()
    {
        view.Refresh();
        Open();
    }

    public void SetViewFromNewData()
    {
        CheckNotice();
        view.Refresh();
        if (IsOpen) DoneShow();
    }

    /// <summary>Takes the flags of a stored list or a cloud record; a list that is too short is filled up.</summary>
    public void SetClaimed(IReadOnlyList<int> flags)
    {
        claimed = [.. flags, .. new int[Math.Max(0, CollectionRewards.Count - flags.Count)]];
        if (Settings.GetRaw(ClaimedKey) is not null || flags.Count > 0) DataManager.SetIntArray(ClaimedKey, claimed);
    }

    public void CheckNotice() => HomeController.Instance.ShowCollectionNotice(CollectionRewards.Where((_, id) => IsDue(id)).Any());

    public void GetReward(int id)
    {
        if (!IsDue(id)) return;

        Log.LogDebug("id = {Id}", id);
        claimed[id] = 1;
        DataManager.SetIntArray(ClaimedKey, claimed);
        CurrencyManager.Instance.Grant(CollectionRewards[id].Reward, coinsFly: true);
        CurrencyManager.Instance.Fly(CollectionRewards[id].Reward, purchase: false, _ => view.Milestones);
        SoundController.Instance.PlaySoundFinish();
        view.Milestones.UpdateContents();
        CheckNotice();
    }

    public void OnButtonNext() => view.Milestones.Step(1);

    public void OnButtonPrev() => view.Milestones.Step(-1);

    public override void OnButtonClose() => BottomPanelController.Instance.OnButtonSelectItem(0);

    protected override void Awake()
    {
        SetClaimed(DataManager.GetIntArray(ClaimedKey));
        view.Close.Bind(OnButtonClose);
        view.Milestones.ButtonNext.Bind(OnButtonNext);
        view.Milestones.ButtonPrev.Bind(OnButtonPrev);
        view.Milestones.CellPressed += GetReward;
    }

    protected override void Start()
    {
        view.Milestones.JumpTo(Array.IndexOf(claimed, 0));
        SetViewFromNewData();
    }

    protected override void DoneShow()
    {
        autoClaim?.Stop();
        autoClaim = view.StartRoutine(DelayTakeReward());
    }

    private bool IsDue(int id) => claimed[id] == 0 && PictureProgress.UnlockPicture >= CollectionRewards[id].Target;

    private IEnumerable<Wait> DelayTakeReward()
    {
        foreach (var id in Enumerable.Range(0, CollectionRewards.Count).Where(IsDue))
        {
            view.Milestones.ScrollTo(id, 0.1f);
            yield return Wait.Seconds(0.1f);
            GetReward(id);
            yield return Wait.Seconds(0.5f);
        }
    }
}
