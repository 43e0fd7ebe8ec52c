using System.Numerics;
using Brovanta.Game.Board;
using Brovanta.Game.Board.Level;
using Brovanta.Game.Board.Pieces;
using Brovanta.Game.Board.Rules;
using Brovanta.Game.Screens.Result;

namespace Brovanta.Benchmarks.Window;

/// <summary>
/// Plays ten levels in the real window at each size, seeing nothing of the game but what it stores; then resizes the
/// window back and forth.
/// </summary>
internal sealed class WindowMemoryBenchmark : IBenchmark
{
    private const int PatientTries = 40;
    private const int Resizes = 20;

    private static readonly (string, object)[] Save = [("CurrencyCoin", 90_000), ("time_watchads", 90_000)];

    public IEnumerable<Measurement> Run() => RealGame.Program is { } program ? TenLevelsAndResizes(program) : [];

    private static IEnumerable<Measurement> TenLevelsAndResizes(string program)
    {
        using var rehearsal = new PlaytestDriver();
        var onwards = ButtonsBetweenLevels(rehearsal);
        var (small, large) = (FrameMeter.Windows[0], FrameMeter.Windows[1]);
        foreach (var ((width, height), goal) in new[] { (small, 128), (large, 192) })
        {
            using var display = new VirtualDisplay(height);
            using var game = RealGame.Start(rehearsal, program, Save, display.Name);
            if (game.Width != width) throw new InvalidOperationException($"The window opened {game.Width} pixels wide.");
            TenLevels(game, onwards);
            yield return new Measurement($"window: resident after ten levels at {width} × {height}", game.ResidentMegabytes, "MB", goal);
        }

        using (var display = new VirtualDisplay(large.Height))
        {
            using var game = RealGame.Start(rehearsal, program, [("FirstOpen", 1), .. Save], display.Name);
            Thread.Sleep(3000);
            game.Resize(small.Width, small.Height);
            var first = game.ResidentMegabytes;
            for (var resize = 0; resize < Resizes; resize++)
            {
                var (width, height) = resize % 2 == 0 ? large : small;
                game.Resize(width, height);
            }

            Thread.Sleep(2000);
            yield return new Measurement(
                $"window: resident after {Resizes} more resizes, over the first", game.ResidentMegabytes - first, "MB", 4);
        }
    }

    private static void TenLevels(RealGame game, List<Vector2> onwards)
    {
        for (var stuck = 0; game.Stored() is var stored && Number(stored, "CurrentLevel") < 10;)
        {
            if (NextDrag(stored, stuck) is var (from, to)) game.Drag(from, to);
            var after = game.Stored();
            stuck = Number(after, "CountMove") == Number(stored, "CountMove") ? stuck + 1 : 0;
            if (stuck > 1500) throw new InvalidOperationException("The ten levels did not go on.");
            if (stuck > 0) game.Click(onwards[stuck % onwards.Count]);
        }

        Thread.Sleep(3000);
    }

    private static List<Vector2> ButtonsBetweenLevels(PlaytestDriver rehearsal)
    {
        var points = new List<Vector2>();
        rehearsal.LaunchToBoard("0;100;5;12,15", "0,15", 95, ("CurrentLevel", 4), ("UnlockBooster4", 1), ("CurrencyCoin", 100));
        rehearsal.Drag("slot:0", "cell:13");
        Note("AppRating.OnButtonNo");
        rehearsal.Do(() => GameController.Instance.SetCurrentLevel(7));
        Note("ResultController.NextLevel");
        Note("NotificationNewBooster.OnButtonContinue");
        rehearsal.WaitForLevel();
        rehearsal.Do(() => ResultController.Instance.Show(isWin: false));
        Note("ResultController.SaveLifeByCoin");
        return points;

        void Note(string control)
        {
            rehearsal.WaitUntil(() => rehearsal.CanReach(control));
            rehearsal.Wait(0.5);
            points.Add(rehearsal.Where(control));
            rehearsal.Tap(control);
        }
    }

    /// <summary>
    /// The best move on the saved board. Nothing is saved before the first move or by a revival, so when that keeps
    /// missing it tries other slots and cells in turn.
    /// </summary>
    private static (Vector2, Vector2)? NextDrag(Dictionary<string, string> stored, int misses)
    {
        var level = new LevelState { CurrentLevel = Number(stored, "CurrentLevel"), CountMove = Number(stored, "CountMove") };
        level.Board = LevelText.Parse(level.CountMove > 0 ? stored["DataLevelSave"] : LevelHexa.ListLevel[level.CurrentLevel]);
        level.Tray = Tray.Parse(level.CountMove > 0 ? stored["DataBottomSave"] : "0,11");
        if (Number(stored, "ScoreTarget") >= level.Board.TargetScore) return null;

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

    private static int Number(Dictionary<string, string> stored, string key) => int.Parse(stored.GetValueOrDefault(key, "0"));
}
