namespace Brovanta.Game.Board.Rules;

/// <summary>One trial change. Between two cells a top group moved; within one, the group was cleared or the obstacle was hit.</summary>
/// <param name="Type">The kind that the cell had before its obstacle was hit; <see cref="TypeLane.DEFAULT"/> for a move or a clear.</param>
/// <param name="Layers">The obstacle's layers before the hit.</param>
public readonly record struct HistoryData(Cell CellFrom, Cell CellTo, DataHexa Data, TypeLane Type = TypeLane.DEFAULT, int Layers = 0);

/// <summary>Makes trial changes on the real cells and takes them back, which is much cheaper than copying the board.</summary>
public sealed class History
{
    private readonly Stack<HistoryData> records = new();

    /// <summary>A point to undo to.</summary>
    public int Mark => records.Count;

    /// <summary>Moves the top group of every other member onto the target's.</summary>
    public void Gather(in MergeSet set, Cell target)
    {
        for (var i = 0; i < set.Count; i++)
        {
            if (set[i] == target) continue;
            var group = set[i].RemoveDataHexaTop();
            target.AddHexaTop(group.CountColor);
            records.Push(new HistoryData(set[i], target, group));
        }
    }

    public DataHexa Clear(Cell cell)
    {
        var group = cell.RemoveDataHexaTop();
        records.Push(new HistoryData(cell, cell, group));
        return group;
    }

    /// <summary>Notes a cell's obstacle before it is hit or opened. A trial opens a lock and leaves its threshold be.</summary>
    public void KeepObstacle(Cell cell) => records.Push(new HistoryData(cell, cell, default, cell.TypeLane, cell.Layers));

    public void UndoTo(int mark)
    {
        while (records.Count > mark) BackData(records.Pop());
    }

    private static void BackData(HistoryData data)
    {
        var cell = data.CellFrom;
        if (data.Type == TypeLane.DEFAULT)
        {
            if (data.CellTo != cell) data.CellTo.AddHexaTop(-data.Data.CountColor);
            cell.DataCell.Add(data.Data);
            return;
        }

        (cell.TypeLane, cell.Layers) = (data.Type, data.Layers);
    }
}
