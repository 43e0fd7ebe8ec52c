using Brovanta.Game.Board.Rules;

namespace Brovanta.Game.Tools.LevelEditor;

public static class Mirror
{
    /// <summary>A cell's partner: across the middle column on a board five wide, and through the centre on any other.</summary>
    public static Cell? GetOpposite(this HexBoard board, Cell cell) => (board.Shape.SizeX, cell.Column) switch
    {
        (5, 2) => board.Cells.LastOrDefault(other => other.Column == 2 && other != cell),
        (5, _) => board[cell.Row * 5 + 4 - cell.Column],
        _ => board[board.Shape.HasCell.Count - 1 - cell.Index],
    };
}
