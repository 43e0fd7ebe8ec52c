/*
 * Builds a white bubble and a navy plate, turned by 45 degrees as its tip, under one anchor.
 * Present moves both by placing the anchor, then fills the row and fits the bubble to it.
 */
using Brovanta.Game.Economy.Rewards;
using Brovanta.Game.Screens.Popups;
using Brovanta.Game.Theme.Shapes;

namespace Brovanta.Game.Economy.Treasure;

/// <summary>A speech bubble whose tip is at the place that it is given.</summary>
public sealed class PopupInfoTreasureView : PopupView
{
    private const float Pitch = 108;

    private readonly Node anchor;
    private readonly Image bubble;

    public PopupInfoTreasureView() : base(Cover.None)
    {
        anchor = this.AddGroup();
        anchor.AddPlate(Tone.Navy.Lip, 50, 50, 6).At(0, 36).Angle = 45;
        bubble = anchor.AddImage(new PlateArt(Palette.White) { Rim = Tone.Navy.Lip, RimWidth = 6 }, Pitch, 164).At(0, 110);
        Rewards = bubble.Add(new RewardRow(Pitch, terse: true));
    }

    public RewardRow Rewards { get; }

    public void Present(Vector3 tip, Reward contents)
    {
        anchor.Position = tip;
        Rewards.Show(contents);
        // One pitch for each kind and 50 of margin: three kinds give 3 * 108 + 50 = 374. The
        // height stays.
        bubble.Sized(contents.Kinds().Count() * Pitch + 50, bubble.Size.Y);
    }
}
