/*
 * Sweeps a gleam across a button's face with a per-frame callback. Each frame either counts down
 * the rest in wait or advances timePlus, which places and fades the one image. The wait starts at
 * zero, so the first sweep begins at once.
 */
using Brovanta.Game.Theme.Shapes;

namespace Brovanta.Game.Theme.Motion;

/// <summary>The gleam that sweeps over a button's face, rests, and sweeps again.</summary>
public sealed class FlashButton : Node
{
    private const float TimeEnd = 0.7f;
    private const float TimeWait = 3;

    private readonly Image flash;
    private float wait;
    private float timePlus;

    public FlashButton(Vector2 face)
    {
        Size = face;
        flash = this.AddImage(new GleamArt(), face.Y * 0.8f, face.Y - 8);
        flash.Opacity = 0;
        this.EveryFrame(Sweep);
    }

    private void Sweep()
    {
        if (wait > 0)
        {
            wait -= Scene.DeltaTime;
            return;
        }

        timePlus += Scene.DeltaTime;
        var share = Math.Min(1, timePlus / TimeEnd);
        // Runs evenly about the middle: on a 500 by 140 face the gleam is 112 wide, so X goes from
        // -179 to 179.
        flash.X = (share - 0.5f) * (Size.X - flash.Size.X - 30);
        flash.Opacity = share < 1 ? MathF.Sin(share * MathF.PI) : 0;
        // Rests 2.5 to 3.5 seconds, so that several buttons drift out of step.
        if (share >= 1) (timePlus, wait) = (0, TimeWait + Scene.Random.Range(-0.5f, 0.5f));
    }

    private sealed record GleamArt : Art
    {
        public override void Draw(SKCanvas canvas, SKSize size)
        {
            // Makes room for the skew, which pushes the foot of the bars left by 0.3 of the
            // height.
            canvas.Translate(size.Height * 0.3f, 0);
            canvas.Skew(-0.3f, 0);
            canvas.FillRound(new SKRect(0, 0, size.Height * 0.3f, size.Height), 0, Palette.White.WithAlpha(120));
            canvas.FillRound(new SKRect(size.Height * 0.38f, 0, size.Height * 0.48f, size.Height), 0, Palette.White.WithAlpha(90));
        }
    }
}
