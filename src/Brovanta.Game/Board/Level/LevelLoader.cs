/*
 * Opens a level in a fixed order: announce a new booster, take the saved state or the table's,
 * then build the view, fill the tray and test for a win. Board, tray and counters go into the
 * shared LevelState, which the view, the moves and the ending read afterwards. A booster's notice
 * stops LoadMap early, and the level is built by the second call.
 */
using Brovanta.Game.Board.Obstacles;
using Brovanta.Game.Board.Rules;
using Brovanta.Game.Economy.Wallet;
using Brovanta.Game.Screens.Notices;
using Brovanta.Game.Services.Ads;
using Brovanta.Game.Services.Analytics;

namespace Brovanta.Game.Board.Level;

/// <summary>Builds the level to play, from the saved one if there is one and otherwise from the table.</summary>
internal sealed class LevelLoader(GameController game)
{
    private const string FirstTray = "0,15;1,0315;2,15";

    private LevelState Level => game.Level;

    private ILogger Log => game.Scene.Log;

    public void LoadMap()
    {
        game.Hud.ShowBoosters(Level.CurrentLevel);
        if (AnnouncesBooster()) return;
        // Unlike the booster's notice, this one keeps no flag, so it shows on each load of the
        // kind's first level.
        if (ObstacleKinds.All.FirstOrDefault(kind => kind.Notice is not null && kind.Share.FirstLevel == Level.CurrentLevel) is { } kind)
            NotificationNewTile.Instance.Show(kind.Notice!.Tile);

        PluginController.Instance.TimeCountBreak = 0;
        game.CancelInput();
        game.HideSetting();
        if (!TryResume()) StartAfresh();
        (Level.IsPlaying, game.CanvasWorld.Active) = (true, true);
        // Must precede SetTextScore below, which would otherwise show a win still waiting from the
        // previous board.
        game.Ending.Forget();

        var (board, number) = (Level.Board, Level.CurrentLevel + 1);
        game.Hud.TextLevel.SetSuffix($"{number}");
        NotificationTarget.Instance.Show(number, board.TargetScore);
        Log.LogDebug("Level {Level} -- {SizeX} -- {SizeY} -- {SpaceX} -- {SpaceY}",
            Level.CurrentLevel, board.Shape.SizeX, board.Shape.SizeY, BoardShape.SpaceX, BoardShape.SpaceY);
        Log.LogDebug("Set Level");
        // Locks that a resumed score has already reached open in the data, so the view is built
        // with them open. ToList ends the search before any cell changes.
        foreach (var due in board.DueLocks().ToList()) due.SetDefaultLane();
        game.View.Show(board, Level.Tray);
        new WatchCells(game).Bind();

        Log.LogDebug("Clear bottom cell");
        // A resumed tray may still hold stacks, so new ones are made only when the tray asks for
        // them.
        if (Level.Tray.CheckCreateDataBottomCell()) game.Moves.CreateNextDataBottomCell();
        game.Moves.ShowBottomCell();
        game.Moves.ShowTutorialLane();
        AnalyticsController.LogEvent($"Play_Level_{Level.CurrentLevel}");

        game.Ending.SetTextScore();

        // A level stored at its target is won as it opens.
        game.Ending.WinIfReached();
        // This sets only the CacheGame flag. On a fresh or just won level the move count and
        // change mark are stored as 0, so HaveCache stays false until SaveGame stores something.
        game.Store.SetCache(true);
    }

    /// <summary>When a booster's level is first reached, its notice comes first and loads the level again as it closes.</summary>
    private bool AnnouncesBooster()
    {
        var flag = $"UnlockBooster{Level.CurrentLevel}";
        if (Booster.All.FirstOrDefault(booster => booster.UnlockLevel == Level.CurrentLevel) is not { } unlocked
            || game.Scene.Settings.GetInt(flag) != 0) return false;

        // Set before the notice shows, so that the load it triggers on closing gets past this
        // check.
        game.Scene.Settings.SetInt(flag, 1);

        // The coming level is built only when the notice closes, so the last one must not stand behind it meanwhile.
        (game.Hud.Active, game.CanvasWorld.Active) = (false, false);
        NotificationNewBooster.Instance.Show(unlocked);
        return true;
    }

    private bool TryResume()
    {
        Log.LogDebug("cccccc: {Cache}", game.Store.HaveCache());
        if (!game.Store.HaveCache()) return false;

        // Only a FormatException counts as damage; StartAfresh then overwrites whatever Resume had
        // already set.
        try
        {
            game.Store.Resume();
            Log.LogDebug("NumLevel = {Index}", Level.CurrentLevel);
            Log.LogDebug("Cache bottom");
            return true;
        }
        catch (FormatException exception)
        {
            Log.LogWarning("The saved level is damaged, so it starts afresh: {Reason}", exception.Message);
            return false;
        }
    }

    private void StartAfresh()
    {
        var index = LevelHexa.TableIndex(Level.CurrentLevel);
        Log.LogDebug("NumLevel = {Index}", index);
        game.Store.SetCache(false);
        // Only a fresh start resets these; a resumed level keeps its revivals and reported points.
        game.Store.ResetCounters();
        (Level.Board, Level.CountMove) = (LevelText.Parse(LevelHexa.ListLevel[index]), 0);
        // Level 0 opens with a fixed tray, because its guide takes slot 0 on the first move and
        // slot 1 on the second.
        Level.Tray = Tray.Parse(Level.CurrentLevel == 0 ? FirstTray : "");
    }
}
