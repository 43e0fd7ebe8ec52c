namespace Brovanta.LevelAuthor.Dealing;

/// <summary>Gives the locks of each level a ladder of thresholds, one lock or one pair to a rung.</summary>
internal static class LockDeal
{
    // How many locks take each end of the range of thresholds.
    private const int LocksAtEachEnd = 4;

    private static readonly (int First, int Step, int Width, double Weight)[] Ladders =
    [
        (50, 50, 1, 50), (50, 50, 2, 12), (50, 25, 1, 6), (100, 50, 1, 8), (100, 50, 2, 3), (50, 100, 1, 2), (100, 100, 1, 2),
        (100, 100, 2, 2), (25, 25, 1, 2), (30, 30, 1, 2), (40, 40, 1, 2), (75, 50, 1, 2), (75, 75, 2, 2), (150, 50, 1, 1), (10, 20, 1, 0.5),
    ];

    public static void Deal(List<Plan> plans, Random random)
    {
        int[] totals = [.. Figures.Thresholds.Select(entry => entry.Locks), Figures.LocksBeyondTarget, LocksAtEachEnd, LocksAtEachEnd];
        foreach (var board in FixedLevels.Boards.Values)
        {
            var spent =
                Tally(board.TargetScore, [.. board.Cells.Where(cell => cell.TypeLane == TypeLane.LOCK).Select(cell => cell.CountLock)]);
            totals = [.. totals.Zip(spent, (total, amount) => total - amount)];
        }

        Balance.Settle(
            [.. plans.Where(plan => plan.Kinds.Contains(TypeLane.LOCK))],
            random,
            totals,
            plan => Draw(plan, random),
            (plan, thresholds) => Tally(plan.Target, thresholds),
            (plan, thresholds) => plan.Thresholds = thresholds);
    }

    private static int[] Tally(int target, int[] thresholds) =>
    [
        .. Figures.Thresholds.Select(entry => thresholds.Count(entry.Threshold)),
        thresholds.Count(threshold => threshold >= target),
        thresholds.Count(Figures.LeastThreshold),
        thresholds.Count(Figures.MostThreshold),
    ];

    /// <summary>
    /// Locks open early on kind levels and on winding boards. Only a last rung may be out of reach, and never on a kind level.
    /// </summary>
    private static int[] Draw(Plan plan, Random random)
    {
        var patience = plan.Pressure + plan.Ground.Openness - 3.8;
        while (true)
        {
            var (first, step, width, _) = random.Pick(Ladders, ladder => ladder.Weight * Math.Exp(patience * (ladder.First - 50) / 60));
            int[] thresholds = [.. Enumerable.Range(0, plan.Count(TypeLane.LOCK)).Select(i => first + step * (i / width))];
            var ceiling = Math.Min(Figures.MostThreshold, plan.Target - 1 + (plan.Pressure > -0.5 ? step : 0));
            if (thresholds[^1] <= ceiling && first < plan.Target) return thresholds;
        }
    }
}
