using Brovanta.LevelAuthor.Dealing;
using Brovanta.LevelAuthor.Layout;
using Brovanta.LevelAuthor.Proving;

namespace Brovanta.LevelAuthor;

/// <summary>Writes the table. The same seed gives the same levels, on any number of threads.</summary>
internal static class Author
{
    public static string[] Write(int seed, ParallelOptions threads)
    {
        var random = new Random(seed);
        var plans = Dealer.Deal(random);
        var seeds = plans.ToDictionary(plan => plan, _ => random.Next());
        var table = new string[Figures.LevelCount];
        foreach (var (level, text) in FixedLevels.Texts) table[level] = text;

        // Only levels of one shape can look alike, so each shape is one thread's work, in the order of its levels.
        Parallel.ForEach(plans.GroupBy(plan => MapHexa.ListMap[plan.MapId]), threads, sameShape =>
        {
            var outlines = FixedLevels.Boards.Values.Select(BoardReview.OutlineOf).ToHashSet();
            foreach (var plan in sameShape)
            {
                var board = Tuner.Tune(plan, new Random(seeds[plan]), outlines);
                outlines.Add(BoardReview.OutlineOf(board));
                table[plan.Level] = LevelText.Write(board);
            }
        });
        return table;
    }
}
