namespace Brovanta.LevelAuthor.Layout;

/// <summary>What every generated board must satisfy before it is worth playing.</summary>
public static class BoardReview
{
    /// <summary>The free cells that must lie together at the start: room for one tray.</summary>
    private const int StartingRoom = Tray.SlotCount;

    /// <summary>The first thing wrong with a board, or none.</summary>
    public static string? FaultOf(HexBoard board)
    {
        foreach (var cell in board.Cells)
        {
            var near = Around(board, cell).ToList();
            if (!cell.IsEmpty && near.Exists(other => !other.IsEmpty && other.GetDataHexaTop().ColorId == cell.GetDataHexaTop().ColorId))
                return $"Stack {cell.Index} touches one with the same top.";
            if (cell.TypeLane == TypeLane.GRASS && near.Exists(other => other.TypeLane == TypeLane.GRASS))
                return $"Grass {cell.Index} touches grass.";
            if (cell.TypeLane is TypeLane.ICE or TypeLane.WOOD && !near.Exists(other => CanClear(board, other)))
                return $"No clear can reach cell {cell.Index}.";
            if (cell.TypeLane != TypeLane.WATCH && near.Count > 0 && near.TrueForAll(other => other.TypeLane == TypeLane.WATCH))
                return $"Watch cells cut off cell {cell.Index}.";
        }

        return board.Cells.Any(cell => cell.IsFree && Region(board, cell, other => other.IsFree).Count >= StartingRoom)
            ? null
            : "There is no room to start.";
    }

    /// <summary>What a player would recognise a board by, whatever its colours and numbers.</summary>
    public static string OutlineOf(HexBoard board) =>
        $"{board.Shape};{string.Concat(board.Cells.Select(cell => cell.IsFree ? "-" : $"{(int)cell.TypeLane}"))}";

    /// <summary>Whether a cell lies in an open stretch with a free cell and enough others to gather ten pieces.</summary>
    private static bool CanClear(HexBoard board, Cell cell) =>
        IsOpen(cell) && Region(board, cell, IsOpen) is { Count: >= 3 } region && region.Exists(other => other.IsFree);

    private static bool IsOpen(Cell cell) => cell.TypeLane is TypeLane.DEFAULT or TypeLane.GRASS;

    private static IEnumerable<Cell> Around(HexBoard board, Cell cell) =>
        board.Shape.NeighboursOf(cell.Index).Select(index => board[index]!);

    private static List<Cell> Region(HexBoard board, Cell start, Func<Cell, bool> belongs)
    {
        List<Cell> region = [start];
        for (var i = 0; i < region.Count; i++) region.AddRange([.. Around(board, region[i]).Where(belongs).Except(region)]);
        return region;
    }
}
