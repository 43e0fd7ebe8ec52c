using System.Globalization;
using Brovanta.Engine.Widgets;
using Brovanta.Game.Board.Rules;
using Brovanta.Game.Screens.Colouring;
using Brovanta.Game.Screens.Home;
using Brovanta.Game.Screens.Pictures;
using SkiaSharp;

namespace Brovanta.Tests.Screens;

public sealed class PictureTests : GameTest
{
    private const float TopSpeed = DrawController.MinScale;
    private const float SecondsLostSpeedingUp = (TopSpeed - 1) * (TopSpeed - 1) / (2 * TopSpeed * DrawController.Acceleration);

    private static readonly int FirstBudget = PictureTemplate.Get(0).MaxPoint;

    [Fact]
    public void The_forty_pictures_have_point_data_that_fits_their_drawings_and_the_levels()
    {
        var pictures = Enumerable.Range(0, PictureTemplate.Count).Select(PictureTemplate.Get).ToList();
        var targets = LevelHexa.ListLevel.Select(level => LevelText.Parse(level).TargetScore).ToList();
        Assert.Equal(40, pictures.Count);
        Assert.InRange(FirstBudget, 0, targets.Take(5).Sum());
        Assert.InRange(pictures.Sum(picture => picture.MaxPoint), targets.Sum() / 2, targets.Sum());
        Assert.All(pictures, picture =>
        {
            Assert.InRange(picture.Items.Count, 10, 30);
            Assert.Equal(new PictureSheet(picture.Id).RegionCount, picture.Items.Count);
            Assert.Equal(picture.MaxPoint, picture.Items[^1].CheckPoint);
            Assert.InRange(picture.Items.Sum(item => item.TimeFinish) / TopSpeed + SecondsLostSpeedingUp, 15, 60);
        });
    }

    [Fact]
    public void A_scan_sweeps_from_the_fill_s_side_and_the_last_region_takes_the_remainder()
    {
        var square = PointScan.Scan(new SKSizeI(100, 100), (x, y) => x is >= 15 and < 65 && y is >= 10 and <= 40, FillOrigin.Right);
        Assert.Equal([new(60, 40), new(60, 10), new(40, 40), new(40, 10), new(20, 40), new(20, 10)], square.ListPoint);
        Assert.Equal([333, 333, 334], PointScan.SetPointForPicture([square, square, square], 1000).Select(region => region.TotalPoint));
    }

    [Theory]
    [InlineData(1 / 144f, 900)]
    [InlineData(1 / 3f, 11)]
    public void A_picture_costs_exactly_its_budget_at_any_frame_rate_and_however_often_it_is_interrupted(float frameTime, int framesPerHold)
    {
        Game.LaunchToHome(("VelletCollect", FirstBudget + 7));
        for (var holds = 0; Game.Get("UnlockPicture") is null; holds++)
        {
            Assert.InRange(holds, 0, 40);
            if (holds % 3 == 0) Game.TapWhenThere("HomeController.OnButtonDraw");
            Game.Press("DrawController.PointDown");
            for (var frame = 0; frame < framesPerHold; frame++) Game.Scene.Step(frameTime);
            Assert.Equal(FirstBudget + 7, (int)Game.Get("VelletCollect")! + (int)Game.Get("PointPicture0")!);
            if (holds % 3 < 2)
            {
                Game.Release();
                continue;
            }

            Game.Kill();
            Game.LaunchToHome();
        }

        Assert.Equal((7, FirstBudget, 25), (Game.Get("VelletCollect"), Game.Get("PointPicture0"), Game.Get("CurrencyCoin")));
    }

    [Fact]
    public void Running_out_takes_no_more_than_there_is_and_leads_home_only_the_first_time()
    {
        Game.LaunchToHome();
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

    [Fact]
    public void The_spent_vellets_float_apart_in_sums_and_a_finished_picture_leads_on_to_the_next()
    {
        Game.LaunchToHome(("VelletCollect", 400), ("PointPicture0", FirstBudget - 150));
        Game.TapWhenThere("HomeController.OnButtonDraw");
        Game.Press("DrawController.PointDown");
        var (shown, seen) = (0, new HashSet<Label>());
        while (!DrawComplete.Instance.IsOpen || seen.Count > 0)
        {
            Game.Frames(1);
            var floating = Game.Scene.Root.Subtree().OfType<Label>().Where(label => label.ActiveInHierarchy && label.Text.StartsWith('-')).ToList();
            shown += floating.Where(seen.Add).Sum(label => int.Parse(label.Text[1..], CultureInfo.InvariantCulture));
            seen.IntersectWith(floating);
            foreach (var (one, other) in floating.Zip(floating.Skip(1))) Assert.True(Math.Abs(one.X - other.X) > 90, "The texts overlap.");
        }

        Assert.Equal(150, shown);
        Game.Release();
        Game.TapWhenThere("DrawComplete.OnButtonConfirm");
        Game.TapWhenThere("DrawController.OnButtonNext");
        Assert.Equal(1, DrawController.Instance.Picture.IdPicture);
        Assert.True(Game.CanReach("DrawController.PointDown"));
    }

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
        Assert.Equal(page == 3, Game.CanReach("HomeController.OnButtonDraw"));
    }

    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 1)]
    public void Coming_home_glides_to_the_first_unfinished_picture_or_once_all_are_finished_stays(bool allFinished, int page)
    {
        Game.LaunchToHome(("UnlockPicture", allFinished ? PictureTemplate.Count : 3));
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
        Game.Set("VelletCollect", FirstBudget + 1600);
        Game.Press("DrawController.PointDown");
        Game.WaitUntil(() => DrawComplete.Instance.IsOpen, 90);
        Game.Release();
        Game.TapWhenThere("DrawComplete.OnButtonConfirm");
        Game.TapWhenThere("DrawController.OnButtonClose");
        Game.TapWhenThere("BottomPanelController.OnButtonSelectItem:1", 3);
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
        Assert.Equal((1, 1, 100, 5 + 25 + 25),
            (Game.Get("UnlockPicture"), Game.Get("SelectFrame"), Game.Get("VelletCollect"), Game.Get("CurrencyCoin")));
    }
}
