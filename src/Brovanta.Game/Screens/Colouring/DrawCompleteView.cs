/*
 * Lays out the popup for a finished picture: the tilted picture in the equipped frame, the coin
 * prize and the claim button. DrawComplete calls Present before it opens the popup, and Enter adds
 * the confetti.
 */
using Brovanta.Game.Screens.Frames;
using Brovanta.Game.Screens.Pictures;
using Brovanta.Game.Screens.Popups;

namespace Brovanta.Game.Screens.Colouring;

public sealed class DrawCompleteView : DialogView
{
    private const float PictureWidth = 360;

    private readonly Image picture;
    private readonly Image frame;
    private readonly Particles confetti;

    public DrawCompleteView() : base("Draw.Complete", 1020, ribbon: Tone.Pink)
    {
        // With the close button hidden, Confirm is the button left for leaving the popup.
        Close.Active = false;
        Body.AddGlow(760).At(0, 160);
        picture = Body.AddImage(null, PictureWidth, PictureWidth * 4 / 3).At(0, 165);
        picture.Angle = 10;
        // As a child of the picture, the frame shares its tilt; at width 360 it measures 420 by
        // 540.
        frame = picture.AddFrame(0, PictureWidth);
        Body.AddIcon("coin", 116).At(-70, -220);
        Coins = Body.AddLabel($"{DrawComplete.AddCoin}", Lettering.Outlined(80, Tone.Gold), 140).At(66, -220);
        Confirm = Body.AddButton(Tone.Green).At(0, -385).WithText("Common.Claim");
        confetti = Add(new Particles(Bursts.Confetti) { Bleeds = true });
    }

    public Label Coins { get; }

    public Button Confirm { get; }

    public void Present(int id) => (picture.Art, frame.Art) = (PictureArt.Finished(id), FrameTable.ArtOf(FrameTable.Equipped));

    public override void Enter()
    {
        base.Enter();
        confetti.Burst(70, new Vector2(0, 200));
    }
}
