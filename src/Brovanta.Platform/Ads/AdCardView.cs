/*
 * Lays out the card that AdCard drives. The constructor fixes the backdrop, icon and texts, and
 * only the hint and the progress bar are exposed, because AdCard sets them anew for each showing.
 */
using Brovanta.Game.Screens.Popups;
using Brovanta.Game.Theme.Shapes;

namespace Brovanta.Platform.Ads;

public sealed class AdCardView : DialogView
{
    public AdCardView() : base("Ads.Title", 1000, 860, Tone.Navy, Tone.Purple)
    {
        Behind.AddBackdrop(new BackdropArt(Tone.Navy.Top, Tone.Navy.Lip));
        Body.AddGlow(620).At(0, 220);
        Body.AddIcon("video", 380).At(0, 220);
        Body.AddText("Ads.Placeholder", Lettering.OnCream(46), 760, 180).At(0, -90);
        Hint = Body.AddText("Ads.BreakHint", Lettering.OnCream(38) with { IsReading = true }, 760, 110).At(0, -260);
        Progress = Body.Add(new ProgressBar(640)).At(0, -400);
    }

    public CustomLocalizeString Hint { get; }

    public ProgressBar Progress { get; }
}
