/*
 * Compares two ways of drawing the turned wheel face, from its shapes and from its picture, at two
 * output sizes. One scene is drawn into two bitmaps with the same angle and only the opacity
 * changed between them, and the pixels are then compared byte by byte.
 */
using Brovanta.Engine.Drawing;
using Brovanta.Game.Economy.Wheel;
using SkiaSharp;

namespace Brovanta.Tests.Economy;

public sealed class WheelLookTests : GameTest
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void The_turned_wheel_filled_from_its_shapes_looks_as_its_picture_turned(int width, int height)
    {
        Game.LaunchToHome(("CurrentLevel", 5), ("CountWin", 5));
        Game.Tap("HomeController.OnButtonSpin");
        Game.Wait(1);
        using var filled = new SKBitmap(width, height);
        using var pictured = new SKBitmap(width, height);
        var face = Game.Scene.Root.Subtree().OfType<WheelFace>().Single();
        Game.Do(() =>
        {
            Game.Scene.Viewport.Resize(width, height);
            face.Angle = 17.3f;
            using (var renderer = new Renderer(Game.Scene)) renderer.Draw(filled);

            // Seen through, however slightly, the face is drawn from its picture.
            face.Opacity = 0.999f;
            using (var renderer = new Renderer(Game.Scene)) renderer.Draw(pictured);
        });

        // Only along the edges of the segments and the spokes may a pixel come out a shade apart.
        var (one, other) = (filled.Bytes, pictured.Bytes);
        var (apart, far) = (0, 0);
        // Steps over pixels of four bytes and compares the first three, leaving out the fourth.
        for (var i = 0; i < one.Length; i += 4)
        {
            var most = Enumerable.Range(i, 3).Max(at => Math.Abs(one[at] - other[at]));
            if (most > 0) apart++;
            if (most > 48) far++;
        }

        // Identical bitmaps would mean that both came from the same path and the comparison proved
        // nothing.
        Assert.True(apart > 0, "The turned face was not filled from its shapes.");
        // One pixel in 500 may differ by more than 48, which is 1036 at 540 by 960.
        Assert.InRange(far, 0, width * height / 500);
    }
}
