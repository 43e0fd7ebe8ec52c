using Brovanta.Game.Board.Rules;

namespace Brovanta.Game.Tools.Bot;

public enum Outcome { Lost = -1, Running, Won }

/// <summary>One game on a board of the bot's own: data alone, so that a whole game fits into a frame.</summary>
public sealed class BotGame(HexBoard board, Tray tray, Random random)
{
    public HexBoard Board => board;

    public Tray Tray => tray;

    public MoveSearch Search { get; } = new(board, tray);

    public int CountMove { get; set; }

    public int CountLoseStreak { get; init; }

    public Outcome WinLose { get; private set; }

    public void CreateNextDataBottomCell() => new TrayGenerator(random).CreateNextDataBottomCell(tray, board, CountMove, CountLoseStreak);

    public void SetScore(int addScore) => board.CurrentScore += addScore;

    /// <summary>Opens the locks that the score has reached, which no played move does, and tests the win.</summary>
    public void SetTextScore()
    {
        foreach (var cell in board.DueLocks()) cell.TypeLane = TypeLane.DEFAULT;
        if (board.CheckWin()) WinLose = Outcome.Won;
    }

    /// <summary>Searches and plays, tray after tray. A tray that cannot be placed loses.</summary>
    public void PlayToEnd()
    {
        while (WinLose == Outcome.Running)
        {
            Search.FindMoveBot();
            if (Search.Plans.Count == 0)
            {
                WinLose = Outcome.Lost;
                return;
            }

            var plan = Search.Plans[random.Next(Search.Plans.Count)];
            for (var depth = 0; depth < Tray.SlotCount && WinLose == Outcome.Running; depth++)
            {
                var (slot, cell) = plan.Step(depth);
                MoveBotInBot(slot, cell);
            }
        }
    }

    public void MoveBotInBot(int slot, Cell cell)
    {
        cell.DataCell.AddRange(tray.Slots[slot].DataCell);
        tray.Slots[slot].DataCell.Clear();

        // A resolver of its own, so that the move inherits neither the search's spent budget nor an old queue.
        new BotResolver(board).CheckCellNearInBot(cell);
        CountMove++;
        if (tray.CheckCreateDataBottomCell()) CreateNextDataBottomCell();
        WinLose = board.CheckWin() ? Outcome.Won : board.CheckLose() ? Outcome.Lost : Outcome.Running;
    }
}
