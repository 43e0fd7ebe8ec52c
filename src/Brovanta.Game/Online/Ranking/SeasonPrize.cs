namespace Brovanta.Game.Online.Ranking;

/// <summary>What a place in the league is worth when the season ends.</summary>
/// <param name="Minutes">Minutes of unlimited hearts.</param>
public readonly record struct SeasonPrize(int Minutes, int Coins)
{
    public const int LastPlace = 20;

    /// <param name="place">From 1. One below 1 is worth as much as the fourth to the tenth, and one past the last paid nothing.</param>
    public static SeasonPrize For(int place) => place switch
    {
        1 => new(60, 200),
        2 => new(30, 160),
        3 => new(15, 120),
        <= 10 => new(10, 60),
        <= LastPlace => new(0, 20),
        _ => default,
    };
}
