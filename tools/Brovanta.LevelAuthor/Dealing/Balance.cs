namespace Brovanta.LevelAuthor.Dealing;

/// <summary>Lets every level draw what suits it, then has levels draw again until their tallies add up to exact totals.</summary>
internal static class Balance
{
    private const int MostDraws = 20_000_000;

    // A draw that strays a little from the totals is sometimes kept, or the last few units could never be found.
    private const double Tolerance = 3;

    public static void Settle<T>(
        IReadOnlyList<Plan> plans, Random random, IEnumerable<int> totals,
        Func<Plan, T> draw, Func<Plan, T, int[]> tally, Action<Plan, T> keep)
    {
        int[] missing = [.. totals];
        var tallies = plans.Select(_ => new int[missing.Length]).ToArray();
        for (var draws = 0; draws < plans.Count || missing.Any(amount => amount != 0); draws++)
        {
            if (draws == MostDraws)
                throw new InvalidOperationException($"The deal stays {string.Join(", ", missing)} short of its totals.");

            var i = draws < plans.Count ? draws : random.Next(plans.Count);
            var choice = draw(plans[i]);
            var counted = tally(plans[i], choice);
            int[] after = [.. missing.Select((amount, k) => amount + tallies[i][k] - counted[k])];
            if (draws >= plans.Count && !random.Happens(Math.Exp((Distance(missing) - Distance(after)) / Tolerance))) continue;

            (missing, tallies[i]) = (after, counted);
            keep(plans[i], choice);
        }
    }

    /// <summary>Totals of the values 1, 2, 3 and so on, less those already spent.</summary>
    public static IEnumerable<int> Left(IEnumerable<int> totals, IEnumerable<int> spent) =>
        totals.Select((total, i) => total - spent.Count(value => value == i + 1));

    private static double Distance(int[] missing) => missing.Sum(amount => (double)amount * amount);
}
