/*
 * Drives whole levels through taps and drags and compares the board's data, the stored save and
 * what is drawn. A test usually launches with a board, a tray and a score in the level notation,
 * acts, waits for the animations it needs and reads the outcome through the helpers Level, Board
 * and Lane. Data and storage change with the move itself, while labels, locks and the result
 * screen follow later, so the point at which a value is read matters as much as the value. The
 * tests cover the tutorial, saves, notices, boosters, turning the board and long random play.
 */
using Brovanta.Game.Board;
using Brovanta.Game.Board.Looks;
using Brovanta.Game.Board.Pieces;
using Brovanta.Game.Board.Rules;
using Brovanta.Game.Economy.Wallet;
using Brovanta.Game.Screens.Result;
using Brovanta.Game.Screens.Tutorial;

namespace Brovanta.Tests.Board;

public sealed class LevelPlayTests : GameTest
{
    /// <summary>Only cell 13 is free, and its one neighbour with pieces is cell 12.</summary>
    private const string NearlyFull = "0;100;5;2,31;5,41;6,W;7,W;8,W;9,W;10,31;11,W;12,2515;14,W;15,41;16,W;17,W;18,W;19,W;21,W;22,W;23,W";

    /// <summary>
    /// Looked up at each use rather than kept in a field, because tests go on using it after the
    /// game was killed and launched again.
    /// </summary>
    private static GameController Level => GameController.Instance;

    /// <summary>
    /// The board's data, not its picture: it can already differ from what is drawn while pieces
    /// move.
    /// </summary>
    private string Board => LevelText.Write(Level.Level.Board);

    /// <summary>
    /// The index must be a cell of the current shape, as the lookup's null is not handled.
    /// </summary>
    private static BoardLane Lane(int index) => Level.View[Level.Level.Board[index]!];

    [Fact]
    public void The_first_level_takes_only_its_lesson_stacks_and_only_on_the_cells_it_shows_and_resumes_after_a_kill()
    {
        Game.Launch();
        Game.WaitForLevel();
        Assert.Equal(PlateLook.Beckoning, Lane(12).Light);
        // First the wrong stack for the right cell, then the right stack on two wrong cells. None
        // may count as a move or write a save.
        Game.Drag("slot:1", "cell:12");
        Game.Drag("slot:0", "cell:11");
        Game.Drag("slot:0", "cell:13");
        Assert.Equal((0, null, true), (Level.CountMove, Game.Get("DataLevelSave"), TutorialController.Instance.ParentPoint.Active));

        Game.Drag("slot:0", "cell:12");
        Assert.Equal(("0;100;5;12,15", "1,0315;2,15"), (Game.Get("DataLevelSave"), Game.Get("DataBottomSave")));
        Assert.Equal((PlateLook.Dimmed, PlateLook.Beckoning), (Lane(11).Light, Lane(13).Light));
        // The second step again refuses the wrong stack on cell 13 and the right stack on a wrong
        // cell, so the count stays at 1.
        Game.Drag("slot:2", "cell:13");
        Game.Drag("slot:1", "cell:7");
        Assert.Equal(1, Level.CountMove);

        Game.Kill();
        Game.LaunchToHome();
        Game.Tap("HomeController.OnButtonPlay");
        Game.WaitForLevel();
        // The lesson resumes at its second step, which shows that its progress can be told from
        // the save.
        Assert.Equal(PlateLook.Beckoning, Lane(13).Light);
        Game.Drag("slot:1", "cell:13");
        // Five pieces of colour 1 from slot 1 meet the five in cell 12 and clear, giving the 10
        // points below. The lesson is then over, and cell 5 takes a stack freely.
        Assert.Equal((null, 0), (Lane(13).Light, TutorialController.Instance.ListPoint.Count));
        Game.Drag("slot:2", "cell:5");
        Assert.Equal((3, 10), (Game.Get("CountMove"), Game.Get("ScoreTarget")));
    }

    /// <summary>
    /// Each case spoils one part and leaves the others sound: a colour 9 on the board, a slot 7 in
    /// the tray, a score below zero. One bad part is enough to drop the whole save.
    /// </summary>
    [Theory]
    [InlineData("0;100;5;12,95", "0,11", 0)]
    [InlineData("0;100;5;12,15", "7,11", 0)]
    [InlineData("0;100;5;12,15", "0,11", -4)]
    public void A_damaged_save_is_dropped_and_the_level_starts_afresh(string board, string tray, int score)
    {
        Game.LaunchToBoard(board, tray, score);
        Assert.Equal((LevelHexa.ListLevel[8], 0, 0), (Board, Level.CurrentScore, Game.Get("CountMove")));
    }

