using Brovanta.Game.Board.Rules;

namespace Brovanta.Game.Board.Level;

/// <summary>The level in play, as data.</summary>
public sealed class LevelState
{
    /// <summary>The index, from 0, of the level being played or to be played next.</summary>
    public int CurrentLevel { get; set; }

    public HexBoard Board { get; set; } = new(0, 1, 0);

    public Tray Tray { get; set; } = new();

    /// <summary>Tray stacks placed so far.</summary>
    public int CountMove { get; set; }

    /// <summary>Whether something was spent on the board, a booster or a watch cell, which makes it worth storing before its first move.</summary>
    public bool IsChanged { get; set; }

    /// <summary>Whether the board takes moves.</summary>
    public bool IsPlaying { get; set; }

    /// <summary>The part of the score that has already counted for the tournament.</summary>
    public int PointsReported { get; set; }

    /// <summary>
    /// The stack that the first level lets the player take while it teaches, and the cell that it shows for it; none after
    /// its second move, or in any other level. The stack may go on any free cell: the second lesson points beside the first.
    /// </summary>
    public (Cell Slot, Cell Target)? TutorialMove =>
        CurrentLevel == 0 && CountMove < 2 && Tray.Slots[CountMove] is { IsEmpty: false } slot && TutorialTarget() is { } target
            ? (slot, target)
            : null;

    private Cell? TutorialTarget()
    {
        if (CountMove == 0) return Board[2 * Board.Shape.SizeX + 2] is { IsFree: true } shown ? shown : null;

        // Beside the first stack on its right, as the lesson was laid out, or else the first free cell that touches it.
        if (Array.Find(Board.Cells, cell => !cell.IsEmpty) is not { } placed) return null;
        return Board[placed.Index + 1] is { IsFree: true } right && right.Row == placed.Row && placed.Touches(right)
            ? right
            : Array.Find(placed.Neighbours, cell => cell.IsFree);
    }
}
