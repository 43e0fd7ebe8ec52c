namespace Brovanta.LevelAuthor.Layout;

/// <summary>A board shape as a designer sees it: how open it is, and which cells mirror each other.</summary>
internal sealed class Ground
{
    private readonly Dictionary<int, int> mirrors;
    private readonly Vector2[] positions;

    private Ground(BoardShape shape)
    {
        Cells = [.. shape.Indexes];
        Neighbours = [.. shape.HasCell.Select((_, index) => shape.NeighboursOf(index).ToArray())];
        Openness = Cells.Average(cell => Neighbours[cell].Length);

        var middle = Cells.Aggregate(Vector2.Zero, (sum, cell) => sum + shape.PositionOf(cell)) / Size;
        positions = [.. shape.HasCell.Select((_, index) => shape.PositionOf(index) - middle)];

        // A flip from left to right or a half turn, about whichever line or point pairs the most cells.
        var flips = Cells.Select(cell => Pair(at => at with { X = 2 * positions[cell].X - at.X }));
        var turns = Cells.SelectMany(_ => Cells, (a, b) => positions[a] + positions[b]).Distinct().Select(sum => Pair(at => sum - at));
        var (flip, turn) = (flips.MaxBy(pairs => pairs.Count)!, turns.MaxBy(pairs => pairs.Count)!);
        IsTurned = turn.Count > flip.Count;
        mirrors = IsTurned ? turn : flip;
        Singles = [.. Cells.Where(cell => MirrorOf(cell) == cell)];
    }

    /// <summary>By <c>MapId</c>.</summary>
    public static IReadOnlyList<Ground> All { get; } = [.. MapHexa.Shapes.Select(shape => new Ground(shape))];

    public int[] Cells { get; }

    public int Size => Cells.Length;

    public int[][] Neighbours { get; }

    /// <summary>The mean number of neighbours.</summary>
    public double Openness { get; }

    /// <summary>Whether its symmetry is a half turn rather than a flip.</summary>
    public bool IsTurned { get; }

    /// <summary>The cells that are their own mirror or have none.</summary>
    public IReadOnlyList<int> Singles { get; }

    public int MirrorOf(int cell) => mirrors.GetValueOrDefault(cell, cell);

    /// <summary>From the middle of the cells, y up.</summary>
    public Vector2 PositionOf(int cell) => positions[cell];

    private Dictionary<int, int> Pair(Func<Vector2, Vector2> image) => Cells
        .SelectMany(_ => Cells, (cell, other) => (cell, other))
        .Where(pair => Vector2.Distance(image(positions[pair.cell]), positions[pair.other]) < 0.1f)
        .ToDictionary();
}