    [Theory]
    [InlineData(2, "NotificationNewBooster", false, false)]
    [InlineData(39, "NotificationNewTile", true, true)]
    public void A_new_booster_is_announced_once_before_its_level_and_a_new_obstacle_every_time_over_it(
        int level, string notice, bool loadsBehind, bool showsAgain)
    {
        Game.LaunchToHome(("CurrentLevel", level));
        Game.Tap("HomeController.OnButtonPlay");
        Game.Wait(1);
        // The booster's notice holds the level back until it is closed, while the obstacle's
        // notice lies over a level that is already running.
        Assert.Equal(loadsBehind, Level.IsPlaying);

        Game.TapWhenThere($"{notice}.OnButtonContinue");
        Assert.True(Level.IsPlaying);
        // A restart is a second start of the same level, which tells a notice shown once from one
        // that returns.
        Game.Do(Level.RestartLevel);
        Game.Wait(1);
        Assert.Equal(showsAgain, Game.CanReach($"{notice}.OnButtonContinue"));
    }

    [Fact]
    public void The_win_is_stored_with_its_move_and_the_score_locks_and_the_result_follow_the_flyer()
    {
        // Ten pieces clear and lift 90 to 100, which meets both the target and the threshold of
        // the lock on cell 2.
        Game.LaunchToBoard("0;100;5;2,L,100;12,15", "0,15;1,21", 90);
        Game.Drag("slot:0", "cell:13");
        // The press is held until the release further down; a finished level must not let it pick
        // up a stack.
        Game.Press("slot:1");
        Assert.Equal((100, "90/100", false, false), (Level.CurrentScore, Level.TextScore.Text, Level.IsPlaying, Level.IsDragLane));
        // The storage already holds the win's 5 coins while the wallet on screen still shows 0, so
        // a kill during the animation cannot lose them.
        Assert.Equal((9, 5, 70, 100, 1, 0), (Game.Get("CurrentLevel"), Game.Get("CurrencyCoin"), Game.Get("CurrencyCoinPiggy"),
            Game.Get("VelletCollect"), Game.Get("CountWin"), CurrencyManager.Instance.Coin));

        Game.WaitUntil(() => Level.TextScore.Text == "100/100");
        // The label reaches 100 before the lock opens, and the result has to wait for both.
        Assert.Equal(("0;100;5;2,L,100", false), (Board, ResultController.Instance.IsOpen));
        Game.Release();
        Game.Wait(2);
        // The stored amounts are the same as right after the move, so the end of the animation
        // pays nothing a second time.
        Assert.Equal(("0;100;5", 5, 5, 70), (Board, Game.Get("CurrencyCoin"), CurrencyManager.Instance.Coin, Game.Get("CurrencyCoinPiggy")));
        Assert.Superset(new HashSet<string> { "Nhac", "Dat", "KetHop", "Finish", "Win" }, Game.Outputs.Sounds.ToHashSet());
    }

    [Fact]
    public void A_win_that_was_cut_off_is_completed_once_at_the_next_load()
    {
        // The score of 104 is past the target of 100 but the level is still 8, as if the game had
        // stopped before the win was stored.
        Game.LaunchToHome(("CurrentLevel", 8), ("CacheGame", 1), ("CountMove", 5), ("ScoreTarget", 104),
            ("DataLevelSave", "0;100;5"), ("DataBottomSave", "0,11"));
        Game.Tap("HomeController.OnButtonPlay");
        Game.TapWhenThere("ResultController.NextLevel");
        Assert.Equal((9, 104, 0), (Level.CurrentLevel, Game.Get("VelletCollect"), Level.CurrentScore));
    }

    [Fact]
    public void A_full_board_loses_even_at_the_target_and_a_revival_buys_four_cells_and_the_heart_back()
    {
        // 95 and ten cleared give 105, past the target, yet the three pieces of colour 0 that stay
        // in cell 13 leave no cell free, and that decides.
        Game.LaunchToBoard(NearlyFull, "0,0315;1,21", 95, ("CurrencyCoin", 130));
        Game.Drag("slot:0", "cell:13");
        Game.Wait(4);
        Assert.Equal((105, 8, 4), (Level.CurrentScore, Level.CurrentLevel, Game.Get("Heart")));

        // The revived board is at its target, so the win is paid with the revival.
        Game.Tap("ResultController.SaveLifeByCoin");
        // 130 coins less 100 for the revival plus 5 for the win leave 35.
        Assert.Equal((4, 35, 5, 1),
            (Level.Level.Board.Cells.Count(cell => cell.IsFree), Game.Get("CurrencyCoin"), Game.Get("Heart"), Level.CountRevival));
    }

