/*
 * Runs the tutorial popup, which StreakController opens from the info button and once by itself
 * after the ladder first shows.
 */
using Brovanta.Game.Screens.Popups;

namespace Brovanta.Game.Economy.Streak;

/// <summary>Explains the ladder, over the ladder itself.</summary>
public sealed class StreakTutorial(StreakTutorialView view) : Popup(view, HideVariant.Switch)
{
    public override Button MainButton => view.Continue;

    public void Show() => Open();

    public void OnButtonContinue() => Hide();

    protected override void Awake() => view.Continue.Bind(OnButtonContinue);
}
