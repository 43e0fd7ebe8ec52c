/*
 * Fixed table of the gallery's milestones, in which a cell looks its row up by position and reads
 * the target and the reward from it.
 */
using Brovanta.Game.Economy.Rewards;

namespace Brovanta.Game.Screens.Collection;

/// <summary>A milestone: what is paid for having finished <paramref name="Target"/> pictures.</summary>
public sealed record CollectionReward(int Id, int Target, int CoinAdd, int HammerAdd, int HandAdd, int SpawnAdd)
{
    public static IReadOnlyList<CollectionReward> All { get; } =
    [
        new(0, 1, 25, 0, 0, 0),
        new(1, 2, 30, 0, 0, 1),
        new(2, 4, 50, 1, 0, 0),
        new(3, 6, 60, 0, 1, 0),
        new(4, 9, 80, 0, 0, 2),
        new(5, 12, 100, 2, 0, 0),
        new(6, 16, 120, 0, 2, 0),
        new(7, 20, 150, 2, 0, 2),
        new(8, 25, 200, 2, 2, 0),
        new(9, 30, 250, 3, 0, 3),
        new(10, 35, 300, 3, 3, 0),
        new(11, 40, 500, 5, 5, 5),
    ];

    /// <summary>
    /// Spawn goes in before hand, the reverse of the record's own order; all four are ints, so a
    /// swap would still compile.
    /// </summary>
    public Reward Reward => new(CoinAdd, HammerAdd, SpawnAdd, HandAdd);
}
