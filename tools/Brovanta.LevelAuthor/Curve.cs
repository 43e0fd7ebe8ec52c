namespace Brovanta.LevelAuthor;

/// <summary>How hard each level should be, as the share of games that the proving player wins.</summary>
public static class Curve
{
    public const int KindLevels = 20;

    private const int GentleLevels = 3;

    // Two climbs in ten levels, the second the steeper, and a rest after each.
    private static readonly double[] Wave = [0.26, 0.12, 0.02, -0.06, -0.2, 0.22, 0.08, -0.02, -0.12, -0.27];

    public static double WinRate(int level)
    {
        if (level < KindLevels) return 1 - 0.004 * level;
        if (Teaches(level) is not null) return 0.9;

        var trend = 0.36 + 0.4 * Math.Exp((KindLevels - level) / 400.0);
        return Math.Clamp(trend + Wave[PlaceInWave(level)], 0.15, 0.95);
    }

    /// <summary>About -1 for the kindest levels, 0 for a middling one and 1 for the hardest.</summary>
    public static double Pressure(int level) => (0.53 - WinRate(level)) / 0.4;

    /// <summary>The obstacle that a level lets the player practise, just after its first appearance.</summary>
    public static TypeLane? Teaches(int level) => Figures.Kinds
        .Where(kind => kind.FirstLevel >= KindLevels && level > kind.FirstLevel && level <= kind.FirstLevel + GentleLevels)
        .Select(kind => (TypeLane?)kind.Kind).FirstOrDefault();

    /// <summary>The fixed level 300 is a hard one, so the crest before it and the rest after it each move by one.</summary>
    private static int PlaceInWave(int level) => level switch
    {
        299 => 7,
        301 => 0,
        _ => level % Wave.Length,
    };
}
