/*
 * Lays out the wheel screen and moves its parts when WheelSpinController tells it to; it decides
 * nothing about prizes itself. The disc, rim, pointer and sparkles share one stand, which Enter
 * pops in as a whole. Only the disc and the prizes on it turn: the controller calls Turn with the
 * angle in each frame of a spin, and Celebrate once the prize is paid.
 */
using Brovanta.Game.Economy.Rewards;
using Brovanta.Game.Economy.Wallet;
using Brovanta.Game.Screens.Popups;
using Brovanta.Game.Theme.Motion;
using Brovanta.Game.Theme.Shapes;

namespace Brovanta.Game.Economy.Wheel;

public sealed class WheelSpinView : PopupView
{
    private const float Diameter = 800;
    private const float PrizeRadius = 268;

    private readonly Node stand;
    private readonly Node pointer;
    private readonly Particles sparkles;

    public WheelSpinView() : base(Cover.None)
    {
        Blocks = true;
        this.AddBackdrop(new BackdropArt(Tone.Navy.Bottom, Tone.Purple.Lip));
        this.AddGlow(1080, Tone.Pink.Top).At(0, 90);
        stand = this.AddGroup().At(0, 90);
        Wheel = stand.Add(new WheelFace()).Sized(Diameter, Diameter);
        // AddPrize hangs its rows on Wheel, so the disc must exist by now. The controller picks
        // the node from which tokens fly by prize index, so the order must stay the same.
        Prizes = [.. WheelSpinController.Prizes.Select(AddPrize)];
        stand.AddImage(new WheelRimArt(), Diameter + 110, Diameter + 110);
        stand.AddIcon("star", 110).At(0, 4);
        pointer = stand.AddGroup().At(0, Diameter / 2 + 50);
        // Hung 28 below the group's origin, so that turning the group swings the icon about a
        // point above its middle.
        pointer.AddIcon("wheel-pointer", 150).At(0, -28);
        sparkles = stand.Add(new Particles(Bursts.Sparkles)).At(0, PrizeRadius);
        this.AddTwinkles(1000, 1200);

        this.AddRibbon("Wheel.Title", Tone.Orange, 680, 710);
        this.AddText("Wheel.Hint", Lettering.Outlined(44), 900).At(0, -446);
        Wins = Add(new ProgressBar(560, 76)).At(20, -540);
        this.AddIcon("trophy", 116).At(-270, -536);
        Spin = this.AddButton(Tone.Green, 520, 160).WithText("Wheel.Spin").At(0, -720);
        Shine = Spin.Face.Add(new FlashButton(Spin.Size));
        Close = this.AddCloseButton().At(460, TopBarView.Level + 4);
        Add(new CoinMirror());
    }

    public Node Wheel { get; }

    public IReadOnlyList<Node> Prizes { get; }

    public ProgressBar Wins { get; }

    public ThemeButton Spin { get; }

    public Node Shine { get; }

    public Button Close { get; }

    public void Turn(float angle)
    {
        Wheel.Angle = angle;

        // The pointer is knocked aside by each border that passes under it, and swings back.
        var pastBorder = (angle + WheelSpinController.SegmentAngle / 2) % WheelSpinController.SegmentAngle;
        // The knock is -22 degrees at the border and fades over the next 10: an angle of 22.5
        // gives -22, 27.5 gives -11, and 0 lies 22.5 past a border and gives none.
        pointer.Angle = -22 * Math.Max(0, 1 - pastBorder / 10);
    }

    public void Celebrate()
    {
        if (Active) sparkles.Burst(24);
    }

    public override void Enter() => stand.PopIn();

    private Node AddPrize(Reward prize, int segment)
    {
        var place = Brush.Polar(PrizeRadius, 90 - segment * WheelSpinController.SegmentAngle);
        // Segment 1 sits at 45 degrees, upper right, tilted by -45, so a turn of 45 brings it to
        // the top upright.
        return Wheel.Add(new RewardRow(164, prize) { Angle = -segment * WheelSpinController.SegmentAngle }).At(place.X, place.Y);
    }
}