    [Fact]
    public void Boosters_are_spent_only_when_they_act()
    {
        Game.LaunchToBoard("0;100;5;2,14;5,ICE,1,22;9,G,33;21,0316;23,44", "0,21");
        Game.Tap("GameController.OnButtonSkillHammer");
        // Ice, grass and an empty cell are refused, and the hammer stays armed for the next tap.
        foreach (var refused in (string[])["cell:5", "cell:9", "cell:12"]) Game.Tap(refused);
        Assert.True(Level.UseHammer);
        Game.Tap("cell:23");

        Game.TapWhenThere("GameController.OnButtonSkillHand");
        // Cell 5 is taken, and the later tap moves nothing, so the hand too stays armed until a
        // drag ends on a free cell.
        Game.Drag("cell:21", "cell:5");
        Game.Wait(0.2);
        Game.Tap("cell:21");
        Assert.True(Level.UseHand);
        Game.Wait(0.2);
        Game.Drag("cell:21", "cell:7");

        Game.TapWhenThere("GameController.OnButtonSkillSpawn");
        // The hammer removed cell 23. Moved to cell 7, the six of colour 1 joined the four in cell
        // 2 and cleared for 10 points, leaving 03 behind.
        Assert.Equal(("0;100;5;5,ICE,1,22;7,03;9,G,33", 10, 5),
            (Game.Get("DataLevelSave"), Game.Get("ScoreTarget"), Game.Get("CountMove")));
        Assert.All(["CountSkillHammer", "CountSkillHand", "CountSkillSpawn"], key => Assert.Equal(0, Game.Get(key)));
        // The tray began with one stack, so three filled slots can come from the spawn booster
        // alone.
        Assert.DoesNotContain(Level.BottomCell, slot => slot.IsEmpty);
    }

    /// <summary>
    /// Five pixels make a degree. 152 pixels are 30.4 degrees and fall back to 0, while 157 are
    /// 31.4 and go on to 60. Minus 500 are minus 100 degrees, nearest to minus 120, which reads as
    /// 240.
    /// </summary>
    [Theory]
    [InlineData(152, 0, 4.8f)]
    [InlineData(157, 60, 5.5f)]
    [InlineData(-145, 0, 4.8f)]
    [InlineData(-500, 240, 5.5f)]
    public void The_board_snaps_to_a_sixth_of_a_turn_and_still_takes_drops(int drag, float angle, float size)
    {
        Game.LaunchToBoard("0;100;5", "0,21;1,31");
        Game.Drag("540,900", $"{540 + drag},900");
        Game.Wait(0.5);
        Game.Drag("slot:0", "cell:19");
        // The drop on cell 19 lands there although the board has turned, so picking a cell takes
        // the angle into account.
        Assert.Equal((angle, size, "0;100;5;19,21"), (Level.View.Camera.Angle, Level.View.Camera.Size, Board));
    }

    [Theory]
    [InlineData(1, 31, 60)]
    [InlineData(1, 30, 0)]
    [InlineData(-1, 31, 300)]
    [InlineData(-1, 29, 0)]
    public void Whole_degrees_turned_in_many_small_steps_snap_as_whole_degrees(int direction, int degrees, float angle)
    {
        Game.LaunchToBoard("0;100;5", "0,21;1,31");
        Game.Press("540,900");
        // One pixel a step is a fifth of a degree; a turn that rounded at each step would lose or
        // gain degrees over the 155 steps of the 31 degree case.
        for (var step = 1; step <= degrees * 5; step++) Game.Move($"{540 + direction * step},900");
        Game.Release();
        Game.Wait(0.5);
        Assert.Equal(angle, Level.View.Camera.Angle);
    }

