using System.Globalization;

namespace Brovanta.Game.Board.Rules;

/// <summary>
/// The text of a level, which is also that of a saved board: "MapId;TargetScore;MinCountColor", then ";index,content" for
/// each cell that is not free. Whatever could not exist on a board is refused with a <see cref="FormatException"/>.
/// </summary>
public static class LevelText
{
    public const int MostLayers = 3;

    private const int MostGroups = 32;
    private const int MostColours = 10;

    public static HexBoard Parse(string text) => Parse(text, MapHexa.Shapes);

    /// <summary>Reads a level whose <c>MapId</c> counts in another table of shapes.</summary>
    public static HexBoard Parse(string text, IReadOnlyList<BoardShape> shapes)
    {
        var fields = text.Split(';');
        if (fields.Length < 3) throw new FormatException("A level starts with its shape, its target and its colour bound.");

        var mapId = Number(fields[0], 0, shapes.Count - 1);
        var board = new HexBoard(mapId, shapes[mapId], Number(fields[1], 1, int.MaxValue), Number(fields[2], 0, MostColours));
        var named = new HashSet<Cell>();
        foreach (var entry in fields.Skip(3).Where(entry => entry.Length > 0))
        {
            var parts = entry.Split(',');
            if (board[Number(parts[0])] is not { } cell || !named.Add(cell))
                throw new FormatException($"\"{entry}\" names no cell, or one that was named before.");
            Apply(cell, parts[1..]);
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

    private static void Apply(Cell cell, string[] content)
    {
        switch (content)
        {
            case ["W", ..]:
                cell.TypeLane = TypeLane.WATCH;
                break;
            case ["L", _, ..]:
                (cell.TypeLane, cell.CountLock) = (TypeLane.LOCK, Number(content[Math.Min(2, content.Length - 1)], 0, int.MaxValue));
                break;
            case ["ICE", var layers, .. var rest]:
                (cell.TypeLane, cell.CountIce) = (TypeLane.ICE, Number(layers, 1, MostLayers));
                cell.SetStack(ParseStack(rest.FirstOrDefault("")));
                break;
            case ["WOOD", var boards, ..]:
                (cell.TypeLane, cell.CountWood) = (TypeLane.WOOD, Number(boards, 1, MostLayers));
                break;
            case ["G", .. var rest]:
                cell.TypeLane = TypeLane.GRASS;
                cell.SetStack(ParseStack(rest.FirstOrDefault("")));
                break;
            case [var stack, ..]:
                cell.SetStack(ParseStack(stack));
                break;
            default:
                throw new FormatException($"Cell {cell.Index} is named without a content.");
        }
    }

    private static string Content(Cell cell) => cell.TypeLane switch
    {
        TypeLane.WATCH => "W",
        TypeLane.LOCK => $"L,{cell.CountLock}",
        TypeLane.ICE when cell.IsEmpty => $"ICE,{cell.CountIce}",
        TypeLane.ICE => $"ICE,{cell.CountIce},{WriteStack(cell.DataCell)}",
        TypeLane.WOOD => $"WOOD,{cell.CountWood}",
        TypeLane.GRASS => $"G,{WriteStack(cell.DataCell)}",
        _ => WriteStack(cell.DataCell),
    };
}
