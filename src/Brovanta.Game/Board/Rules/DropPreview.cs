namespace Brovanta.Game.Board.Rules;

/// <summary>
/// Finds what a drop would clear, and leaves the board as it was. It merges without relays and looks further ahead than a
/// move does, so now and then the drop turns out differently.
/// </summary>
public sealed class DropPreview
{
    private const int MostChecks = 20001;

    private readonly Queue<Cell> queueCellCheckTest = new();
    private readonly LookAhead lookAhead = new(LookAhead.PreviewBudget);
    private readonly History historyMoveTest = new();
    private readonly List<(Cell Cell, int ColorId)> marks = [];

    /// <summary>Each clear, in order, of moving the source's stack onto the target, which is free.</summary>
    public IReadOnlyList<(Cell Cell, int ColorId)> CheckCellNearTest(HexBoard board, Cell source, Cell target)
    {
        marks.Clear();
        MoveStack(source, target);
        queueCellCheckTest.Enqueue(target);

        var checks = 0;
        do
        {
            while (queueCellCheckTest.TryDequeue(out var cell))
                if (checks++ < MostChecks) Merge(cell);
        }
        while (Scan(board) && queueCellCheckTest.Count > 0);

        queueCellCheckTest.Clear();
        historyMoveTest.UndoTo(0);
        MoveStack(target, source);
        return marks;
    }

    private static void MoveStack(Cell from, Cell to)
    {
        to.SetStack(from.DataCell);
        from.DataCell.Clear();
    }

    private void Merge(Cell cell)
    {
        var set = MergeSet.Around(cell);
        var grass = set.KeepOneGrass();
        if (set.Count < 2) return;

        historyMoveTest.Gather(set, grass ?? lookAhead.ChooseTarget(set, cell, out _));
        set.Requeue(cell, queueCellCheckTest);
    }

    /// <summary>False when the level is already won, where the first clear ends the preview.</summary>
    private bool Scan(HexBoard board)
    {
        foreach (var cell in board.Cells)
        {
            if (!cell.HasFullTop) continue;

            marks.Add((cell, historyMoveTest.Clear(cell).ColorId));
            if (board.CheckWin()) return false;
            if (!cell.IsEmpty) queueCellCheckTest.Enqueue(cell);

            ClearHits.Apply(cell, queueCellCheckTest, historyMoveTest);
        }

        return true;
    }
}
