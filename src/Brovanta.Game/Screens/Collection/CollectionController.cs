using Brovanta.Game.Economy.Stored;
using Brovanta.Game.Economy.Wallet;
using Brovanta.Game.Screens.Home;
using Brovanta.Game.Screens.Lists;
using Brovanta.Game.Screens.Pictures;
using Brovanta.Game.Screens.Popups;
using Brovanta.Game.Screens.Sound;

namespace Brovanta.Game.Screens.Collection;

/// <summary>The gallery of all pictures, with the milestones that pay once each.</summary>
public sealed class CollectionController(CollectionView view) : Popup(view, HideVariant.FadeUnlessAction)
{
    public override Button CloseButton => view.Close;

    private const string ClaimedKey = "RewardCollection";

    private int[] claimed = [];
    private Routine? autoClaim;

    public static IReadOnlyList<CollectionReward> CollectionRewards => CollectionReward.All;

    public static CollectionController Instance => Scene.Current.Get<CollectionController>();

    /// <summary>By milestone: 1 when it has been claimed.</summary>
    public IReadOnlyList<int> RewardCollection => claimed;

    /// <summary>The milestone in the middle of the list.</summary>
    public int IndexReward => view.Milestones.Nearest;

    public Label TextProgress => view.Progress.Label;

    public IReadOnlyList<ItemCollection> ItemCollections => view.Tiles;

    public ScrollPositionController Scroll => view.Milestones;

    public Node ButtonNext => view.Milestones.ButtonNext;

    public Node ButtonPrev => view.Milestones.ButtonPrev;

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

    public override void OnButtonClose()
    {
        SoundController.Instance.PlaySoundClick();
        Hide(() => BottomPanelController.Instance.SelectItem(0));
    }

    protected override void Awake()
    {
        SetClaimed(DataManager.GetIntArray(ClaimedKey));
        view.Close.Bind(OnButtonClose);
        view.Milestones.ButtonNext.Bind(OnButtonNext);
        view.Milestones.ButtonPrev.Bind(OnButtonPrev);
        view.Milestones.CellPressed += GetReward;
    }

    protected override void Start() => SetViewFromNewData();

    protected override void DoneShow()
    {
        autoClaim?.Stop();
        autoClaim = view.StartRoutine(DelayTakeReward());
    }

    // In order only: a record carries the claims as the run of them from the first, and a claim beyond a gap would be paid
    // again on the device that takes it.
    private bool IsDue(int id) =>
        claimed[id] == 0 && PictureProgress.UnlockPicture >= CollectionRewards[id].Target && claimed.Take(id).All(flag => flag == 1);

    private IEnumerable<Wait> DelayTakeReward()
    {
        foreach (var id in Enumerable.Range(0, CollectionRewards.Count).Where(IsDue))
        {
            Scroll.ScrollTo(id, 0.1f);
            yield return Wait.Seconds(0.1f);
            GetReward(id);
            Scroll.ScrollTo(id, 0.1f);
            yield return Wait.Seconds(0.5f);
        }
    }
}
