using Brovanta.Game.Board;
using Brovanta.Game.Board.Level;
using Brovanta.Game.Board.Rules;
using Brovanta.Game.Screens.Loading;

namespace Brovanta.Playtest;

/// <summary>The ways into the game, and through a level, that tests and benchmarks share.</summary>
public static class Scenarios
{
    /// <summary>Launches as a returning player, and waits until the home screen can be used.</summary>
    public static void LaunchToHome(this PlaytestDriver game, params (string Key, object Value)[] settings)
    {
        game.Set("FirstOpen", 1);
        foreach (var (key, value) in settings) game.Set(key, value);
        game.Launch();
        game.WaitUntil(() => !LoadingController.Instance.Node.Active);
        game.TapIfThere("DailyRewardController.OnButtonClose");
    }

    /// <summary>Launches into a saved level.</summary>
    public static void LaunchToBoard(
        this PlaytestDriver game, string board, string tray, int score = 0, params (string Key, object Value)[] settings)
    {
        game.LaunchToHome([("CurrentLevel", 8), ("CacheGame", 1), ("CountMove", 5), ("ScoreTarget", score), ("DataLevelSave", board),
            ("DataBottomSave", tray), .. settings]);
        game.Tap("HomeController.OnButtonPlay");
        game.WaitForLevel();
    }

    /// <summary>Dismisses the notices before a level, and waits until its tray can be picked from.</summary>
    public static void WaitForLevel(this PlaytestDriver game) => game.WaitUntil(() =>
    {
        if (game.Scene.Frame % 20 == 0)
            foreach (var notice in (string[])["NotificationNewBooster.OnButtonContinue", "NotificationNewTile.OnButtonContinue"])
                game.TapIfThere(notice);
        return GameController.Instance is { IsPlaying: true, Group.Opacity: 1, Group.Active: true }
            && !LoadingController.Instance.Node.Active;
    });

    public static void WaitForRest(this PlaytestDriver game) => game.WaitUntil(() => !GameController.Instance.View.IsBusy, 120);

    /// <summary>Waits for a control, taps it, and gives what follows a moment.</summary>
    public static void TapWhenThere(this PlaytestDriver game, string control, double thenWait = 0.5)
    {
        try
        {
            game.WaitUntil(() => game.Scene.Frame % 6 == 0 && game.CanReach(control));
        }
        catch (PlaytestException waited)
        {
            throw new PlaytestException($"{control} is out of reach. {waited.Message} Within reach: {string.Join(", ", game.Controls())}");
        }

        game.Tap(control);
        game.Wait(thenWait);
    }

    public static bool TapIfThere(this PlaytestDriver game, string control)
    {
        if (!game.CanReach(control)) return false;

        game.Tap(control);
        game.Wait(0.5);
        return true;
    }

    /// <summary>Plays until the level is won or lost, without waiting for the pieces between moves.</summary>
    public static void PlayLevel(this PlaytestDriver game)
    {
        game.WaitForLevel();
        while (GameController.Instance is { IsPlaying: true } level)
        {
            if (level.Level.Board.CheckWin() || level.Level.Board.DueLocks().Any()) game.Frames(1);
            else game.PlayBestMove();
        }
    }

    public static void PlayBestMove(this PlaytestDriver game)
    {
        game.Scene.MakeCurrent();
        var (slot, target) = BestMove(GameController.Instance.Level);
        game.Drag($"slot:{slot.Index}", $"cell:{target.Index}");
    }

    /// <summary>The move that leaves the most free cells and the fewest groups.</summary>
    public static (Cell Slot, Cell Target) BestMove(LevelState level)
    {
        var (trial, resolver) = (level.Board.Copy(), new Resolver());
        var free = level.Board.Cells.Where(cell => cell.IsFree);
        var moves = level.Tray.Slots.Where(slot => !slot.IsEmpty).SelectMany(_ => free, (slot, cell) => (slot, cell));
        return level.TutorialMove ?? moves.MaxBy(move =>
        {
            trial.CopyFrom(level.Board);
            trial[move.cell.Index]!.SetStack(move.slot.DataCell);
            resolver.CheckCellNear(trial, trial[move.cell.Index]!);
            return trial.Cells.Sum(cell => cell.IsFree ? 3 : -cell.DataCell.Count);
        });
    }
}
