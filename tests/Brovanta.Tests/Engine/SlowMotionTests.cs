/*
 * Checks that the renderer saves work on motion too small to see without leaving the picture wrong
 * at the end. A disc is moved or scaled a little each frame, and the frames in which Draw reports
 * changed areas are counted. When the disc stops, the kept bitmap must equal one drawn in full.
 */
using Brovanta.Engine.Drawing;
using Brovanta.Engine.Widgets;
using SkiaSharp;

namespace Brovanta.Tests.Engine;

public sealed class SlowMotionTests : BareScene
{
    /// <summary>Moves a disc for 33 frames, by a number of pixels a frame and by a growth of its scale a frame.</summary>
    [Theory]
    [InlineData(0.1f, 0f, 6)]
    [InlineData(0f, 0.005f, 6)]
    [InlineData(0.05f, 0.002f, 6)]
    [InlineData(1f, 0f, 33)]
    [InlineData(0f, 0.04f, 33)]
    public void What_moves_too_little_to_see_is_drawn_again_only_now_and_then_and_exactly_where_it_stops(
        float pixelsAFrame, float growthAFrame, int mostFramesDrawn)
    {
        Scene.Root.Add(new Solid(SKColors.Navy) { FillsWindow = true });
        var disc = Scene.Root.Add(new Image(new Disc())).Sized(60, 60).At(10, 20);
        Scene.Root.Add(new Image(new Disc())).Sized(30, 30).At(-100, 20);
        using var kept = new SKBitmap(540, 960);
        // Drawing stays on one thread because strips shared among cores may differ by a shade at
        // smoothed edges, and the last comparison allows no difference.
        using var renderer = new Renderer(Scene) { SharesOut = false };
        renderer.Draw(kept);

        var drawn = 0;
        for (var frame = 1; frame <= 33; frame++)
        {
            // Dividing by the viewport's scale turns window pixels into scene units.
            disc.X += pixelsAFrame / Scene.Viewport.Scale;
            disc.Scale = new Vector3(1 + growthAFrame * frame);
            if (renderer.Draw(kept).Count > 0) drawn++;
        }

        // At 0.1 pixels a frame the disc travels 3.3 pixels in all and may be drawn 3 to 6 times;
        // at a full pixel, 16 to 33 times.
        Assert.InRange(drawn, mostFramesDrawn / 2, mostFramesDrawn);

        // At rest it is drawn once more, where it now is, and then no more.
        renderer.Draw(kept);
        Assert.Empty(renderer.Draw(kept));
        using var fresh = new SKBitmap(540, 960);
        renderer.Invalidate();
        renderer.Draw(fresh);
        Assert.Equal(0, kept.Bytes.Zip(fresh.Bytes).Count(pair => pair.First != pair.Second));
    }

    private sealed record Disc : Art
    {
        public override void Draw(SKCanvas canvas, SKSize size)
        {
            using var paint = new SKPaint { Color = SKColors.OrangeRed, IsAntialias = true };
            canvas.DrawOval(SKRect.Create(size), paint);
        }
    }
}
