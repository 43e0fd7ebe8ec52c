/*
 * Lays out the dialog in which the player chooses between the progress on this device and the
 * saved cloud record, shown as two items side by side with one question.
 */
using Brovanta.Game.Screens.Popups;

namespace Brovanta.Game.Online.Cloud;

public sealed class PopupSelectPlayerCloudView : DialogView
{
    public PopupSelectPlayerCloudView() : base("Cloud.Title", 1010, 900)
    {
        Close.Active = false;
        Panel.Y = -230;
        Question = Body.AddText("Cloud.Question", Lettering.OnCream(40), 820, 160).At(0, 385);
        // The items mirror each other at -216 and 216, so they have to be moved together.
        Device = Body.Add(new PSelectPlayerCloudItem("Cloud.Device", "gamepad", Tone.Purple, "New")).At(-216, -85);
        Cloud = Body.Add(new PSelectPlayerCloudItem("Cloud.Saved", "cloud", Tone.Cyan, "Old")).At(216, -85);
    }

    public CustomLocalizeString Question { get; }

    public PSelectPlayerCloudItem Device { get; }

    public PSelectPlayerCloudItem Cloud { get; }
}
