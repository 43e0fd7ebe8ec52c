using Brovanta.Game.Board.Obstacles;

namespace Brovanta.LevelAuthor;

/// <summary>What a hundred levels hold: the range of their targets and how many have nine colours.</summary>
public sealed record Hundred(int LeastTarget, int MostTarget, int NineColours);

/// <summary>
/// The budget of the whole table, fixed levels included; each kind's own share is in its description
/// (<see cref="ObstacleKind.Share"/>). The kind <c>DEFAULT</c> stands for a plain stack.
/// </summary>
public static class Figures
{
    public const int LevelCount = 1000;
    public const int MostEntries = 22;
    public const int LeastThreshold = 10;
    public const int MostThreshold = 400;

    /// <summary>Locks that never open in play, because their threshold is not below the target.</summary>
    public const int LocksBeyondTarget = 71;

    public const int FirstLevelOfLastColour = 35;

    /// <summary>The level that the balancing bot plays, which has grass.</summary>
    public const int BotLevel = 593;

    /// <summary>By <c>MapId</c>.</summary>
    public static IReadOnlyList<int> LevelsByShape { get; } =
    [
        16, 11, 14, 11, 8, 15, 13, 9, 17, 12, 12, 9, 5, 18, 21, 7, 14, 15, 18, 11, 9, 11, 9, 12, 11,
        15, 10, 17, 9, 14, 10, 13, 3, 16, 3, 14, 17, 10, 11, 19, 14, 14, 8, 13, 9, 9, 18, 12, 16, 19,
        9, 10, 4, 15, 12, 17, 16, 13, 9, 14, 1, 18, 10, 12, 2, 13, 10, 9, 18, 12, 8, 15, 11, 16, 3,
        7, 3, 3, 0, 1, 6, 5, 4, 8, 9, 5, 6, 7, 6, 5, 5, 4, 3, 10, 5,
    ];

    public static IReadOnlyList<(int Target, int Levels)> Targets { get; } =
    [
        (100, 1), (200, 23), (225, 30), (250, 92), (275, 52), (300, 176), (320, 1), (325, 112), (350, 118),
        (355, 1), (375, 62), (380, 1), (400, 130), (425, 77), (450, 45), (475, 30), (500, 30), (525, 19),
    ];

    public static IReadOnlyList<Hundred> Hundreds { get; } =
    [
        new(100, 500, NineColours: 12),
        new(200, 500, NineColours: 44),
        new(200, 500, NineColours: 41),
        new(200, 525, NineColours: 42),
        new(200, 525, NineColours: 32),
        new(200, 525, NineColours: 32),
        new(250, 525, NineColours: 45),
        new(225, 525, NineColours: 36),
        new(225, 525, NineColours: 29),
        new(200, 525, NineColours: 29),
    ];

    /// <summary>Each kind's cells in the whole table and the level that first has it, in the order of <see cref="TypeLane"/>.</summary>
    public static IReadOnlyList<(TypeLane Kind, int Entries, int FirstLevel)> Kinds { get; } =
        [.. Enum.GetValues<TypeLane>().Select(ObstacleKinds.Of).Select(kind => (kind.Kind, kind.Share.Entries, kind.Share.FirstLevel))];

    /// <summary>How many levels of a hundred have a kind.</summary>
    public static int LevelsWith(TypeLane kind, int hundred) => ObstacleKinds.Of(kind).Share.LevelsByHundred[hundred];

    /// <summary>The common thresholds; the other locks are free to take any.</summary>
    public static IReadOnlyList<(int Threshold, int Locks)> Thresholds { get; } =
        [(50, 821), (100, 761), (150, 540), (200, 407), (250, 210)];

    /// <summary>Groups of one to five pieces.</summary>
    public static IReadOnlyList<int> GroupsBySize { get; } = [5979, 7275, 7575, 237, 12];

    /// <summary>Cells of one to three layers.</summary>
    public static IReadOnlyList<int> IceByDepth { get; } = [282, 93, 190];

    /// <summary>Cells of one to three boards.</summary>
    public static IReadOnlyList<int> WoodByDepth { get; } = [257, 69, 138];
}
