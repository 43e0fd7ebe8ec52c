using Brovanta.Engine.Drawing;
using Brovanta.Engine.Widgets;
using SkiaSharp;

namespace Brovanta.Tests.Engine;

public sealed class LateArtTests : BareScene
{
    /// <summary>
    /// A large picture that takes longer than a frame, as a page's photograph does, shown in a window that draws only
    /// what has changed: drawn in strips on several threads, as the window draws a large change, and on one.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Art_that_comes_after_its_frame_is_drawn_when_it_comes_and_not_before(bool sharesOut)
    {
        Scene.Root.Add(new Solid(SKColors.Navy) { FillsWindow = true });
        using var kept = new SKBitmap(540, 960);
        using var renderer = new Renderer(Scene) { SharesOut = sharesOut };
        renderer.Draw(kept);

        using var gate = new ManualResetEventSlim();
        Scene.Root.Add(new Image(new HeldBack(gate))).Sized(600, 450).At(0, 200);
        Assert.NotEmpty(renderer.Draw(kept));
        for (var frame = 0; frame < 5; frame++) Assert.Empty(renderer.Draw(kept));

        gate.Set();
        Assert.True(Scene.Background.Settle(TimeSpan.FromSeconds(10)), "The picture was never rasterised.");
        Assert.Equal(1, Enumerable.Range(0, 4).Count(_ => renderer.Draw(kept).Count > 0));

        using var whole = new SKBitmap(540, 960);
        renderer.Invalidate();
        renderer.Draw(whole);
        Assert.Equal(0, kept.Bytes.Zip(whole.Bytes).Count(pair => pair.First != pair.Second));
    }

    /// <summary>Art that is rasterised only once it is let go.</summary>
    private sealed record HeldBack(ManualResetEventSlim Gate) : Art
    {
        public override bool IsSlow => true;

        public override void Draw(SKCanvas canvas, SKSize size)
        {
            Gate.Wait(TimeSpan.FromSeconds(30));
            using var paint = new SKPaint { Color = SKColors.Goldenrod };
            canvas.DrawRect(SKRect.Create(size), paint);
        }
    }
}
