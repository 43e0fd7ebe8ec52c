/*
 * Sets the header values of each plan: shape first, then target, then colour bound, since the last
 * two read the plan's Ground, which follows from its MapId. Shapes and targets are dealt like
 * cards: a deck is built from the figures, the fixed levels' cards are taken out, and each plan
 * uses up one card. Random noise in the sort keys varies the result without changing the totals.
 */
using Brovanta.LevelAuthor.Layout;

namespace Brovanta.LevelAuthor.Dealing;

/// <summary>Deals each level's shape, target and colour bound.</summary>
internal static class HeaderDeal
{
    private const int LevelsBetweenRepeats = 6;

    /// <summary>Open shapes go to the kind levels and winding ones to the hard, and no shape comes again soon.</summary>
    public static void Shapes(List<Plan> plans, Random random)
    {
        // One card for each level that a shape still needs, the most open shapes roughly in front.
        // The plans below come by rising pressure, so the gentle levels draw from the open end.
        var deck = Figures.LevelsByShape
            .SelectMany((levels, id) => Enumerable.Repeat(id, levels - FixedLevels.Boards.Values.Count(board => board.MapId == id)))
            .OrderBy(id => random.Noise(1.2) - Ground.All[id].Openness).ToList();
        var dealt = FixedLevels.Boards.ToDictionary(pair => pair.Key, pair => pair.Value.MapId);
        foreach (var plan in plans.OrderBy(plan => plan.Pressure + random.Noise(plan.Level < Curve.KindLevels ? 0 : 0.6)))
        {
            // Looks six levels both ways, so level 20 checks 14 to 26, but only those already
            // dealt or fixed. It compares ListMap entries rather than ids, so two ids with equal
            // entries count as a repeat.
            var near = Enumerable.Range(plan.Level - LevelsBetweenRepeats, 2 * LevelsBetweenRepeats + 1)
                .Where(dealt.ContainsKey).Select(level => MapHexa.ListMap[dealt[level]]).ToHashSet();
            // FindIndex gives -1 when every card left repeats a near shape; the front card is then
            // taken all the same, so that the shape totals hold.
            var card = Math.Max(0, deck.FindIndex(id => !near.Contains(MapHexa.ListMap[id])));
            dealt[plan.Level] = plan.MapId = deck[card];
            deck.RemoveAt(card);
        }
    }

    /// <summary>Long games go to large, open boards and late levels; short ones to cramped boards and the beginning.</summary>
    public static void Targets(List<Plan> plans, Random random)
    {
        // Stays in rising order, as Figures.Targets is: deck[0] is the lowest target left and
        // deck[^1] the highest.
        var deck = Figures.Targets.SelectMany(entry => Enumerable.Repeat(entry.Target, entry.Levels)).ToList();
        foreach (var board in FixedLevels.Boards.Values) deck.Remove(board.TargetScore);
        var waiting = plans.OrderBy(plan => Stamina(plan) + random.Noise(2)).ToList();

        foreach (var (hundred, figures) in Figures.Hundreds.Index())
        {
            var present = FixedLevels.InHundred(hundred).Select(board => board.TargetScore).ToList();
            // Each hundred must reach both ends of its range, so these cards are handed out before
            // the free dealing can use them up.
            if (!present.Contains(figures.LeastTarget)) Give(waiting.First(plan => plan.Level / 100 == hundred), figures.LeastTarget);
            if (!present.Contains(figures.MostTarget)) Give(waiting.Last(plan => plan.Level / 100 == hundred), figures.MostTarget);
        }

        // The highest go first, since some hundreds may not take them.
        var highest = deck[^1];
        while (deck[^1] == highest) Give(waiting.Last(plan => Allows(plan, highest)), highest);
        while (deck.Count > 0) Give(waiting.First(plan => Allows(plan, deck[0])), deck[0]);

        void Give(Plan plan, int target)
        {
            plan.Target = target;
            deck.Remove(target);
            waiting.Remove(plan);
        }
    }

    /// <summary>The ninth colour goes to the boards with room for it.</summary>
    public static void Colours(List<Plan> plans, Random random)
    {
        foreach (var (hundred, figures) in Figures.Hundreds.Index())
        {
            var left = figures.NineColours - FixedLevels.InHundred(hundred).Count(board => board.MinCountColor == DataHexa.ColorCount);
            // The first level of the last colour sorts ahead of all scores, so it gets the colour
            // whenever its hundred has any left to give. Plans not chosen keep the default bound,
            // one lower.
            var chosen = plans.Where(plan => plan.Level / 100 == hundred && plan.Level >= Figures.FirstLevelOfLastColour)
                .OrderByDescending(plan => plan.Level == Figures.FirstLevelOfLastColour)
                .ThenByDescending(plan => plan.Ground.Size + 12 * plan.Ground.Openness + 3 * plan.Pressure + random.Noise(4));
            foreach (var plan in chosen.Take(left)) plan.Colours = DataHexa.ColorCount;
        }
    }

    /// <summary>
    /// The last term holds back early levels and soon fades: about 5.8 at level 1, 2.2 at level 30
    /// and 0.04 at level 150.
    /// </summary>
    private static double Stamina(Plan plan) =>
        0.7 * plan.Ground.Size + 11 * plan.Ground.Openness + 1.5 * plan.Pressure - 6 * Math.Exp(-plan.Level / 30.0);

    private static bool Allows(Plan plan, int target) =>
        target >= Figures.Hundreds[plan.Level / 100].LeastTarget && target <= Figures.Hundreds[plan.Level / 100].MostTarget;
}
