using Brovanta.Game.Board.Rules;

namespace Brovanta.Game.Board.Level;

/// <summary>The level in play, as data.</summary>
public sealed class LevelState
{
    private const int TutorialRow = 2, TutorialColumn = 2;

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
    /// The stack that the first level lets the player take while it teaches, and the one cell that takes it: row 2, column 2
    /// for the first move and column 3 for the second. None after its second move, or in any other level.
    /// </summary>
    public (Cell Slot, Cell Target)? TutorialMove =>
        CurrentLevel == 0 && CountMove < 2 && Tray.Slots[CountMove] is { IsEmpty: false } slot &&
        Board[TutorialRow * Board.Shape.SizeX + TutorialColumn + CountMove] is { IsFree: true } target
            ? (slot, target)
            : null;
}
