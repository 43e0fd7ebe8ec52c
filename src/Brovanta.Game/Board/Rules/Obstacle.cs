namespace Brovanta.Game.Board.Rules;

public enum TypeLane { DEFAULT, WATCH, LOCK, ICE, WOOD, GRASS }

/// <summary>What the number after an obstacle's keyword in a level line counts.</summary>
public enum ObstacleCount { None, Layers, Threshold }

/// <summary>
/// All that the rules know of one kind of cell: how a level line names it, what it covers and what wears it away. The rules
/// and the level text ask this, never the kind itself, so a new obstacle is one more entry here.
/// </summary>
/// <param name="Keyword">Its content in a level line, before its number and its stack; empty for an ordinary cell.</param>
/// <param name="Count">What the number after the keyword is.</param>
/// <param name="MostLayers">Its most layers; each clear beside it takes one, and it opens when the last has gone.</param>
/// <param name="HoldsStack">Whether it has a stack of its own, written after its number.</param>
/// <param name="DrawsMerges">Whether every merge that it takes part in goes into its stack, until that stack has cleared.</param>
public sealed record Obstacle(TypeLane Kind, string Keyword, ObstacleCount Count, int MostLayers, bool HoldsStack, bool DrawsMerges = false)
{
    public static Obstacle None { get; } = new(TypeLane.DEFAULT, "", ObstacleCount.None, 0, HoldsStack: true);

    public static Obstacle Watch { get; } = new(TypeLane.WATCH, "W", ObstacleCount.None, 0, HoldsStack: false);

    public static Obstacle Lock { get; } = new(TypeLane.LOCK, "L", ObstacleCount.Threshold, 0, HoldsStack: false);

    public static Obstacle Ice { get; } = new(TypeLane.ICE, "ICE", ObstacleCount.Layers, 3, HoldsStack: true);

    public static Obstacle Wood { get; } = new(TypeLane.WOOD, "WOOD", ObstacleCount.Layers, 3, HoldsStack: false);

    public static Obstacle Grass { get; } = new(TypeLane.GRASS, "G", ObstacleCount.None, 0, HoldsStack: true, DrawsMerges: true);

    private static readonly Obstacle[] all = [None, Watch, Lock, Ice, Wood, Grass];

    /// <summary>Every kind, at the position of its <see cref="TypeLane"/>.</summary>
    public static IReadOnlyList<Obstacle> All => all;

    /// <summary>Whether the clears beside it wear it down.</summary>
    public bool IsWornByClears => MostLayers > 0;

    public static Obstacle Of(TypeLane kind) => all[(int)kind];

    /// <summary>The kind that a level line's content names; none for a stack.</summary>
    public static Obstacle? Named(string keyword)
    {
        foreach (var obstacle in all)
            if (obstacle.Keyword.Length > 0 && obstacle.Keyword == keyword) return obstacle;
        return null;
    }
}
