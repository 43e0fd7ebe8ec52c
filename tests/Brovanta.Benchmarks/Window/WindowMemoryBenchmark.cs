// The real program runs in real time, so the steps that follow a win wait in real time too.
#pragma warning disable RS0030
using System.Diagnostics;
using System.Numerics;
using Brovanta.Game.Board;
using Brovanta.Game.Board.Level;
using Brovanta.Game.Board.Pieces;
using Brovanta.Game.Board.Rules;
using Brovanta.Game.Economy.Wallet;
using Brovanta.Game.Screens.Result;

namespace Brovanta.Benchmarks.Window;

/// <summary>
/// Plays ten levels in the real window at each size, seeing nothing of the game but what it stores; then resizes the
/// window back and forth. The short form plays one level at each size and resizes twice.
/// </summary>
internal sealed class WindowMemoryBenchmark : IBenchmark
{
    private const int PatientTries = 40;
    private const string SaveLifeByCoin = "ResultController.SaveLifeByCoin";

    private static readonly (string, object)[] Save = [("CurrencyCoin", 90_000), ("time_watchads", 90_000)];

    public IEnumerable<Measurement> Run() => RealGame.Program is { } program ? LevelsAndResizes(program) : [];

    private static IEnumerable<Measurement> LevelsAndResizes(string program)
    {
        var (levels, resizes) = Form.IsShort ? (1, 2) : (10, 20);
        var what = levels == 1 ? "one level" : "ten levels";
        // One driver keeps the real game's data folder; the other rehearses, without a window, the screens to click on.
        using var folders = new PlaytestDriver();
        using var rehearsal = new PlaytestDriver();
        var (small, large) = (FrameMeter.Windows[0], FrameMeter.Windows[1]);
        foreach (var ((width, height), goal) in new[] { (small, 128), (large, 192) })
        {
            using var display = new VirtualDisplay(height);
            using var game = RealGame.Start(folders, program, Save, display.Name);
            if (game.Width != width) throw new InvalidOperationException($"The window opened {game.Width} pixels wide.");
            Play(game, levels, rehearsal);
            yield return new Measurement($"window: resident after {what} at {width} × {height}", game.ResidentMegabytes, "MB", goal);
        }

        using (var display = new VirtualDisplay(large.Height))
        {
            using var game = RealGame.Start(folders, program, [("FirstOpen", 1), .. Save], display.Name);
            Thread.Sleep(3000);
            game.Resize(small.Width, small.Height);
            var first = game.ResidentMegabytes;
            for (var resize = 0; resize < resizes; resize++)
            {
                var (width, height) = resize % 2 == 0 ? large : small;
                game.Resize(width, height);
            }

            Thread.Sleep(2000);
            yield return new Measurement(
                $"window: resident after {resizes} more resizes, over the first", game.ResidentMegabytes - first, "MB", 4);
        }
    }

    private static void Play(RealGame game, int levels, PlaytestDriver rehearsal)
    {
        var (onwards, saveLife) = (new Dictionary<int, List<Step>>(), new Dictionary<int, Vector2>());
        var stored = game.Stored();

        // A lost board is not stored, but the heart that it cost is, and the revival gives it back.
        var (playing, hearts) = (Number(stored, "CurrentLevel"), Hearts(stored));
        for (var stuck = 0; Number(stored, "CurrentLevel") < levels; stored = game.Stored())
        {
            var level = Saved(stored);
            if (level.CurrentLevel > playing)
            {
                var won = Stopwatch.GetTimestamp();
                foreach (var step in onwards.TryGetValue(playing, out var steps) ? steps : onwards[playing] = AfterAWin(rehearsal, playing))
                    step.Take(game, won);
                (playing, hearts, stuck) = (level.CurrentLevel, Hearts(stored), 0);
                continue;
            }

            if (Hearts(stored) < hearts)
            {
                game.Click(saveLife.TryGetValue(playing, out var spot) ? spot : saveLife[playing] = WhereToSaveALife(rehearsal, playing));
                Thread.Sleep(500);
                continue;
            }

            if (NextDrag(level, stuck) is var (from, to)) game.Drag(from, to);
            stuck = Number(game.Stored(), "CountMove") == level.CountMove ? stuck + 1 : 0;
            if (stuck > 1500) throw new InvalidOperationException($"The levels did not go on, at level {level.CurrentLevel}.");

            // The main button of a panel in front, whatever it is, leads on; where there is none, Enter does nothing.
            if (stuck % 3 == 2) game.Key("Return");
        }

        Thread.Sleep(3000);
    }