    /// <summary>
    /// In each case the single piece of colour 1 brings the cleared stack to exactly ten: 5 + 1 + 4
    /// or 9 + 1. What differs is the number of pieces lying beneath.
    /// </summary>
    [Theory]
    [InlineData("0;100;5;12,15;14,14", 2)]
    [InlineData("0;100;5;12,19", 2)]
    [InlineData("0;100;5;12,0519", 0)]
    [InlineData("0;100;5;12,2415;14,0314", 1)]
    public void The_score_flyer_rises_from_the_top_of_the_cleared_stack_however_tall(string board, int slot)
    {
        Game.LaunchToBoard(board, $"{slot},11");
        Game.Drag($"slot:{slot}", "cell:13");
        var flyers = Game.Scene.Root.Subtree().OfType<Vellet>();
        Game.WaitUntil(() => flyers.Any(one => one.Active && one.Opacity > 0), 3);

        // The cleared pieces still stand where they were, shrinking away.
        var flyer = flyers.First(one => one.Active).Position;
        // Pieces of the cleared stack are found by standing in the flyer's column, within one unit
        // sideways.
        var top = Game.Scene.Root.Subtree().OfType<CellHexa>()
            .Where(piece => piece.ActiveInHierarchy && Math.Abs(piece.Position.X - flyer.X) < 1).Max(piece => piece.Position.Y);
        Assert.InRange(flyer.Y, top, top + Lane(13).ThicknessOf(2));
    }

    [Fact]
    public void Every_shape_fits_between_the_bar_and_the_tray_at_every_angle() => Assert.All(MapHexa.Shapes, shape =>
    {
        var camera = new BoardCamera();
        camera.Fit(shape);
        for (camera.Angle = 0; camera.Angle < 360; camera.Angle += 1)
        {
            // The size depends on the angle, so it is set anew at each degree before the scale and
            // the screen positions are read.
            camera.Size = BoardCamera.SizeAt(camera.Angle);
            var rim = FloorArt.RimRadius * camera.Scale;
            // Positions are cell centres measured from the middle of the screen, so the rim's
            // radius is added on each side before comparing with the limits.
            Assert.DoesNotContain(shape.Indexes.Select(index => camera.ToScreen(shape.PositionOf(index))),
                at => Math.Abs(at.X) + rim > 540 || at.Y + rim > 600 || at.Y - rim < -420);
        }
    });

    [Fact]
    public void However_hurried_the_play_the_pieces_come_to_rest_as_the_data_has_them()
    {
        string[] boosters = ["Hammer", "Hand", "Spawn"];
        // A target of 90000 keeps a win from ending the run, and as many coins pay for 900
        // revivals at 100 each.
        Game.LaunchToBoard("10;90000;5;6,ICE,2,0213;8,G,1403;16,WOOD,2;18,L,40", "0,11", 0,
            [("CurrencyCoin", 90000), .. boosters.Select(name => ($"CountSkill{name}", (object)99))]);
        // The fixed seed repeats the same choices, so a failure can be run again.
        var random = new Random(3);
        for (var action = 1; action <= 400; action++)
        {
            var cells = Level.Level.Board.Cells;
            // The order of the branches matters: a lost board has to be revived first, and an
            // armed booster must be used or closed before a stack is dragged again. The last
            // branch sorts free cells first, in random order, and so picks a taken one just when
            // none is free.
            if (!Level.IsPlaying) Game.TapWhenThere("ResultController.SaveLifeByCoin", 0);
            else if (Level.Boosters.Armed is not null && random.Next(8) == 0) Game.TapWhenThere("NotificationSkill.OnButtonClose");
            else if (Level.UseHammer) Game.Tap($"cell:{random.Next(25)}");
            else if (Level.UseHand) Game.Drag($"cell:{random.Next(25)}", $"cell:{random.Next(25)}");
            else if (random.Next(12) == 0) Game.TapIfThere($"GameController.OnButtonSkill{boosters[random.Next(3)]}");
            else Game.Drag($"slot:{random.Next(3)}", $"cell:{cells.OrderBy(cell => (!cell.IsFree, random.Next())).First().Index}");
            if (action % 40 > 0) continue;

            Game.WaitForRest();
            var lanes = Level.View.Lanes.Concat<CellLane>(Level.View.Slots).ToList();
            // Every fortieth action lets the animations end, then compares both sides as lane,
            // height and colour. A piece missing, left over or at the wrong height makes the two
            // sequences differ.
            Assert.Equal(
                lanes.SelectMany(lane => lane.DataCell.SelectMany(group => Enumerable.Repeat(group.ColorId, group.CountColor))
                    .Select((colour, slot) => (lane, slot, colour))),
                Level.View.Pool.InUse.OrderBy(piece => (lanes.IndexOf(piece.Lane), piece.Slot))
                    .Select(piece => (piece.Lane, piece.Slot, piece.ColorId)));
        }

        // Guards against a run that did too little to prove anything: it must have scored and have
        // lost at least once.
        Assert.InRange(Level.CurrentScore, 200, int.MaxValue);
        Assert.InRange(Level.CountRevival, 1, int.MaxValue);
    }
}
