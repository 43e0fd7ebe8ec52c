using Brovanta.Game.Theme.Shapes;

namespace Brovanta.Game.Screens.Loading;

public sealed class LoadingView : Node
{
    private static readonly BackdropArt Cloth = new(new SKColor(0xFF7A5CF0), new SKColor(0xFF35299A));

    private readonly Image whole;

    public LoadingView()
    {
        Bleeds = true;
        Rem1 = AddHalf(FillOrigin.Left);
        Rem2 = AddHalf(FillOrigin.Right);

        // One opaque sheet until it parts, so that nothing behind it is drawn in the first frames.
        whole = this.AddBackdrop(Cloth);
        CanvasGroup = this.AddGroup();
        CanvasGroup.AddGlow(1000, Palette.White.WithAlpha(90)).At(0, 170);
        CanvasGroup.AddIcon("app", 400).At(0, 220);
        CanvasGroup.AddLabel("Brovanta", Lettering.Outlined(170), 960).At(0, -130);
    }

    /// <summary>The left half.</summary>
    public Node Rem1 { get; }

    /// <summary>The right half.</summary>
    public Node Rem2 { get; }

    /// <summary>The emblem and the name, which fade.</summary>
    public Node CanvasGroup { get; }

    public void Split() => whole.Active = false;

    private Image AddHalf(FillOrigin side)
    {
        var half = Add(new Image(Cloth) { FillsWindow = true, FillOrigin = side, FillAmount = 0.5f });
        var outwards = side == FillOrigin.Left ? -1 : 1;
        half.Add(new Solid(Palette.Shadow)).Sized(28, 4 * Viewport.Height).At(-14 * outwards, 0);
        half.Add(new Solid(Palette.Gold)).Sized(12, 4 * Viewport.Height).At(6 * outwards, 0);
        return half;
    }
}
