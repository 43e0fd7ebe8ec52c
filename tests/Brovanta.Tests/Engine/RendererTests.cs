/*
 * Checks that the renderer's shortcuts do not change the picture. Each test launches the game,
 * steers it with scripted input and compares two ways of reaching one result: partial against full
 * drawing, a display list carried over against one collected anew, many threads against one, and
 * reused sprites against new ones. Where a whole run is followed, drawing hangs on the FrameEnded
 * event, so the renderer sees each frame in turn and its kept state builds up as it would in play.
 */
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
        // The same bitmap is handed over after every frame, because a partial draw relies on the
        // pixels left by the one before.
        Game.FrameEnded += () => renderer.Draw(kept);

        Game.Drag("slot:0", "cell:6");
        Game.Tap("GameController.OnButtonSetting");
        Game.Wait(1);
        Game.Drag("500,900", "700,900");
        Game.Wait(6);
        // Once the game has come to rest a draw must change nothing, so the kept bitmap is final
        // before it is compared.
        Assert.Empty(renderer.Draw(kept));

        using var fresh = new SKBitmap(540, 960);
        fresh.Erase(SKColors.Transparent);
        // Without this the renderer would find nothing changed and leave the new bitmap empty.
        renderer.Invalidate();
        renderer.Draw(fresh);
        // The comparison is by byte, one colour channel at a time, and lets each differ by up to 2
        // of 255.
        Assert.Equal(0, kept.Bytes.Zip(fresh.Bytes).Count(pair => Math.Abs(pair.First - pair.Second) > 2));
    }

    [Fact]
    public void What_a_frame_takes_over_from_the_frame_before_is_what_it_would_have_found_afresh()
    {
        Game.LaunchToHome(("CurrentLevel", 120), ("UnlockPicture", 9), ("CurrencyCoin", 5000), ("VelletCollect", 900),
            ("Heart", 4), ("TimeGetHeart", "2099-01-01 00:00:00"), ("CountLoginStreak", 1), ("FirstDaily", 1));
        using var pixels = new SKBitmap(540, 960);
        using var renderer = new Renderer(Game.Scene);
        var (frames, apart) = (0, new List<string>());
        Game.FrameEnded += () =>
        {
            // Found before the frame is drawn, as drawing may change what a graphic shows.
            var afresh = new DisplayList();
            afresh.Collect(Game.Scene);
            var stamp = renderer.Collected.Stamp;
            renderer.Draw(pixels);
            // An unchanged stamp means that this draw collected no new list, so there is nothing
            // to compare and the frame is not counted.
            if (renderer.Collected.Stamp == stamp) return;

            frames++;
            // Three differences are enough for the message, and after them the costly comparison
            // is skipped.
            if (apart.Count < 3 && !afresh.Items.SequenceEqual(renderer.Collected.Items))
            {
                // Zip stops at the shorter list. If one list merely has more items at its end, no
                // differing pair is found and the graphic is null, which the null-conditional
                // calls below allow for.
                var first = afresh.Items.Zip(renderer.Collected.Items).FirstOrDefault(pair => pair.First != pair.Second);
                apart.Add($"frame {frames}: {afresh.Items.Count} graphics afresh, {renderer.Collected.Items.Count} taken over, " +
                    $"first apart {first.First.Graphic?.GetType().Name} under {first.First.Graphic?.Parent?.GetType().Name}");
            }
        };

        // The screens open and close, a page turns, a level is played and its board turned.
        foreach (var control in (string[])["HomeController.OnButtonDailyReward", "DailyRewardController.OnButtonClose",
                     "HomeController.OnButtonSpin", "WheelSpinController.OnButtonClose", "HomeController.OnButtonStreak",
                     "StreakController.OnButtonClose", "HomeController.OnButtonShop", "ShopController.OnButtonClose",
                     "HomeController.OnButtonPiggy", "PiggyBankController.OnButtonClose", "HomeController.OnButtonReplaceFrame",
                     "ReplaceFrame.OnButtonClose", "GameController.OnButtonSetting", "SettingController.OnButtonLanguage",
                     "SettingController.ClosePopupLanguage", "SettingController.OnButtonBack", "HomeController.OnButtonDraw",
                     "DrawController.OnButtonClose", "BottomPanelController.OnButtonSelectItem:1",
                     "BottomPanelController.OnButtonSelectItem:2", "BottomPanelController.OnButtonSelectItem:0",
                     "HomeController.OnButtonPlay"])
            Game.TapWhenThere(control, 1);
        Game.WaitForLevel();
        Game.PlayBestMove();
        Game.PlayBestMove();
        Game.Drag("500,700", "800,700");
        Game.WaitForRest();
        Game.Wait(1);
        // Guards against an empty success: had the draws hardly ever collected, no difference
        // could have turned up.
        Assert.True(frames > 300, $"Only {frames} frames were collected.");
        Assert.True(apart.Count == 0, string.Join("\n", apart));
    }

    [Fact]
    public void A_frame_shared_out_among_the_cores_has_the_pixels_of_one_drawn_on_one_thread()
    {
        Game.LaunchToBoard("0;900;8;7,ICE,2,2343;11,0315;12,1412;16,WOOD,1;17,G,31;20,1234;21,5678", "0,14;1,0215;2,33");
        // The press is never released, so the board is drawn part of the way through a turn.
        Game.Press("100,900");
        Game.Move("173,900");
        using var shared = new SKBitmap(1080, 1920);
        using var alone = new SKBitmap(1080, 1920);
        Game.Do(() =>
        {
            Game.Scene.Viewport.Resize(1080, 1920);
            // Each picture gets a new renderer, so both are drawn in full and neither profits from
            // the other's sprites.
            using (var renderer = new Renderer(Game.Scene)) renderer.Draw(shared);
            using (var renderer = new Renderer(Game.Scene) { SharesOut = false }) renderer.Draw(alone);
        });

        // Only a filled outline's smoothed edge may come out a shade apart, where a strip's clip cuts through the outline.
        var apart = shared.Bytes.Zip(alone.Bytes).Count(pair => pair.First != pair.Second);
        // Two million pixels of four bytes make 8,294,400 bytes, so at most 8,294 of them may
        // differ.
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
            // Pictures are also made in the background. Waiting for them before reading the
            // counter keeps late ones from being counted in the next pass.
            Assert.True(Game.Scene.Background.Settle(TimeSpan.FromSeconds(10)), "Pictures asked for ahead were still being made.");
            var before = renderer.SpritesRasterised;
            // The pointer goes from 100 to 398 and back in steps of two pixels. The second pass
            // runs from 101 to 399, so its positions fall between the earlier ones and still have
            // to find pictures already made.
            foreach (var x in Enumerable.Range(0, 150).Concat(Enumerable.Range(0, 150).Reverse()))
                Game.Move($"{100 + offset + 2 * x},900");
            // The first pass proves that the turn does need many pictures; otherwise the second
            // could make none for the wrong reason.
            if (offset == 0) Assert.True(renderer.SpritesRasterised - before > 100, "The turn showed no new angles.");
            else Assert.Equal(before, renderer.SpritesRasterised);
        }
    }
}
