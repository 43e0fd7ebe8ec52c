/*
 * Builds the sheet that asks about a restart: the heart warning over one replay button, which
 * PopupReplay binds and tints.
 */
using Brovanta.Game.Screens.Popups;

namespace Brovanta.Game.Screens.Result;

public sealed class PopupReplayView : DialogView
{
    public PopupReplayView() : base("Result.ReplayTitle", 640)
    {
        Warning = Body.Add(new HeartWarning("Result.LoseALife", ShowTime)).At(0, 90);
        Replay = Body.AddButton(Tone.Green).At(0, -195).WithText("Result.Replay", "reload");
    }

    public HeartWarning Warning { get; }

    public ThemeButton Replay { get; }

    private static void ShowTime(CustomLocalizeString text, string time)
    {
        // HeartWarning clears this before each change of wording, so the time does not linger
        // behind the cost text.
        text.AddOnValue = $": {time}";
        text.SetEntry("Shop.TimeRemaining");
    }
}
