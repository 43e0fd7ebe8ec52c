/*
 * Turns amounts into short text and experience into a level, both by fixed steps and without any
 * state.
 */
namespace Brovanta.Game.Online.Session;

/// <summary>How the server platform writes money and counts experience.</summary>
public static class PlatformScales
{
    private const int Levels = 99;
    private const double LastThreshold = 1_000_000_100;

    private static readonly double[] FirstThresholds = [1, 100, 210, 360, 550, 807, 1098, 1437];

    /// <summary>
    /// Truncates first, so 9,999.9 gives 9,999 and not 10,000. A group's first decade drops a zero
    /// decimal, as in 2M, while 10.0M keeps it.
    /// </summary>
    public static string MoneyFormat(double money) => Math.Truncate(money) switch
    {
        var whole and >= 1e10 => $"{whole / 1e9:N1}B",
        var whole and >= 1e9 => $"{whole / 1e9:#,0.#}B",
        var whole and >= 1e7 => $"{whole / 1e6:N1}M",
        var whole and >= 1e6 => $"{whole / 1e6:#,0.#}M",
        var whole and >= 1e4 => $"{whole / 1e3:N1}K",
        var whole => $"{whole:N0}",
    };

    /// <summary>
    /// Counts the thresholds strictly below exp: 100 is level 1 and 101 level 2. The result stays
    /// within 1 and 99.
    /// </summary>
    public static int GetLevelByExp(double exp) => Math.Max(1, Enumerable.Range(0, Levels).Count(index => Threshold(index) < exp));

    /// <summary>After the first few, the thresholds grow by an even factor.</summary>
    private static double Threshold(int index)
    {
        if (index < FirstThresholds.Length) return FirstThresholds[index];
        // Runs from 1/91 at index 8 to 1 at index 98, which lands on LastThreshold.
        var share = (index + 1.0 - FirstThresholds.Length) / (Levels - FirstThresholds.Length);
        return Math.Round(FirstThresholds[^1] * Math.Pow(LastThreshold / FirstThresholds[^1], share));
    }
}
