/*
 * Picks a build from a weighted list for each plan and lets Balance.Settle match the groups of
 * each size to what the fixed levels leave. One build serves all stacks of a level, so the tally
 * multiplies by StackCount and needs the cell counts dealt first: ten stacks of [1, 2, 1, 2] make
 * 20 groups of one and 20 of two.
 */
namespace Brovanta.LevelAuthor.Dealing;

/// <summary>
/// Gives each level one build for all of its stacks: a few thick groups where it is kind, many thin ones where it is hard.
/// </summary>
internal static class StackDeal
{
    private static readonly (int[] Sizes, double Weight)[] Builds =
    [
        ([4, 4], 1), ([3, 4], 0.5), ([3, 3], 12), ([2, 2], 8), ([1, 1], 3), ([2, 3], 2), ([1, 2], 1),
        ([3, 3, 3], 14), ([2, 2, 2], 14), ([1, 1, 1], 11), ([1, 2, 3], 2), ([3, 2, 1], 1), ([2, 1, 2], 1), ([3, 1, 3], 1),
        ([3, 3, 3, 3], 8), ([2, 2, 2, 2], 9), ([1, 1, 1, 1], 9), ([1, 2, 1, 2], 1),
        ([2, 2, 2, 2, 2], 1), ([1, 1, 1, 1, 1], 1.5), ([1, 1, 1, 1, 1, 1], 0.5), ([3, 3, 3, 3, 3, 3], 0.5),
    ];

    public static void Deal(List<Plan> plans, Random random) => Balance.Settle(
        plans,
        random,
        Balance.Left(Figures.GroupsBySize, FixedLevels.Entries.SelectMany(cell => cell.DataCell).Select(group => group.CountColor)),
        plan => random.Pick(Builds, build => build.Weight * Suitability(plan, build.Sizes)).Sizes,
        (plan, sizes) => [.. Figures.GroupsBySize.Select((_, i) => plan.StackCount * sizes.Count(i + 1))],
        (plan, sizes) => plan.GroupSizes = sizes);

    /// <summary>
    /// Zero rules a build out. Early levels allow only two groups with at least three pieces on
    /// top. Later, burden runs from -2 for [4, 4] to 5 for six single pieces.
    /// </summary>
    private static double Suitability(Plan plan, int[] sizes)
    {
        if (plan.Level < Curve.KindLevels) return sizes.Length == 2 && sizes[^1] >= 3 ? Math.Pow(8, sizes[^1]) : 0;

        var burden = sizes.Length - sizes.Average();
        return Math.Exp(0.6 * burden * (plan.Pressure + plan.Ground.Openness - 3.8));
    }
}
