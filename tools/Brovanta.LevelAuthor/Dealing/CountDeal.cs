/*
 * Draws a cell count for each kind on each plan and hands the draws to Balance.Settle with the
 * totals the fixed levels leave over. Totals and tally share one order: the kinds as in
 * Figures.Kinds, then the number of levels with exactly MostEntries cells.
 */
using Brovanta.Game.Board.Obstacles;

namespace Brovanta.LevelAuthor.Dealing;

/// <summary>Decides how many cells of each kind a level has: numbers that its symmetry can hold, and that leave room to start.</summary>
internal static class CountDeal
{
    private const int LeastFreeCells = 7;
    private const int FullestLevels = 2;

    public static void Deal(List<Plan> plans, Random random) => Balance.Settle(
        plans,
        random,
        [.. Figures.Kinds.Select(entry => entry.Entries - FixedLevels.Entries.Count(cell => cell.TypeLane == entry.Kind)), FullestLevels],
        plan => Draw(plan, random),
        (_, counts) => [.. counts, counts.Sum() == Figures.MostEntries ? 1 : 0],
        (plan, counts) => plan.Counts = counts);

    private static int[] Draw(Plan plan, Random random)
    {
        var ground = plan.Ground;
        // The room to leave free shrinks as a board gets more open or the pressure rises. With
        // size 30, openness 3.8 and pressure 0 it is 11.4 + 1.375 = 12.775 cells.
        var room = 11.4 + 0.25 * (ground.Size - 24.5) - 2.8 * (ground.Openness - 3.8) - 1.5 * plan.Pressure;
        var scale = (ground.Size - room) / plan.Kinds.Sum(kind => ObstacleKinds.Of(kind).Share.Usual);
        while (true)
        {
            var counts = new int[Figures.Kinds.Count];
            foreach (var kind in plan.Kinds)
            {
                var step = ground.Singles.Count > 0 && random.Happens(0.6) ? 1 : 2;
                var share = ObstacleKinds.Of(kind).Share;
                var wish = share.Usual * (kind == TypeLane.WATCH ? scale * scale : scale) + random.Noise(2);
                var most = Curve.Teaches(plan.Level) == kind ? 2 : share.Most;
                counts[(int)kind] = Math.Clamp(step * (int)Math.Round(wish / step), kind == TypeLane.DEFAULT ? 2 : step, most);
            }

            var entries = counts.Sum();
            var fits = entries <= Math.Min(Figures.MostEntries, ground.Size - LeastFreeCells);
            // Cells are placed in mirrored pairs, so each odd count needs a cell that is its own
            // mirror. Too many odd counts only cause a redraw; too many cells also shrink the
            // scale, which lets the loop reach a fit.
            if (fits && counts.Count(count => count % 2 == 1) <= ground.Singles.Count) return counts;
            if (!fits) scale *= 0.98;
        }
    }
}
