using Brovanta.Game.Board.Looks;
using Brovanta.Game.Board.Rules;

namespace Brovanta.Game.Board.Obstacles;

/// <summary>
/// All that one kind of cell is, in one place: its rule, how it looks and breaks, how the level editor paints it, the notice
/// that brings it, and how much of the level table has it. Whatever treats kinds differently reads this, never a list of its own.
/// </summary>
/// <param name="Rule">What the rules know of it.</param>
public sealed record ObstacleKind(Obstacle Rule)
{
    public TypeLane Kind => Rule.Kind;

    /// <summary>The look of the well under it; null for the plain well.</summary>
    public PlateLook? Well { get; init; }

    /// <summary>Its art over the cell as it is seen; null for none.</summary>
    public Func<ObstacleSight, SolidArt?> Overlay { get; init; } = _ => null;

    /// <summary>Whether it shows a badge over its cell: a lock's number, a watch cell's offer.</summary>
    public bool HasBadge { get; init; }

    /// <summary>What flies off as a layer or a tuft of it breaks; null for nothing.</summary>
    public Debris? Debris { get; init; }

    /// <summary>Plays as a layer of it breaks; null for silence.</summary>
    public Action? BreakSound { get; init; }

    /// <summary>The level editor's brushes that paint it.</summary>
    public IReadOnlyList<EditorBrush> Brushes { get; init; } = [];

    /// <summary>The notice over its first level; null for none.</summary>
    public TileNotice? Notice { get; init; }

    /// <summary>How much of the level table has it.</summary>
    public TableShare Share { get; init; } = TableShare.None;
}

/// <summary>What a cell's obstacle is drawn from: its layers left, the pieces drawn under it, and the board's picture angle.</summary>
public readonly record struct ObstacleSight(int Layers, int Pieces, float Angle);

/// <summary>Chips of these colours and this size, in world units.</summary>
public sealed record Debris(Vector2 Size, params SKColor[] Colours);

/// <summary>A key of the level editor: the name that its status shows, what its legend says, and the layers a click adds.</summary>
public sealed record EditorBrush(string Key, string Name, string Legend, int Layers = 0);

/// <summary>The new-obstacle notice: its icon, and its number among the notices, which names its texts.</summary>
public sealed record TileNotice(string Icon, int Tile)
{
    public string TitleKey => $"Game.TileName{Tile}";

    public string DescriptionKey => $"Game.TileDes{Tile}";
}

/// <summary>
/// The level table's budget for one kind, which the level author deals out and the tests hold the shipped table to.
/// </summary>
/// <param name="Entries">Its cells in the whole table.</param>
/// <param name="FirstLevel">The first level that has it; -1 for none.</param>
/// <param name="Usual">Its cells in a middling level that has it.</param>
/// <param name="Most">The most of its cells in any level.</param>
/// <param name="LevelsByHundred">How many levels of each hundred have it.</param>
public sealed record TableShare(int Entries, int FirstLevel, double Usual, int Most, IReadOnlyList<int> LevelsByHundred)
{
    public static TableShare None { get; } = new(0, -1, 0, 0, [0, 0, 0, 0, 0, 0, 0, 0, 0, 0]);
}
