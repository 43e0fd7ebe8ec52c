using Brovanta.LevelAuthor.Dealing;
using Brovanta.LevelAuthor.Layout;

namespace Brovanta.LevelAuthor.Proving;

/// <summary>Tries boards for a plan until one is proven and about as hard as the curve asks.</summary>
internal static class Tuner
{
    private const int UsualTries = 30;
    private const int MostTries = 800;
    private const int GamesPerRound = 10;
    private const int Rounds = 6;
    private const double CloseEnough = 0.05;

    // Below this a level is hardly fair, and is worth a much longer search.
    private const double LeastRate = 0.12;

    /// <param name="outlines">Those of the other levels, which this one must not repeat.</param>
    public static HexBoard Tune(Plan plan, Random random, IReadOnlySet<string> outlines)
    {
        var (arranger, wanted) = (new Arranger(plan, random), Curve.WinRate(plan.Level));
        var (best, bestRate, bestMiss) = (default(HexBoard), 0.0, 1.0);
        var ease = 0.6;
        for (var tries = 0; bestRate < LeastRate ? tries < MostTries : tries < UsualTries && bestMiss > CloseEnough; tries++)
        {
            var board = arranger.Arrange(ease);
            if (outlines.Contains(BoardReview.OutlineOf(board))) continue;

            var rate = Measure(board, random, wanted, bestMiss);
            ease = Math.Clamp(ease + 0.6 * (wanted - rate), 0, 1);
            var miss = Math.Abs(rate - wanted) + (rate < LeastRate ? LeastRate : 0);
            if (miss < bestMiss && Proof.Holds(board)) (best, bestRate, bestMiss) = (board, rate, miss);
        }

        return best ?? throw new InvalidOperationException($"No board for level {plan.Level} could be won. Try another seed.");
    }

    /// <summary>
    /// The share of games won, on other seeds than the proof's. Stops once the board is unlikely to beat the best so far.
    /// </summary>
    private static double Measure(HexBoard board, Random random, double wanted, double bestMiss)
    {
        var (player, firstSeed) = (new Player(board), random.Next(Proof.Games, 1_000_000));
        var (wins, games) = (0.0, 0);
        do
        {
            wins += player.Wins(firstSeed + games, GamesPerRound);
            games += GamesPerRound;
        }
        while (games < Rounds * GamesPerRound && Math.Abs(wins / games - wanted) < Math.Min(bestMiss, 0.6) + 0.2 / Math.Sqrt(games));
        return wins / games;
    }
}
