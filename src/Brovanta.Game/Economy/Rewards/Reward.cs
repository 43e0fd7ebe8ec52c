/*
 * Describes a grant as one amount per kind, and lets callers reach the amounts, icons and
 * non-empty kinds by RewardKind instead of by property.
 */
namespace Brovanta.Game.Economy.Rewards;

/// <summary>
/// Kinds yields in this order, so moving a member also reorders the rewards that pop up.
/// </summary>
public enum RewardKind { Coin, Hammer, Spawn, Hand, Time }

/// <summary>All that one grant gives.</summary>
/// <param name="Minutes">Minutes of unlimited hearts.</param>
public sealed record Reward(int Coins = 0, int Hammers = 0, int Spawns = 0, int Hands = 0, int Minutes = 0)
{
    /// <summary>
    /// Time has no arm of its own, so a kind added without one would read as minutes.
    /// </summary>
    public int this[RewardKind kind] => kind switch
    {
        RewardKind.Coin => Coins,
        RewardKind.Hammer => Hammers,
        RewardKind.Spawn => Spawns,
        RewardKind.Hand => Hands,
        _ => Minutes,
    };

    public static string IconOf(RewardKind kind) => kind switch
    {
        RewardKind.Coin => "coin",
        RewardKind.Hammer => "hammer",
        RewardKind.Spawn => "spawn",
        RewardKind.Hand => "hand",
        _ => "heart-infinite",
    };

    /// <summary>The kinds of which it gives any.</summary>
    public IEnumerable<RewardKind> Kinds() => Enum.GetValues<RewardKind>().Where(kind => this[kind] > 0);
}
