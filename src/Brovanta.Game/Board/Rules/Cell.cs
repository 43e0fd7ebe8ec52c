namespace Brovanta.Game.Board.Rules;

public enum TypeLane { DEFAULT, WATCH, LOCK, ICE, WOOD, GRASS }

/// <summary>One group of same-coloured pieces in a stack.</summary>
public readonly record struct DataHexa(int ColorId, int CountColor)
{
    public const int ColorCount = 9;

    /// <summary>A top group of this many pieces clears.</summary>
    public const int ClearCount = 10;
}

/// <summary>One cell of a board, or one slot of the tray: its kind, its stack and what is left of its obstacle.</summary>
public sealed class Cell(int row = 0, int column = 0, int index = 0)
{
    public int Row => row;

    public int Column => column;

    /// <summary>The row again, as a coordinate of the grid.</summary>
    public int x => row;

    public int y => column;

    /// <summary>Row × the board's width + column.</summary>
    public int Index => index;

    public TypeLane TypeLane { get; set; }

    /// <summary>The stack, bottom group first.</summary>
    public List<DataHexa> DataCell { get; } = [];

    /// <summary>The score at which the lock opens.</summary>
    public int CountLock { get; set; }

    public int CountWood { get; set; }

    public int CountIce { get; set; }

    public bool IsEmpty => DataCell.Count == 0;

    /// <summary>Whether a stack can be dropped here.</summary>
    public bool IsFree => TypeLane == TypeLane.DEFAULT && IsEmpty;

    /// <summary>Whether no wood, ice or lock keeps its stack out of merges.</summary>
    public bool IsOpen => CountWood <= 0 && CountIce <= 0 && CountLock <= 0;

    public bool HasFullTop => !IsEmpty && GetDataHexaTop().CountColor >= DataHexa.ClearCount;

    /// <summary>The touching cells, in the order that breaks every tie of the rules.</summary>
    internal Cell[] Neighbours { get; set; } = [];

    public bool Touches(Cell other) => Array.IndexOf(Neighbours, other) >= 0;

    public DataHexa GetDataHexaTop() => DataCell[^1];

    public DataHexa RemoveDataHexaTop()
    {
        var top = GetDataHexaTop();
        DataCell.RemoveAt(DataCell.Count - 1);
        return top;
    }

    /// <summary>Makes the top group larger, or with a negative count smaller.</summary>
    public void AddHexaTop(int count) => DataCell[^1] = DataCell[^1] with { CountColor = DataCell[^1].CountColor + count };

    public void SetStack(IEnumerable<DataHexa> groups)
    {
        DataCell.Clear();
        DataCell.AddRange(groups);
    }

    /// <summary>Makes it an ordinary cell; its stack stays.</summary>
    public void SetDefaultLane() => (TypeLane, CountLock) = (TypeLane.DEFAULT, 0);

    /// <summary>Melts one layer, and says whether that was the last.</summary>
    public bool UnlockIce() => OpenIf(--CountIce == 0);

    /// <summary>Breaks one board, and says whether that was the last.</summary>
    public bool UnlockWood() => OpenIf(--CountWood == 0);

    /// <summary>Whether this cell's top group could merge with the top group of <paramref name="other"/>.</summary>
    public bool CheckCellHaveSimilar(Cell other) =>
        !IsEmpty && other is { IsEmpty: false, IsOpen: true } && other.GetDataHexaTop().ColorId == GetDataHexaTop().ColorId;

    private bool OpenIf(bool opens)
    {
        if (opens) SetDefaultLane();
        return opens;
    }
}
