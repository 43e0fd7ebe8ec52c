using Brovanta.Game.Theme.Shapes;

namespace Brovanta.Game.Tools.Debugging;

/// <summary>A large hand that follows the pointer and taps with each click, for recording the game.</summary>
public sealed class CreativeContrller : Component
{
    private const float HandSize = 170;
    private const float PressTime = 0.1f;

    /// <summary>From the fingertip to the middle of the drawing.</summary>
    private static readonly Vector2 Grip = new Vector2(0.1f, -0.44f) * HandSize;

    public CreativeContrller()
    {
        (Normal, Click) = (Hand.AddGroup(), Hand.AddGroup().Hidden());
        Click.AddImage(new PlateArt(Palette.White.WithAlpha(90), HandSize) { Rim = Palette.White }, 96, 96);
        (Click.Zoom, Click.Angle) = (0.85f, 12);
        foreach (var look in Hand.Children) look.AddIcon("hand", HandSize).At(Grip.X, Grip.Y);
    }

    public Node Hand { get; } = new() { Bleeds = true };

    public Node Normal { get; }

    public Node Click { get; }

    protected override void OnAttached() => Node.Add(Hand);

    protected override void Update()
    {
        Hand.At(Scene.Input.Pointer.X, Scene.Input.Pointer.Y);
        if (!Scene.Input.WasPointerPressed) return;

        (Normal.Active, Click.Active) = (false, true);
        Node.After(PressTime, () => (Normal.Active, Click.Active) = (true, false));
    }
}
