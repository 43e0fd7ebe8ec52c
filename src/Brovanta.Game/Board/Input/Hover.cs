using Brovanta.Game.Board.Looks;
using Brovanta.Game.Board.Pieces;
using Brovanta.Game.Board.Rules;

namespace Brovanta.Game.Board.Input;

/// <summary>Follows a carried stack over the board: lights the free cell under it, and marks what a drop there would clear.</summary>
public sealed class Hover(GameController game)
{
    /// <summary>How far from a cell's middle a stack still counts as over it, in world units.</summary>
    public const float Reach = 0.5f;

    /// <summary>Where two cells are in reach the later row wins; looking this much towards the first row evens that out.</summary>
    private static readonly Vector2 RowBias = new(0, 0.1f);

    private readonly DropPreview preview = new();
    private readonly List<EffectEat> poolEffectEat = [];
    private PlateLook? formerLight;

    /// <summary>The lit cell.</summary>
    public BoardLane? CellLaneActive { get; private set; }

    /// <summary>Each clear that the drop would bring, with its colour.</summary>
    public IReadOnlyList<(Cell Cell, int ColorId)> Marks { get; private set; } = [];

    /// <summary>The cell that a stack standing on a point of the screen covers.</summary>
    public BoardLane? CellUnder(Vector2 foot)
    {
        var probe = game.View.Camera.ToBoard(foot) + RowBias;
        return game.View.Lanes.Where(lane => Vector2.Distance(lane.FirstPos, probe) <= Reach).MaxBy(lane => lane.Cell.Row);
    }

    public void Follow(CellLane carried)
    {
        // While the first level teaches, only the cell that its guide shows takes the stack.
        var lesson = game.Level.TutorialMove;
        var lane = CellUnder(carried.Foot) is { Cell.IsFree: true } free && (lesson is null || lesson.Value.Target == free.Cell)
            ? free
            : null;
        if (lane == CellLaneActive) return;

        Clear();
        if (lane is null) return;

        // While it teaches, its guide says what to do, and no marks are shown.
        (CellLaneActive, formerLight, lane.Light) = (lane, lane.Light, PlateLook.Lit(carried.DataCell[0].ColorId));
        if (lesson is null) Marks = [.. preview.CheckCellNearTest(game.Level.Board, carried.Cell, lane.Cell)];

        // The carried stack hides the lit cell, so it wears that cell's marks.
        foreach (var (cell, colorId) in Marks) GetAEffectEat().Show(cell == lane.Cell ? carried : game.View[cell], colorId);
    }

    public void Clear()
    {
        CellLaneActive?.Light = formerLight;
        (CellLaneActive, Marks) = (null, []);
        foreach (var marker in poolEffectEat) marker.Destroy();
    }

    private EffectEat GetAEffectEat()
    {
        var marker = poolEffectEat.Find(idle => idle.Parent is null);
        if (marker is null) poolEffectEat.Add(marker = new EffectEat());
        return game.View.Stage.Add(marker);
    }
}
