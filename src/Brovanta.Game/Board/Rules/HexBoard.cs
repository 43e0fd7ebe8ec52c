namespace Brovanta.Game.Board.Rules;

/// <summary>A level's board and score, as plain data.</summary>
public sealed class HexBoard
{
    private readonly Cell?[] places;

    public HexBoard(int mapId, int targetScore, int minCountColor) : this(mapId, MapHexa.Shapes[mapId], targetScore, minCountColor)
    {
    }

    /// <summary>A board of a shape that need not be in the table, such as one fresh from the shape editor.</summary>
    public HexBoard(int mapId, BoardShape shape, int targetScore, int minCountColor)
    {
        (MapId, TargetScore, MinCountColor, Shape) = (mapId, targetScore, minCountColor, shape);
        Cells = [.. Shape.Indexes.Select(index => new Cell(index / Shape.SizeX, index % Shape.SizeX, index))];
        places = new Cell?[Shape.HasCell.Count];
        foreach (var cell in Cells) places[cell.Index] = cell;
        foreach (var cell in Cells) cell.Neighbours = [.. Shape.NeighboursOf(cell.Index).Select(index => places[index]!)];
    }

    public int MapId { get; }

    public BoardShape Shape { get; }

    public int TargetScore { get; }

    /// <summary>The tray draws its colours below this bound.</summary>
    public int MinCountColor { get; }

    public int CurrentScore { get; set; }

    /// <summary>Row by row, each from the left.</summary>
    public Cell[] Cells { get; }

    /// <summary>The whole grid, with none at a hole.</summary>
    public IEnumerable<Cell?[]> Rows => places.Chunk(Shape.SizeX);

    /// <summary>The cell with an index; none at a hole or off the board.</summary>
    public Cell? this[int index] => (uint)index < places.Length ? places[index] : null;

    public bool CheckWin() => CurrentScore >= TargetScore;

    public bool CheckLose() => !Array.Exists(Cells, static cell => cell.IsFree);

    /// <summary>The locks whose threshold the score has reached.</summary>
    public IEnumerable<Cell> DueLocks() => Cells.Where(cell => cell.TypeLane == TypeLane.LOCK && cell.CountLock <= CurrentScore);

    /// <summary>Takes on the state of another board of the same shape.</summary>
    public void CopyFrom(HexBoard other)
    {
        CurrentScore = other.CurrentScore;
        for (var i = 0; i < Cells.Length; i++)
        {
            var (to, from) = (Cells[i], other.Cells[i]);
            (to.TypeLane, to.CountLock, to.Layers) = (from.TypeLane, from.CountLock, from.Layers);
            to.SetStack(from.DataCell);
        }
    }

    public HexBoard Copy()
    {
        var copy = new HexBoard(MapId, Shape, TargetScore, MinCountColor);
        copy.CopyFrom(this);
        return copy;
    }
}
