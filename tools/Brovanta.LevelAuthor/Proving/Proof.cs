namespace Brovanta.LevelAuthor.Proving;

/// <summary>A level counts as winnable when the <see cref="Player"/> wins two of the games with the seeds 0 to 39.</summary>
public static class Proof
{
    public const int Games = 40;
    public const int LeastWins = 2;

    public static bool Holds(HexBoard level) => Enumerable.Range(0, Games).Where(new Player(level).WinsGame).Skip(LeastWins - 1).Any();
}