    /// <summary>
    /// What leads from a win of the level to the next one's board, as a rehearsal of the same win finds it: Enter where it
    /// presses the panel's main button, so that the game finds its own button wherever it lays it out, and otherwise a click
    /// where the control is. Each is taken as long after the win as in the rehearsal, and a moment more.
    /// </summary>
    private static List<Step> AfterAWin(PlaytestDriver rehearsal, int level)
    {
        string[] controls =
            ["AppRating.OnButtonNo", "ResultController.NextLevel", "NotificationNewBooster.OnButtonContinue", "NotificationNewTile.OnButtonContinue"];
        rehearsal.Reset();
        rehearsal.LaunchToBoard("0;100;5;12,15", "0,15", 95, [("CurrentLevel", level), .. Save]);
        rehearsal.Drag("slot:0", "cell:13");
        var (steps, won) = (new List<Step>(), rehearsal.Scene.Frame);
        while (true)
        {
            rehearsal.WaitUntil(() => controls.Any(rehearsal.CanReach) || IsPlaying());
            if (controls.FirstOrDefault(rehearsal.CanReach) is not { } control) return steps;

            rehearsal.Wait(0.5);
            var (point, after) = (rehearsal.Where(control), (rehearsal.Scene.Frame - won) / 60.0);
            rehearsal.Key("Return");
            rehearsal.Wait(0.5);
            var byKey = !rehearsal.CanReach(control);
            if (!byKey) rehearsal.Tap(control);
            steps.Add(new Step(byKey, point, after));
        }
    }

    /// <summary>The next level has begun and takes the pointer.</summary>
    private static bool IsPlaying() =>
        GameController.Instance is { IsPlaying: true, Level.CountMove: 0, Group.Opacity: 1, Group.Active: true };

    /// <summary>A lost level's revival has no key, so it is clicked where a rehearsal of the same level's loss finds it.</summary>
    private static Vector2 WhereToSaveALife(PlaytestDriver rehearsal, int level)
    {
        rehearsal.Reset();
        rehearsal.LaunchToBoard("0;100;5;12,15", "0,15", 0, [("CurrentLevel", level), .. Save]);
        rehearsal.Do(() => ResultController.Instance.Show(isWin: false));
        rehearsal.WaitUntil(() => rehearsal.CanReach(SaveLifeByCoin));
        rehearsal.Wait(0.5);
        return rehearsal.Where(SaveLifeByCoin);
    }

    private static LevelState Saved(Dictionary<string, string> stored)
    {
        var level = new LevelState { CurrentLevel = Number(stored, "CurrentLevel"), CountMove = Number(stored, "CountMove") };
        level.Board = LevelText.Parse(level.CountMove > 0 ? stored["DataLevelSave"] : LevelHexa.ListLevel[level.CurrentLevel]);
        level.Board.CurrentScore = level.CountMove > 0 ? Number(stored, "ScoreTarget") : 0;
        level.Tray = Tray.Parse(level.CountMove > 0 ? stored["DataBottomSave"] : "0,11");
        return level;
    }

    /// <summary>
    /// The best move on the saved board. Nothing is saved before the first move or by a revival, so when that keeps
    /// missing it tries other slots and cells in turn.
    /// </summary>
    private static (Vector2, Vector2)? NextDrag(LevelState level, int misses)
    {
        if (level.Board.CurrentScore >= level.Board.TargetScore) return null;

        var (slot, target) = Scenarios.BestMove(level);
        if (misses > PatientTries)
        {
            var cells = level.Board.Cells.ToList();
            (slot, target) = (level.Tray.Slots[misses % Tray.SlotCount], cells[misses / Tray.SlotCount % cells.Count]);
        }

        var camera = new BoardCamera();
        camera.Fit(level.Board.Shape);
        var cell = camera.ToScreen(level.Board.Shape.PositionOf(target.Index));
        return (new Vector2(250 + 290 * slot.Index, 1505), new Vector2(540 + cell.X, 960 - cell.Y));
    }

    private static int Hearts(Dictionary<string, string> stored) =>
        int.Parse(stored.GetValueOrDefault("Heart", $"{CurrencyManager.MaxHearts}"));

    private static int Number(Dictionary<string, string> stored, string key) => int.Parse(stored.GetValueOrDefault(key, "0"));

    /// <summary>One thing that leads on after a win: Enter, or a click at a point; taken some seconds after the win.</summary>
    private sealed record Step(bool ByKey, Vector2 Point, double After)
    {
        public void Take(RealGame game, long won)
        {
            var wait = TimeSpan.FromSeconds(After + 0.7) - Stopwatch.GetElapsedTime(won);
            if (wait > TimeSpan.Zero) Thread.Sleep(wait);
            if (ByKey) game.Key("Return");
            else game.Click(Point);
            Thread.Sleep(300);
        }
    }
}
