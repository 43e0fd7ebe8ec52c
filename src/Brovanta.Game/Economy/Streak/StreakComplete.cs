/*
 * Presents one claimed chest and then hands control back to the ladder. Show keeps the index and
 * the continuation before it opens the popup and starts the reveal, and the confirm button passes
 * that continuation to Hide. StreakController supplies it, to redraw the ladder and go on to the
 * next unclaimed chest.
 */
using Brovanta.Game.Economy.Rewards;
using Brovanta.Game.Screens.Popups;
using Brovanta.Game.Screens.Sound;

namespace Brovanta.Game.Economy.Streak;

/// <summary>Opens the chest of a milestone, whose contents are in the wallet already.</summary>
public sealed class StreakComplete(StreakCompleteView view) : RewardPopup(view, HideVariant.AlwaysFade, view.Rewards)
{
    public override Button MainButton => view.Confirm;

    private Action? confirmed;

    public static StreakComplete Instance => Scene.Current.Get<StreakComplete>();

    /// <summary>The index of the milestone.</summary>
    public int Id { get; private set; }

    public CustomLocalizeString TextStage => view.Stage;

    public void Show(StreakData milestone, Action then)
    {
        (Id, confirmed) = (milestone.Id, then);
        TextStage.SetSuffix($"{Id}");
        Open();
        view.Reveal(milestone);
    }

    public void OnButtonConfirm()
    {
        SoundController.Instance.PlaySoundClick();
        FlyReward(purchase: false);
        Hide(confirmed);
    }

    protected override void Awake() => view.Confirm.Bind(OnButtonConfirm);
}
