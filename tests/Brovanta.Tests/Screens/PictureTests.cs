/*
 * Tests the pictures from their data to finished play: point budgets, the scan that orders a
 * region's points, colouring by holding a finger down, and the pager of the home screen. Colouring
 * moves vellets from VelletCollect into the stored points of the picture until its budget,
 * MaxPoint, is full and UnlockPicture goes up. Some tests call Scene.Step themselves to fix the
 * frame time, others let Game.Wait pass the time. Several end the game and launch it again,
 * because the stored values have to outlive it.
 */
using Brovanta.Engine.Widgets;
using Brovanta.Game.Board.Rules;
using Brovanta.Game.Screens.Collection;
using Brovanta.Game.Screens.Colouring;
using Brovanta.Game.Screens.Frames;
using Brovanta.Game.Screens.Home;
using Brovanta.Game.Screens.Pictures;
using Brovanta.Game.Screens.Result;
using SkiaSharp;

namespace Brovanta.Tests.Screens;

public sealed class PictureTests : GameTest
{
    private const float TopSpeed = DrawController.MinScale;
    /// <summary>
    /// Speeding up from 1 to TopSpeed takes (TopSpeed - 1) / Acceleration seconds at the average of
    /// both speeds; this is the time lost against running at top speed throughout. With a top speed
    /// of 3 and an acceleration of 2, the ramp lasts 1 second and covers 2 units, which top speed
    /// does in 0.67, so 0.33 is lost: 2 * 2 / (2 * 3 * 2).
    /// </summary>
    private const float SecondsLostSpeedingUp = (TopSpeed - 1) * (TopSpeed - 1) / (2 * TopSpeed * DrawController.Acceleration);

    private static readonly int FirstBudget = PictureTemplate.Get(0).MaxPoint;

    [Fact]
    public void The_forty_pictures_have_point_data_that_fits_their_drawings_and_the_levels()
    {
        var pictures = Enumerable.Range(0, PictureTemplate.Count).Select(PictureTemplate.Get).ToList();
        var targets = LevelHexa.ListLevel.Select(level => LevelText.Parse(level).TargetScore).ToList();
        Assert.Equal(40, pictures.Count);
        // The first picture must be payable from the targets of the first five levels, and all the
        // pictures together must cost between half and the whole of all targets.
        Assert.InRange(FirstBudget, 0, targets.Take(5).Sum());
        Assert.InRange(pictures.Sum(picture => picture.MaxPoint), targets.Sum() / 2, targets.Sum());
        Assert.All(pictures, picture =>
        {
            Assert.InRange(picture.Items.Count, 10, 30);
            Assert.Equal(new PictureSheet(picture.Id).RegionCount, picture.Items.Count);
            // The last region's check point is where the picture is full, so it must equal the
            // budget.
            Assert.Equal(picture.MaxPoint, picture.Items[^1].CheckPoint);
            // One unbroken hold must finish a picture in 15 to 60 seconds: the regions' times at
            // top speed, plus what speeding up costs.
            Assert.InRange(picture.Items.Sum(item => item.TimeFinish) / TopSpeed + SecondsLostSpeedingUp, 15, 60);
        });
    }

    [Fact]
    public void A_scan_sweeps_from_the_fill_s_side_and_the_last_region_takes_the_remainder()
    {
        // Filling from the right, the columns come as 60, 40 and 20; in each, the end at y 40 is
        // taken before the one at 10.
        var square = PointScan.Scan(new SKSizeI(100, 100), (x, y) => x is >= 15 and < 65 && y is >= 10 and <= 40, FillOrigin.Right);
        Assert.Equal([new(60, 40), new(60, 10), new(40, 40), new(40, 10), new(20, 40), new(20, 10)], square.ListPoint);
        // 1000 over three equal regions is 333 each, and the last takes the 334 that are left.
        Assert.Equal([333, 333, 334], PointScan.SetPointForPicture([square, square, square], 1000).Select(region => region.TotalPoint));
    }

    [Theory]
    [InlineData(1 / 144f, 900)]
    [InlineData(1 / 3f, 11)]
    public void A_picture_costs_exactly_its_budget_at_any_frame_rate_and_however_often_it_is_interrupted(float frameTime, int framesPerHold)
    {
        Game.LaunchToHome(("VelletCollect", FirstBudget + 7));
        // Holds go in threes: the first opens the picture, the first and second end in a release,
        // and the third is cut off by Kill with the finger still down, after which the game starts
        // anew. The range check below ends the loop should the picture never be finished.
        for (var holds = 0; Game.Get("UnlockPicture") is null; holds++)
        {
            Assert.InRange(holds, 0, 40);
            if (holds % 3 == 0) Game.TapWhenThere("HomeController.OnButtonDraw");
            Game.Press("DrawController.PointDown");
            // That makes 6.25 seconds a hold at 1/144 and about 3.7 at 1/3.
            for (var frame = 0; frame < framesPerHold; frame++) Game.Scene.Step(frameTime);
            // Checked before the release: each vellet gone from the purse must already stand in
            // the picture, or a kill at this moment would lose it.
            Assert.Equal(FirstBudget + 7, (int)Game.Get("VelletCollect")! + (int)Game.Get("PointPicture0")!);
            if (holds % 3 < 2)
            {
                Game.Release();
                continue;
            }

            Game.Kill();
            Game.LaunchToHome();
        }

        Assert.Equal((7, FirstBudget, DrawComplete.AddCoin), (Game.Get("VelletCollect"), Game.Get("PointPicture0"), Game.Get("CurrencyCoin")));
    }

