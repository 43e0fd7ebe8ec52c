using Brovanta.Game.Economy.Rewards;
using Brovanta.Game.Economy.Wallet;
using Brovanta.Game.Screens.Popups;
using Brovanta.Game.Screens.Sound;

namespace Brovanta.Game.Economy.Streak;

/// <summary>Opens the chest of a milestone, whose contents are in the wallet already.</summary>
public sealed class StreakComplete(StreakCompleteView view) : Popup(view, HideVariant.AlwaysFade)
{
    private Reward contents = new();
    private Action? confirmed;

    public static StreakComplete Instance => Scene.Current.Get<StreakComplete>();

    /// <summary>The index of the milestone.</summary>
    public int Id { get; private set; }

    public int CountCoin => contents.Coins;

    public int CountHammer => contents.Hammers;

    public int CountSpawn => contents.Spawns;

    public int CountHand => contents.Hands;

    public CustomLocalizeString TextStage => view.Stage;

    public void Show(StreakData milestone, Action then)
    {
        (Id, contents, confirmed) = (milestone.Id, milestone.Contents, then);
        TextStage.SetSuffix($"{Id}");
        Open();
        view.Reveal(milestone);
    }

    public void OnButtonConfirm()
    {
        SoundController.Instance.PlaySoundClick();
        CurrencyManager.Instance.Fly(contents, purchase: false, view.Rewards.ItemOf);
        Hide(confirmed);
    }

    protected override void Awake() => view.Confirm.Bind(OnButtonConfirm);
}
