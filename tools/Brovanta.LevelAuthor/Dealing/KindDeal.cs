namespace Brovanta.LevelAuthor.Dealing;

/// <summary>Decides which levels of each hundred have which obstacles.</summary>
internal static class KindDeal
{
    public static void Deal(List<Plan> plans, Random random)
    {
        foreach (var (kind, _, firstLevel) in Figures.Kinds.Where(entry => entry.Kind != TypeLane.DEFAULT))
        {
            for (var hundred = 0; hundred < Figures.Hundreds.Count; hundred++)
            {
                var left = Figures.LevelsWith(kind, hundred)
                    - FixedLevels.InHundred(hundred).Count(board => board.Cells.Any(cell => cell.TypeLane == kind));
                var chosen = plans.Where(plan => plan.Level / 100 == hundred && plan.Level > firstLevel)
                    .OrderByDescending(plan => Claim(plan, kind) + random.Noise(1));
                foreach (var plan in chosen.Take(left)) plan.Kinds.Add(kind);
            }
        }
    }

    private static double Claim(Plan plan, TypeLane kind)
    {
        const double Certain = 100;
        if (Curve.Teaches(plan.Level) == kind || (plan.Level, kind) is (Figures.BotLevel, TypeLane.GRASS)) return Certain;

        // Watch cells stay shut for a player who declines the advertisement, so small and winding boards are spared them.
        if (kind is TypeLane.WATCH) return 0.2 * plan.Ground.Size + 2.5 * plan.Ground.Openness + 0.5 * plan.Pressure;
        if (kind is TypeLane.LOCK) return 0.1 * plan.Ground.Size + plan.Pressure;
        if (Curve.Teaches(plan.Level) is not null) return -Certain;

        // A level reads best with one theme.
        return 0.04 * plan.Ground.Size + 0.3 * plan.Ground.Openness + 0.25 * plan.Pressure
            - 0.5 * plan.Kinds.Count(other => other >= TypeLane.ICE);
    }
}
