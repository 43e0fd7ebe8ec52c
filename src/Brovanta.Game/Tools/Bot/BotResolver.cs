using Brovanta.Game.Board.Rules;

namespace Brovanta.Game.Tools.Bot;

/// <summary>
/// The bot's rules of a move. They are rougher than the game's on purpose: grass is an ordinary cell, pieces need no relay,
/// and a cell that has opened with a count left on it never merges as a neighbour.
/// </summary>
public sealed class BotResolver(HexBoard board)
{
    private const int QueueBudget = 20000;

    private readonly Queue<Cell> queueCellCheck = new();
    private readonly LookAhead lookAhead = new(LookAhead.MoveBudget);
    private readonly Cell[] locks = [.. board.Cells.Where(cell => cell.TypeLane == TypeLane.LOCK)];

    /// <summary>Cells taken from the queue so far. Past the budget nothing merges any more.</summary>
    public int CountQueue { get; set; }

    /// <summary>Every change but that of the score, to be undone by the caller.</summary>
    public History HistoryMove { get; } = new();

    /// <summary>Resolves a trial placement. Its value counts the merges, the locks opened and the obstacles hit.</summary>
    public int CheckCellNear(Cell placed)
    {
        var (value, mark) = (0, HistoryMove.Mark);
        queueCellCheck.Enqueue(placed);
        while (queueCellCheck.Count > 0)
        {
            value += MergeQueued();

            // The board was at rest and no tray stack is full, so without a merge there is nothing to clear.
            if (HistoryMove.Mark == mark) break;

            foreach (var cell in board.Cells)
            {
                if (!cell.HasFullTop) continue;

                Clear(cell);
                value += OpenDueLocks() + ClearHits.Apply(cell, queueCellCheck, HistoryMove);
            }
        }

        return value;
    }

    /// <summary>Resolves a move for good, up to the clear that wins. One clear opens ice and wood, and locks stay shut.</summary>
    public void CheckCellNearInBot(Cell placed)
    {
        queueCellCheck.Enqueue(placed);
        while (queueCellCheck.Count > 0)
        {
            MergeQueued();
            foreach (var cell in board.Cells.Where(cell => cell.HasFullTop))
            {
                Clear(cell);
                if (board.CheckWin()) return;

                foreach (var near in cell.Neighbours)
                    if (near.Obstacle.IsWornByClears) near.TypeLane = TypeLane.DEFAULT;
            }
        }
    }

    private int MergeQueued()
    {
        var value = 0;
        while (CountQueue <= QueueBudget && queueCellCheck.TryDequeue(out var cell))
        {
            CountQueue++;
            var set = MergeSet.Around(cell);
            if (set.Count < 2) continue;

            HistoryMove.Gather(set, lookAhead.ChooseTarget(set, cell, out var gain));
            set.Requeue(cell, queueCellCheck);
            value += gain;
        }

        queueCellCheck.Clear();
        return value;
    }

    private void Clear(Cell cell)
    {
        board.CurrentScore += HistoryMove.Clear(cell).CountColor;
        if (!cell.IsEmpty) queueCellCheck.Enqueue(cell);
    }

    private int OpenDueLocks()
    {
        var opened = 0;
        foreach (var cell in locks)
        {
            if (cell.TypeLane != TypeLane.LOCK || cell.CountLock > board.CurrentScore) continue;

            HistoryMove.KeepObstacle(cell);
            cell.TypeLane = TypeLane.DEFAULT;
            opened++;
        }

        return opened;
    }
}
