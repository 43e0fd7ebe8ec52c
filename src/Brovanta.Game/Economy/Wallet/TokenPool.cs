using Brovanta.Game.Economy.Rewards;

namespace Brovanta.Game.Economy.Wallet;

/// <summary>Launches reward tokens, and keeps those that have landed for the next flight.</summary>
public sealed class TokenPool(Node parent, Action<int> credit)
{
    private const int MostTokens = 20;

    private readonly List<StarEffect> stars = [];

    public IReadOnlyList<StarEffect> Stars => stars;

    /// <param name="carryCoins">Whether the tokens carry the count between them, or are only a show.</param>
    public void Launch(RewardKind kind, int count, bool carryCoins, Vector3 from, Vector3 to, float scale)
    {
        var tokens = Math.Min(count, MostTokens);
        if (!parent.ActiveInHierarchy)
        {
            if (carryCoins && count > 0) credit(count);
            return;
        }

        for (var i = 1; i <= tokens; i++)
            GetAStar().MoveCurve(kind, from, to, !carryCoins ? 0 : i < tokens ? 1 : count - tokens + 1, scale);
    }

    private StarEffect GetAStar()
    {
        if (stars.Find(star => !star.Active) is { } idle) return idle;

        stars.Add(parent.Add(new StarEffect(credit)));
        return stars[^1];
    }
}
