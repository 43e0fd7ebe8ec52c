namespace Brovanta.LevelAuthor.Dealing;

/// <summary>Gives each level one depth for its ice and one for its wood: thin where it is kind, thick where it is hard.</summary>
internal static class DepthDeal
{
    private static readonly int[] Depths = [1, 2, 3];

    public static void Deal(List<Plan> plans, Random random)
    {
        Deal(TypeLane.ICE, Figures.IceByDepth, cell => cell.CountIce, (plan, depth) => plan.IceDepth = depth);
        Deal(TypeLane.WOOD, Figures.WoodByDepth, cell => cell.CountWood, (plan, depth) => plan.WoodDepth = depth);

        void Deal(TypeLane kind, IReadOnlyList<int> totals, Func<Cell, int> depthOf, Action<Plan, int> keep) => Balance.Settle(
            [.. plans.Where(plan => plan.Kinds.Contains(kind))],
            random,
            Balance.Left(totals, FixedLevels.Entries.Select(depthOf)),
            plan =>
                Curve.Teaches(plan.Level) is null ? random.Pick(Depths, depth => totals[depth - 1] * Math.Exp(depth * plan.Pressure)) : 1,
            (plan, chosen) => [.. Depths.Select(depth => depth == chosen ? plan.Count(kind) : 0)],
            keep);
    }
}
