/*
 * Defines the fixed table of milestones that the controller climbs and the views draw, and derives
 * each one's reward, chest icon and claim key.
 */
using Brovanta.Game.Economy.Rewards;

namespace Brovanta.Game.Economy.Streak;

/// <summary>A milestone of the ladder: its floor, and what its chest holds.</summary>
public sealed record StreakData(int Id, int Target, int CoinAdd, int HammerAdd = 0, int HandAdd = 0, int SpawnAdd = 0)
{
    public const int TopFloor = 100;

    /// <summary>
    /// Ids have to match list positions, since StreakView finds cards by Id, and targets have to
    /// rise, since the controller counts reached milestones from the front and stops at the first
    /// above the count.
    /// </summary>
    public static IReadOnlyList<StreakData> All { get; } =
    [
        new(0, 3, 15),
        new(1, 6, 20, SpawnAdd: 1),
        new(2, 10, 30, HammerAdd: 1),
        new(3, 15, 40, HandAdd: 1),
        new(4, 20, 50, HammerAdd: 1, SpawnAdd: 1),
        new(5, 30, 75, HandAdd: 1, SpawnAdd: 2),
        new(6, 40, 100, 1, 1, 2),
        new(7, 50, 125, 2, 1, 2),
        new(8, 60, 150, 2, 1, 3),
        new(9, 72, 200, 2, 2, 3),
        new(10, 85, 250, 3, 2, 4),
        new(11, TopFloor, 500, 5, 5, 5),
    ];

    public Reward Contents => new(CoinAdd, HammerAdd, SpawnAdd, HandAdd);

    /// <summary>The icon of its chest.</summary>
    public string Chest => Id <= 5 ? "chest-wood" : Id <= 10 ? "chest-silver" : "chest-gold";

    public string ClaimKey => $"RewardStreak{Id}";
}
