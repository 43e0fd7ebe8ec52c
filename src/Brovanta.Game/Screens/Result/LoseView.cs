/*
 * Lays out the loss sheet, with the heart warning above the home and retry buttons that
 * ResultController binds.
 */
using Brovanta.Game.Screens.Popups;

namespace Brovanta.Game.Screens.Result;

public sealed class LoseView : DialogView
{
    public LoseView() : base("Result.Failed", 660, ribbon: Tone.Red)
    {
        Panel.Y = 120;
        // The time is passed to the entry as its argument, where PopupReplayView sets it as
        // AddOnValue.
        Warning = Body.Add(new HeartWarning("Result.HeartLost", (text, time) => text.SetEntry("Result.TimeRemain", time))).At(0, 100);
        Home = Body.AddIconButton(Tone.Orange, "home-glyph", 150).At(-285, -200);
        Restart = Body.AddButton(Tone.Green, 540, 150).At(90, -200).WithText("Result.Retry");
    }

    public HeartWarning Warning { get; }

    public Button Home { get; }

    public Button Restart { get; }
}
