using Brovanta.Game.Board.Obstacles;
using Brovanta.Game.Board.Rules;

namespace Brovanta.Game.Tools.LevelEditor;

/// <summary>What a click does to a cell in the level editor.</summary>
/// <param name="Brush">Its key and texts, from the description of its kind.</param>
/// <param name="Kind">What the cell becomes.</param>
public sealed record CellBrush(EditorBrush Brush, TypeLane Kind)
{
    /// <summary>
    /// Every kind's brushes: first those that add, then those that take away, each in the order of the kinds. Of keys that go
    /// down in one frame, the last of these wins.
    /// </summary>
    public static IReadOnlyList<CellBrush> All { get; } =
    [
        .. ObstacleKinds.All.SelectMany(kind => kind.Brushes.Select(brush => new CellBrush(brush, kind.Kind)))
            .OrderBy(brush => brush.TakesAway),
    ];

    public string Key => Brush.Key;

    public string Name => Brush.Name;

    /// <summary>The layers of ice or boards of wood that a click adds.</summary>
    public int Layers => Brush.Layers;

    /// <summary>Whether it takes layers off, or empties the cell.</summary>
    public bool TakesAway => Layers < 0 || Kind == TypeLane.DEFAULT;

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
