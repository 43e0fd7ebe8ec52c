/*
 * Fills the novelty dialog with a booster's texts and icon, adds the level, and opens it. The
 * continue button hides the dialog and hands over LoadMap as the callback, so the next step hangs
 * on that button.
 */
using Brovanta.Game.Board;
using Brovanta.Game.Economy.Wallet;
using Brovanta.Game.Screens.Popups;
using Brovanta.Game.Screens.Sound;

namespace Brovanta.Game.Screens.Notices;

/// <summary>Announces a booster before its first level, which loads when the notice has closed.</summary>
public sealed class NotificationNewBooster(NoveltyView view) : Popup(view, NoveltyView.Style)
{
    public override Button MainButton => view.Continue;

    public static NotificationNewBooster Instance => Scene.Current.Get<NotificationNewBooster>();

    public Label TextLevel => view.Level;

    public Label TextTitle => view.Name;

    public Label TextDescription => view.Description;

    public void Show(Booster booster)
    {
        view.Present(booster.Icon, booster.NameEntry, booster.DescriptionEntry);
        view.Level.SetEntry("Common.Level");
        // The label shows one more than the stored number, so an UnlockLevel of 4 reads 5.
        view.Level.SetSuffix($"{booster.UnlockLevel + 1}");
        Open();
    }

    public void OnButtonContinue()
    {
        SoundController.Instance.PlaySoundClick();
        Hide(GameController.Instance.LoadMap);
    }

    protected override void Awake() => view.Continue.Bind(OnButtonContinue);
}
