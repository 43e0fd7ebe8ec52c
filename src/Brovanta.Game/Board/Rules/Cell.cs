namespace Brovanta.Game.Board.Rules;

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

    public Obstacle Obstacle => Obstacle.Of(TypeLane);

    /// <summary>The stack, bottom group first.</summary>
    public List<DataHexa> DataCell { get; } = [];

    /// <summary>The score at which the lock opens.</summary>
    public int CountLock { get; set; }

    /// <summary>What is left of the obstacle that clears wear down: ice's layers or wood's boards.</summary>
    public int Layers { get; set; }

    public int CountWood => TypeLane == TypeLane.WOOD ? Layers : 0;

    public int CountIce => TypeLane == TypeLane.ICE ? Layers : 0;

    public bool IsEmpty => DataCell.Count == 0;

    /// <summary>Whether a stack can be dropped here.</summary>
    public bool IsFree => TypeLane == TypeLane.DEFAULT && IsEmpty;

    /// <summary>Whether no layers or lock keep its stack out of merges.</summary>
    public bool IsOpen => Layers <= 0 && CountLock <= 0;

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

    /// <summary>Takes one layer off, and says whether that was the last, which opens the cell with its stack.</summary>
    public bool UnlockLayer() => OpenIf(--Layers == 0);

    /// <summary>Whether this cell's top group could merge with the top group of <paramref name="other"/>.</summary>
    public bool CheckCellHaveSimilar(Cell other) =>
        !IsEmpty && other is { IsEmpty: false, IsOpen: true } && other.GetDataHexaTop().ColorId == GetDataHexaTop().ColorId;

    private bool OpenIf(bool opens)
    {
        if (opens) SetDefaultLane();
        return opens;
    }
}
