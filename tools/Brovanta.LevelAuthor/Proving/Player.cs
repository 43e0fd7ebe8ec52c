namespace Brovanta.LevelAuthor.Proving;

/// <summary>
/// Plays a level on the game's rules and tray, without boosters or advertisements. It looks one move ahead and takes the drop
/// that leaves the most of three times the free cells less the groups on the board; among equals, any.
/// </summary>
public sealed class Player(HexBoard level)
{
    private const int FreeCellWorth = 3;

    private readonly HexBoard board = level.Copy();
    private readonly HexBoard trial = level.Copy();
    private readonly Resolver resolver = new();

    public int Wins(int firstSeed, int games) => Enumerable.Range(firstSeed, games).Count(WinsGame);

    public bool WinsGame(int seed)
    {
        var (tray, generator, whim) = (new Tray(), new TrayGenerator(new Random(seed)), new Random(int.MaxValue - seed));
        board.CopyFrom(level);
        for (var moves = 0; !board.CheckWin(); moves++)
        {
            if (tray.CheckCreateDataBottomCell()) generator.CreateNextDataBottomCell(tray, board, moves);

            var (slot, cell) = BestDrop(tray, whim);
            Drop(board, slot, cell);
            slot.DataCell.Clear();

            // A full board loses before the locks that the move earned have opened.
            if (board.CheckLose()) return false;
            foreach (var due in board.DueLocks()) due.SetDefaultLane();
        }

        return true;
    }

    private static int Worth(HexBoard position)
    {
        var worth = 0;
        foreach (var cell in position.Cells) worth += cell.IsFree ? FreeCellWorth : -cell.DataCell.Count;
        return worth;
    }

    private (Cell Slot, Cell Cell) BestDrop(Tray tray, Random whim)
    {
        var (best, bestWorth, worthNow) = (default((Cell, Cell)), double.MinValue, Worth(board));
        foreach (var slot in tray.Slots)
        {
            if (slot.IsEmpty) continue;
            foreach (var cell in board.Cells)
            {
                if (!cell.IsFree) continue;

                var worth = whim.NextDouble()
                    + (Merges(slot, cell) ? WorthAfter(slot, cell) : worthNow - FreeCellWorth - slot.DataCell.Count);
                if (worth > bestWorth) (best, bestWorth) = ((slot, cell), worth);
            }
        }

        return best;
    }

    /// <summary>Most drops merge with nothing, and need no trial.</summary>
    private static bool Merges(Cell slot, Cell cell)
    {
        cell.DataCell.Add(slot.GetDataHexaTop());
        var merges = MergeSet.Around(cell).Count > 1;
        cell.DataCell.Clear();
        return merges;
    }

    private int WorthAfter(Cell slot, Cell cell)
    {
        trial.CopyFrom(board);
        Drop(trial, slot, cell);
        return Worth(trial);
    }

    private void Drop(HexBoard position, Cell slot, Cell cell)
    {
        var target = position[cell.Index]!;
        target.SetStack(slot.DataCell);
        resolver.CheckCellNear(position, target);
    }
}