    [Fact]
    public void Running_out_takes_no_more_than_there_is_and_leads_home_only_the_first_time()
    {
        Game.LaunchToHome();
        // Both rounds start with 3 vellets and end with none. The first leads home, so the draw
        // button can be tapped again; the second brings the picture to 6 points and leaves it
        // open.
        foreach (var (points, staysOpen) in (ReadOnlySpan<(int, bool)>)[(3, false), (6, true)])
        {
            Game.Set("VelletCollect", 3);
            Game.TapWhenThere("HomeController.OnButtonDraw");
            Game.Press("DrawController.PointDown");
            Game.Scene.Step(1 / 3f);
            Game.Wait(2);
            Assert.Equal((0, points, staysOpen), (Game.Get("VelletCollect"), Game.Get("PointPicture0"), DrawController.Instance.IsOpen));
            Game.Release();
        }
    }

    /// <summary>Three presses of each length, at 60 and at 4 frames a second, on budgets of 800 and 2000 points.</summary>
    [Theory]
    [InlineData(0, 60, 2)]
    [InlineData(2, 60, 5)]
    [InlineData(2, 4, 5)]
    public void Each_press_floats_a_text_on_its_first_point_and_on_every_400th_of_the_budget_after_it(int picture, int framesPerSecond, int every)
    {
        Game.LaunchToHome(("UnlockPicture", picture), ("VelletCollect", 5000));
        Game.TapWhenThere("HomeController.OnButtonDraw");
        var texts = new FloatingTexts(Game.Scene);
        var coloured = 0;
        foreach (var seconds in (ReadOnlySpan<float>)[0.1f, 0.6f, 2.5f])
        {
            texts.Shown = 0;
            Game.Press("DrawController.PointDown");
            // At 4 frames a second the press of 0.1 seconds still lasts one frame.
            for (var frame = 0; frame < seconds * framesPerSecond; frame++)
            {
                Game.Scene.Step(1f / framesPerSecond);
                // The counter also looks from its own node in each frame; this look after the step
                // catches texts started later in the same frame, and one already seen is not
                // counted twice.
                texts.Look();
            }

            Game.Release();
            var points = (int)Game.Get($"PointPicture{picture}")! - coloured;
            coloured += points;
            // Rounds up, because the first point of a press floats a text too: at one text per 5
            // points, 11 points give texts at 1, 6 and 11, and (11 + 4) / 5 = 3.
            Assert.Equal((points + every - 1) / every, texts.Shown);
        }

        // Ties the row's figure to the picture's data: 800 / 400 = 2 and 2000 / 400 = 5.
        Assert.Equal(every, Math.Max(1, PictureTemplate.Get(picture).MaxPoint / 400));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_finished_picture_is_shown_full_with_only_the_way_out(bool storedFull)
    {
        Game.LaunchToHome(("VelletCollect", 400), ("PointPicture0", storedFull ? FirstBudget : FirstBudget - 150));
        Game.TapWhenThere("HomeController.OnButtonDraw");
        // With the points stored full, opening the picture is enough to move UnlockPicture to 1,
        // and no coins are paid. Otherwise the missing 150 are coloured here, and DrawComplete
        // comes up and pays.
        if (!storedFull)
        {
            Game.Press("DrawController.PointDown");
            Game.WaitUntil(() => DrawComplete.Instance.IsOpen);
            Game.Release();
            Game.TapWhenThere("DrawComplete.OnButtonConfirm", 2);
        }

        var picture = DrawController.Instance.Picture;
        Assert.Equal((0, true, false), (picture.IdPicture, picture.IsFull, picture.CountFill.Active));
        Assert.Equal(["DrawController.OnButtonClose"], Game.Controls());
        Assert.Equal((1, storedFull ? 0 : DrawComplete.AddCoin), (Game.Get("UnlockPicture"), Game.Get("CurrencyCoin") ?? 0));
    }

    /// <summary>Counts the texts of spent vellets as they start to rise, looking in every frame and whenever asked.</summary>
    private sealed class FloatingTexts
    {
        private readonly Scene scene;
        /// <summary>
        /// Holds the last TimePlus seen of each text; float.MaxValue marks an inactive one, so that
        /// its next start shows a smaller clock and counts.
        /// </summary>
        private readonly Dictionary<TextEffectDraw, float> clocks = [];

        public FloatingTexts(Scene scene) => (this.scene = scene).Root.Add(new Node()).EveryFrame(Look);

        public int Shown { get; set; }

        public void Look()
        {
            foreach (var text in scene.Root.Subtree().OfType<TextEffectDraw>())
            {
                // A clock that has gone back means the text was started again without being seen
                // inactive: 0.4 then 0.42 is the same rise, 0.4 then 0.02 a new one.
                if (text.Active && (!clocks.TryGetValue(text, out var clock) || text.TimePlus < clock)) Shown++;
                clocks[text] = text.Active ? text.TimePlus : float.MaxValue;
            }
        }
    }

    /// <summary>
    /// From page 3, a move of 150 to the left turns the page if released at once; after half a
    /// second's rest it falls back to 3. A move of 600 to the right settles on 2 even after a rest,
    /// as that page is then the nearest.
    /// </summary>
    [Theory]
    [InlineData(150, 0, 4)]
    [InlineData(150, 0.5, 3)]
    [InlineData(-600, 0.5, 2)]
    public void A_quick_swipe_turns_the_page_and_a_slow_drag_settles_on_the_nearest(int distance, double pause, int page)
    {
        Game.LaunchToHome(("UnlockPicture", 3));
        Game.Press("400,700");
        Game.Move($"{400 - distance},700");
        Game.Wait(pause);
        Game.Release();
        Assert.Equal(page, HomeController.Instance.IndexPicture);
        // Picture 3 is the first unfinished one, and of the pages reached here it alone offers the
        // draw button.
        Assert.Equal(page == 3, Game.CanReach("HomeController.OnButtonDraw"));
    }

    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 1)]
    public void Coming_home_glides_to_the_first_unfinished_picture_or_once_all_are_finished_stays(bool allFinished, int page)
    {
        Game.LaunchToHome(("UnlockPicture", allFinished ? PictureTemplate.Count : 3));
        // Leaves the first unfinished page on purpose, so that coming home has somewhere to glide
        // to.
        Game.Do(() => HomeController.Instance.PicturePager.LerpToPage(1));
        Game.Wait(1);
        Game.TapWhenThere("BottomPanelController.OnButtonSelectItem:1");
        Game.TapWhenThere("BottomPanelController.OnButtonSelectItem:0");
        Game.Wait(1);
        Assert.Equal(page, HomeController.Instance.IndexPicture);
    }

    [Fact]
    public void From_an_empty_device_to_a_framed_picture_in_another_language_all_of_it_is_kept()
    {
        Game.Launch();
        Game.PlayLevel();
        Game.TapWhenThere("ResultController.OnButtonHome", 1);
        // Enough for the first picture and then the first frame, with a hundred to spare.
        Game.Set("VelletCollect", FirstBudget + ReplaceFrame.ListCost[1] + 100);
        // No tap on OnButtonDraw comes first: the test counts on the picture being open already
        // after the first level.
        Game.Press("DrawController.PointDown");
        Game.WaitUntil(() => DrawComplete.Instance.IsOpen, 90);
        Game.Release();
        Game.TapWhenThere("DrawComplete.OnButtonConfirm");
        Game.TapWhenThere("DrawController.OnButtonClose");
        Game.TapWhenThere("BottomPanelController.OnButtonSelectItem:1", 3);
        // Quit here and Kill further down end the game in two ways, and what was done before
        // either must be there at the next launch.
        Game.Quit();

        Game.LaunchToHome(("CurrentLevel", 99));
        Game.TapWhenThere("HomeController.OnButtonReplaceFrame");
        Game.TapWhenThere("ReplaceFrameScrollViewCell.OnButtonBuy:1");
        Assert.False(Game.CanReach("ReplaceFrameScrollViewCell.OnButtonBuy:2"));
        Game.TapWhenThere("ReplaceFrame.OnButtonClose");
        Game.TapWhenThere("GameController.OnButtonSetting");
        Game.TapWhenThere("SettingController.OnButtonLanguage");
        Game.TapWhenThere("ItemLanguage.OnButtonSelect:3");
        Assert.Contains("Einstellungen", Game.Texts());
        Game.Kill();

        Game.LaunchToHome();
        Game.TapWhenThere("BottomPanelController.OnButtonSelectItem:1", 3);
        Assert.Contains("Sammlung", Game.Texts());
        // The gallery tab is opened twice, yet the first milestone's coins stand in the sum only
        // once.
        Assert.Equal((1, 1, 100, ResultController.WinCoins + DrawComplete.AddCoin + CollectionReward.All[0].CoinAdd),
            (Game.Get("UnlockPicture"), Game.Get("SelectFrame"), Game.Get("VelletCollect"), Game.Get("CurrencyCoin")));
    }
}
