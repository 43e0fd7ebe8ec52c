using Brovanta.Game.Board.Rules;

namespace Brovanta.Game.Tools.LevelEditor;

/// <summary>What a click does to a cell in the level editor.</summary>
/// <param name="Kind">What the cell becomes.</param>
/// <param name="Layers">The layers of ice or boards of wood that a click adds.</param>
public sealed record CellBrush(string Key, string Name, TypeLane Kind, int Layers = 0)
{
    /// <summary>Of keys that go down in one frame, the last of these wins.</summary>
    public static IReadOnlyList<CellBrush> All { get; } =
    [
        new("R", "Remove", TypeLane.DEFAULT),
        new("Z", "Add Ice: 1", TypeLane.ICE, 1),
        new("C", "Lock", TypeLane.LOCK),
        new("V", "Grass", TypeLane.GRASS),
        new("X", "Add Wood: 1", TypeLane.WOOD, 1),
        new("A", "Add Ice: -1", TypeLane.ICE, -1),
        new("S", "Add Wood: -1", TypeLane.WOOD, -1),
    ];

    /// <summary>Only removing touches the stack.</summary>
    public void Paint(Cell cell, int lockThreshold)
    {
        var obstacle = Obstacle.Of(Kind);
        var layers = cell.TypeLane == Kind ? cell.Layers : 0;
        (cell.TypeLane, cell.Layers) = (Kind, Math.Clamp(layers + Layers, 0, obstacle.MostLayers));
        if (obstacle.Count == ObstacleCount.Threshold) cell.CountLock = lockThreshold;
        if (Kind != TypeLane.DEFAULT) return;

        cell.DataCell.Clear();
        cell.CountLock = 0;
    }
}
