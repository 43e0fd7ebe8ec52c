/*
 * Reads each line of the table as one level, plays the levels in parallel, and prints their wins,
 * the average of each hundred beside the curve, and the levels that fail the proof.
 */
using Brovanta.LevelAuthor.Proving;

namespace Brovanta.LevelAuthor;

/// <summary>Plays a table afresh, on seeds that had no part in choosing its boards.</summary>
internal static class Report
{
    /// <summary>
    /// The tuner's seeds stay below 1,000,060 and the proof's end at 39, so games from here on
    /// repeat neither.
    /// </summary>
    private const int FirstSeed = 2_000_000;
    private const int Games = 100;

    public static void Print(string[] table, ParallelOptions threads, TextWriter output)
    {
        var (wins, proven) = (new int[table.Length], new bool[table.Length]);
        // Each level writes only its own array slots, so no lock is needed.
        Parallel.For(0, table.Length, threads, level =>
        {
            var board = LevelText.Parse(table[level]);
            (wins[level], proven[level]) = (new Player(board).Wins(FirstSeed, Games), Proof.Holds(board));
        });

        var levels = Enumerable.Range(0, table.Length).ToList();
        output.WriteLine($"Games won in {Games}, level by level:");
        foreach (var row in levels.Chunk(20)) output.WriteLine($"{row[0],4}:{string.Concat(row.Select(level => $"{wins[level],4}"))}");
        foreach (var hundred in levels.Chunk(100))
        {
            var (won, wanted) = (hundred.Average(level => wins[level]) / Games, hundred.Average(Curve.WinRate));
            output.WriteLine($"Levels {hundred[0]} to {hundred[^1]}: {won:P0} won, {wanted:P0} on the curve");
        }

        output.WriteLine($"Not proven: {string.Join(", ", levels.Where(level => !proven[level]))}");
    }
}
