using System.Globalization;

namespace Brovanta.Game.Board.Rules;

/// <summary>
/// The text of a level, which is also that of a saved board: "MapId;TargetScore;MinCountColor", then ";index,content" for
/// each cell that is not free. Whatever could not exist on a board is refused with a <see cref="FormatException"/>.
/// </summary>
public static class LevelText
{
    private const int MostGroups = 32;
    private const int MostColours = 10;

    public static HexBoard Parse(string text) => Parse(text, MapHexa.Shapes);

    /// <summary>Reads a level whose <c>MapId</c> counts in another table of shapes.</summary>
    public static HexBoard Parse(string text, IReadOnlyList<BoardShape> shapes) => Read(text, shapes, faults: null)!;

    /// <summary>
    /// Each field of a level that <see cref="Parse(string)"/> would refuse, with the reason; it stops at the first. A shape of
    /// none stands for one that is not fit to be played, and the fields that name it are refused.
    /// </summary>
    public static List<(string Field, string Fault)> Faults(string text, IReadOnlyList<BoardShape?> shapes)
    {
        var faults = new List<(string Field, string Fault)>();
        Read(text, shapes, faults);
        return faults;
    }

    /// <summary>Refuses the first fault, or, given a list, notes each fault in it and reads on as far as it can.</summary>
    private static HexBoard? Read(string text, IReadOnlyList<BoardShape?> shapes, List<(string Field, string Fault)>? faults)
    {
        var fields = text.Split(';');
        HexBoard board;
        try
        {
            if (fields.Length < 3) throw new FormatException("A level starts with its shape, its target and its colour bound.");

            var mapId = Number(fields[0], 0, shapes.Count - 1);
            var shape = shapes[mapId] ?? throw new FormatException($"Shape {mapId} cannot be played.");
            board = new HexBoard(mapId, shape, Number(fields[1], 1, int.MaxValue), Number(fields[2], 0, MostColours));
        }
        catch (FormatException error) when (faults is not null)
        {
            faults.Add((string.Join(';', fields.Take(3)), error.Message));
            return null;
        }

        var named = new HashSet<Cell>();
        foreach (var entry in fields.Skip(3).Where(entry => entry.Length > 0))
        {
            try
            {
                var parts = entry.Split(',');
                if (board[Number(parts[0])] is not { } cell || !named.Add(cell))
                    throw new FormatException($"\"{entry}\" names no cell, or one that was named before.");
                Apply(cell, parts[1..]);
            }
            catch (FormatException error) when (faults is not null)
            {
                faults.Add((entry, error.Message));
            }
        }

        return board;
    }

    public static string Write(HexBoard board) => $"{board.MapId};{board.TargetScore};{board.MinCountColor}"
        + string.Concat(board.Cells.Where(cell => !cell.IsFree).Select(cell => $";{cell.Index},{Content(cell)}"));

    /// <summary>Reads pairs of digits, colour then count, from the bottom group up.</summary>
    public static List<DataHexa> ParseStack(string text) => text.Length % 2 == 0 && text.Length <= 2 * MostGroups
        ? [.. text.Chunk(2).Select(pair => new DataHexa(Number($"{pair[0]}", 0, DataHexa.ColorCount - 1), Number($"{pair[1]}", 1, 9)))]
        : throw new FormatException($"\"{text}\" is no stack.");

    public static string WriteStack(IEnumerable<DataHexa> groups) =>
        string.Concat(groups.Select(group => $"{group.ColorId}{group.CountColor}"));

    internal static int Number(string text) => Number(text, int.MinValue, int.MaxValue);

    internal static int Number(string text, int least, int most) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) && value >= least && value <= most
            ? value
            : throw new FormatException($"\"{text}\" is not a number from {least} to {most}.");

    /// <summary>A stack, or an obstacle's keyword followed by its number, if it counts one, and then its stack, if it holds one.</summary>
    private static void Apply(Cell cell, string[] content)
    {
        if (content.Length == 0) throw new FormatException($"Cell {cell.Index} is named without a content.");
        if (Obstacle.Named(content[0]) is not { } obstacle)
        {
            cell.SetStack(ParseStack(content[0]));
            return;
        }

        cell.TypeLane = obstacle.Kind;
        var stackAt = obstacle.Count == ObstacleCount.None ? 1 : 2;
        if (obstacle.Count != ObstacleCount.None && content.Length < 2)
            throw new FormatException($"Cell {cell.Index} wants a number after \"{obstacle.Keyword}\".");

        if (obstacle.Count == ObstacleCount.Layers) cell.Layers = Number(content[1], 1, obstacle.MostLayers);

        // A lock's longer form, "L,x,n", opens at n.
        if (obstacle.Count == ObstacleCount.Threshold) cell.CountLock = Number(content[Math.Min(2, content.Length - 1)], 0, int.MaxValue);

        if (obstacle.HoldsStack && stackAt < content.Length) cell.SetStack(ParseStack(content[stackAt]));
    }

    private static string Content(Cell cell)
    {
        var obstacle = cell.Obstacle;
        var stack = WriteStack(cell.DataCell);
        if (obstacle.Keyword.Length == 0) return stack;

        var text = obstacle.Count switch
        {
            ObstacleCount.Layers => $"{obstacle.Keyword},{cell.Layers}",
            ObstacleCount.Threshold => $"{obstacle.Keyword},{cell.CountLock}",
            _ => obstacle.Keyword,
        };

        // After a number an empty stack is left out; straight after the keyword it is written as an empty field.
        return obstacle.HoldsStack && (stack.Length > 0 || obstacle.Count == ObstacleCount.None) ? $"{text},{stack}" : text;
    }
}
