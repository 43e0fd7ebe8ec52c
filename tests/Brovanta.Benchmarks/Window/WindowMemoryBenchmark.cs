using System.Numerics;
using Brovanta.Game.Board.Level;
using Brovanta.Game.Board.Pieces;
using Brovanta.Game.Board.Rules;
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
        using var rehearsal = new PlaytestDriver();
        var saveLife = WhereToSaveALife(rehearsal);
        var (small, large) = (FrameMeter.Windows[0], FrameMeter.Windows[1]);
        foreach (var ((width, height), goal) in new[] { (small, 128), (large, 192) })
        {
            using var display = new VirtualDisplay(height);
            using var game = RealGame.Start(rehearsal, program, Save, display.Name);
            if (game.Width != width) throw new InvalidOperationException($"The window opened {game.Width} pixels wide.");
            Play(game, levels, saveLife);
            yield return new Measurement($"window: resident after {what} at {width} × {height}", game.ResidentMegabytes, "MB", goal);
        }

        using (var display = new VirtualDisplay(large.Height))
        {
            using var game = RealGame.Start(rehearsal, program, [("FirstOpen", 1), .. Save], display.Name);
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

    private static void Play(RealGame game, int levels, Vector2 saveLife)
    {
        for (var stuck = 0; game.Stored() is var stored && Number(stored, "CurrentLevel") < levels;)
        {
            var level = Saved(stored);
            if (NextDrag(level, stuck) is var (from, to)) game.Drag(from, to);
            var after = game.Stored();
            stuck = Number(after, "CountMove") == Number(stored, "CountMove") ? stuck + 1 : 0;
            if (stuck > 1500) throw new InvalidOperationException($"The levels did not go on, at level {level.CurrentLevel}.");
            if (stuck > 0) LeadOn(game, level, stuck, saveLife);
        }

        Thread.Sleep(3000);
    }

    /// <summary>
    /// Leads on when no move takes. The game finds its own buttons, wherever it lays them out now: Enter presses the main
    /// button of the panel in front (a win's next level, a notice's continue), Escape its close button (the rating prompt's).
    /// A lost board's revival has no such key, so it is clicked where a rehearsal of that screen found it.
    /// </summary>
    private static void LeadOn(RealGame game, LevelState level, int stuck, Vector2 saveLife)
    {
        if (level.Board.CurrentScore >= level.Board.TargetScore) game.Key("Return");
        else if (level.Board.CheckLose()) game.Click(saveLife);
        else game.Key(stuck % 2 == 1 ? "Return" : "Escape");
    }

    private static Vector2 WhereToSaveALife(PlaytestDriver rehearsal)
    {
        rehearsal.LaunchToBoard("0;100;5;12,15", "0,15", 0, [("CurrentLevel", 5), .. Save]);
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
    /// missing, or the saved board is full, it tries other slots and cells in turn.
    /// </summary>
    private static (Vector2, Vector2)? NextDrag(LevelState level, int misses)
    {
        if (level.Board.CurrentScore >= level.Board.TargetScore) return null;

        // A lost board stays stored as it was until the first move after its revival.
        var (slot, target) = level.Board.CheckLose() ? (level.Tray.Slots[0], level.Board.Cells[0]) : Scenarios.BestMove(level);
        if (misses > PatientTries || level.Board.CheckLose())
        {
            var cells = level.Board.Cells.ToList();
            (slot, target) = (level.Tray.Slots[misses % Tray.SlotCount], cells[misses / Tray.SlotCount % cells.Count]);
        }

        var camera = new BoardCamera();
        camera.Fit(level.Board.Shape);
        var cell = camera.ToScreen(level.Board.Shape.PositionOf(target.Index));
        return (new Vector2(250 + 290 * slot.Index, 1505), new Vector2(540 + cell.X, 960 - cell.Y));
    }

    private static int Number(Dictionary<string, string> stored, string key) => int.Parse(stored.GetValueOrDefault(key, "0"));
}
