using Brovanta.Game.Board;
using Brovanta.Game.Board.Rules;

namespace Brovanta.Game.Tools.Bot;

public static class BotDrop
{
    /// <summary>
    /// Drops a tray stack on the live cell in the place of the bot's. A loss costs no heart, no break follows, and the first
    /// level's guide stays as it was.
    /// </summary>
    public static void MoveBot(this GameController game, int id, Cell data)
    {
        game.Scene.Log.LogInformation("select: {Slot} -- Move: {Row}_{Column}", id, data.Row, data.Column);
        game.CancelInput();
        var board = game.Level.Board;
        var wasWon = !game.IsPlaying && board.CheckWin();
        var target = game.View.Lanes.FirstOrDefault(lane => (lane.Cell.Row, lane.Cell.Column) == (data.Row, data.Column));
        if (target is { Cell.IsFree: true }) game.Moves.Place(game.View.Slots[id], target, teaches: false);

        // The level index has moved on by now: saved, this board would come back as the next level.
        if (wasWon) return;

        game.Ending.LoseOrSave(costsHeart: false);
    }
}
