using Brovanta.Engine.Drawing;
using SkiaSharp;

namespace Brovanta.Tests.Engine;

public sealed class RendererTests : GameTest
{
    [Fact]
    public void Drawing_only_what_changed_leaves_the_same_picture_as_drawing_it_all()
    {
        Game.LaunchToBoard("0;900;8;7,ICE,2,2343;11,0315;12,1412;16,WOOD,1;17,G,31", "0,14;1,0215;2,33");
        using var kept = new SKBitmap(540, 960);
        using var renderer = new Renderer(Game.Scene);
        Game.FrameEnded += () => renderer.Draw(kept);

        Game.Drag("slot:0", "cell:6");
        Game.Tap("GameController.OnButtonSetting");
        Game.Wait(1);
        Game.Drag("500,900", "700,900");
        Game.Wait(6);
        Assert.Empty(renderer.Draw(kept));

        using var fresh = new SKBitmap(540, 960);
        fresh.Erase(SKColors.Transparent);
        renderer.Invalidate();
        renderer.Draw(fresh);
        Assert.Equal(0, kept.Bytes.Zip(fresh.Bytes).Count(pair => Math.Abs(pair.First - pair.Second) > 2));
    }

    [Fact]
    public void A_frame_shared_out_among_the_cores_has_the_pixels_of_one_drawn_on_one_thread()
    {
        Game.LaunchToBoard("0;900;8;7,ICE,2,2343;11,0315;12,1412;16,WOOD,1;17,G,31;20,1234;21,5678", "0,14;1,0215;2,33");
        Game.Press("100,900");
        Game.Move("173,900");
        using var shared = new SKBitmap(1080, 1920);
        using var alone = new SKBitmap(1080, 1920);
        Game.Do(() =>
        {
            Game.Scene.Viewport.Resize(1080, 1920);
            using (var renderer = new Renderer(Game.Scene)) renderer.Draw(shared);
            using (var renderer = new Renderer(Game.Scene) { SharesOut = false }) renderer.Draw(alone);
        });

        // Only a filled outline's smoothed edge may come out a shade apart, where a strip's clip cuts through the outline.
        var apart = shared.Bytes.Zip(alone.Bytes).Count(pair => pair.First != pair.Second);
        Assert.InRange(apart, 0, shared.ByteCount / 1000);
    }

    [Fact]
    public void A_board_turned_again_through_the_same_angles_reuses_every_picture()
    {
        Game.LaunchToBoard("0;900;8;7,ICE,2,2343;11,0315;12,1412;16,WOOD,1;17,G,31;20,1234;21,5678", "0,14;1,0215;2,33");
        using var pixels = new SKBitmap(540, 960);
        using var renderer = new Renderer(Game.Scene);
        Game.FrameEnded += () => renderer.Draw(pixels);
        Game.Wait(1);

        // Steps of under a degree, there and back, over a turn whose pictures fit well within the sprites' budget;
        // then the same way a little to one side, once the pictures asked for ahead are made.
        Game.Press("100,900");
        foreach (var offset in (int[])[0, 1])
        {
            Assert.True(Game.Scene.Background.Settle(TimeSpan.FromSeconds(10)), "Pictures asked for ahead were still being made.");
            var before = renderer.SpritesRasterised;
            foreach (var x in Enumerable.Range(0, 150).Concat(Enumerable.Range(0, 150).Reverse()))
                Game.Move($"{100 + offset + 2 * x},900");
            if (offset == 0) Assert.True(renderer.SpritesRasterised - before > 100, "The turn showed no new angles.");
            else Assert.Equal(before, renderer.SpritesRasterised);
        }
    }
}
