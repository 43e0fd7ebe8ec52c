using System.Globalization;

namespace Brovanta.Game.Tools.Bot;

/// <summary>How the games of a batch have ended.</summary>
public readonly record struct BatchTally(int CountWin, int CountLose, long TotalScoreLose, int MaxScoreLose)
{
    public BatchTally With(Outcome outcome, int score) => outcome == Outcome.Won
        ? this with { CountWin = CountWin + 1 }
        : new BatchTally(CountWin, CountLose + 1, TotalScoreLose + score, Math.Max(MaxScoreLose, score));

    /// <summary>Level, wins, losses, the mean and the best score of the losses, and the target.</summary>
    public string ToLine(int level, int targetScore) => string.Create(CultureInfo.InvariantCulture,
        $"{level}\t{CountWin}\t {CountLose}\t{(float)TotalScoreLose / CountLose}\t{MaxScoreLose}\t{targetScore}");
}
