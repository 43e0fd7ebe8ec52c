namespace Brovanta.Engine.Widgets;

/// <summary>Arranges the active children of a node by their sizes, centred on its origin. Call again when they change.</summary>
public static class Layout
{
    /// <summary>Left to right. Returns the width taken.</summary>
    public static float ArrangeRow(this Node parent, float gap) => Arrange(parent, gap, child => child.Size.X, (child, at) => child.X = at);

    /// <summary>Top to bottom. Returns the height taken.</summary>
    public static float ArrangeColumn(this Node parent, float gap) =>
        Arrange(parent, gap, child => child.Size.Y, (child, at) => child.Y = -at);

    /// <summary>In rows from the top, each row centred. Returns the height taken.</summary>
    public static float ArrangeGrid(this Node parent, int columns, Vector2 pitch)
    {
        var rows = parent.Children.Where(child => child.Active).Chunk(columns).ToList();
        for (var row = 0; row < rows.Count; row++)
        {
            for (var column = 0; column < rows[row].Length; column++)
                rows[row][column].At((column - (rows[row].Length - 1) / 2f) * pitch.X, ((rows.Count - 1) / 2f - row) * pitch.Y);
        }

        return rows.Count * pitch.Y;
    }

    private static float Arrange(Node parent, float gap, Func<Node, float> length, Action<Node, float> place)
    {
        var shown = parent.Children.Where(child => child.Active).ToList();
        var total = shown.Sum(length) + gap * Math.Max(0, shown.Count - 1);
        var edge = -total / 2;
        foreach (var child in shown)
        {
            place(child, edge + length(child) / 2);
            edge += length(child) + gap;
        }

        return total;
    }
}
