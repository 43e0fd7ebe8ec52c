namespace Brovanta.LevelAuthor;

/// <summary>What a hundred levels hold: the range of their targets, how many have nine colours, and how many have each kind.</summary>
public sealed record Hundred(int LeastTarget, int MostTarget, int NineColours, int Watch, int Lock, int Wood, int Ice, int Grass)
{
    public int LevelsWith(TypeLane kind) => kind switch
    {
        TypeLane.WATCH => Watch,
        TypeLane.LOCK => Lock,
        TypeLane.WOOD => Wood,
        TypeLane.ICE => Ice,
        TypeLane.GRASS => Grass,
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };
}

/// <summary>The budget of the whole table, fixed levels included. The kind <c>DEFAULT</c> stands for a plain stack.</summary>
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
        new(100, 500, NineColours: 12, Watch: 84, Lock: 83, Wood: 14, Ice: 8, Grass: 1),
        new(200, 500, NineColours: 44, Watch: 78, Lock: 99, Wood: 16, Ice: 24, Grass: 26),
        new(200, 500, NineColours: 41, Watch: 81, Lock: 99, Wood: 22, Ice: 18, Grass: 27),
        new(200, 525, NineColours: 42, Watch: 83, Lock: 100, Wood: 20, Ice: 16, Grass: 15),
        new(200, 525, NineColours: 32, Watch: 74, Lock: 100, Wood: 20, Ice: 30, Grass: 15),
        new(200, 525, NineColours: 32, Watch: 75, Lock: 93, Wood: 24, Ice: 17, Grass: 22),
        new(250, 525, NineColours: 45, Watch: 78, Lock: 98, Wood: 24, Ice: 20, Grass: 23),
        new(225, 525, NineColours: 36, Watch: 85, Lock: 98, Wood: 23, Ice: 22, Grass: 12),
        new(225, 525, NineColours: 29, Watch: 79, Lock: 98, Wood: 17, Ice: 11, Grass: 22),
        new(200, 525, NineColours: 29, Watch: 79, Lock: 100, Wood: 19, Ice: 13, Grass: 21),
    ];

    /// <summary>Each kind's cells in the whole table and the level that first has it, in the order of <see cref="TypeLane"/>.</summary>
    public static IReadOnlyList<(TypeLane Kind, int Entries, int FirstLevel)> Kinds { get; } =
    [
        (TypeLane.DEFAULT, 6003, 1), (TypeLane.WATCH, 2354, 3), (TypeLane.LOCK, 3401, 6),
        (TypeLane.ICE, 565, 49), (TypeLane.WOOD, 464, 39), (TypeLane.GRASS, 315, 99),
    ];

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
