using Brovanta.Game.Economy.Offers;
using Brovanta.Game.Economy.Rewards;

namespace Brovanta.Game.Economy.Treasure;

/// <summary>One link of the chain; a paid one has an offer.</summary>
public sealed record TreasureLink(Reward Contents, Offer? Offer = null);

/// <summary>The chain in the order of claiming. Each paid link opens a richer run of free ones.</summary>
public static class TreasureChain
{
    public static IReadOnlyList<TreasureLink> Links { get; } =
    [
        new(new(Coins: 10)),
        new(new(Spawns: 1)),
        Paid(0),
        new(new(Coins: 25)),
        new(new(Hammers: 1)),
        new(new(Minutes: 15)),
        new(new(Spawns: 2)),
        new(new(Coins: 40)),
        Paid(1),
        new(new(Hands: 1)),
        new(new(Coins: 75)),
        new(new(Minutes: 30)),
        new(new(Hammers: 2)),
        new(new(Coins: 100)),
        Paid(2),
        new(new(Spawns: 5)),
        new(new(Coins: 150)),
        new(new(Hands: 3)),
        new(new(Minutes: 60)),
        new(new(Coins: 300, Hammers: 3, Spawns: 3, Hands: 3)),
    ];

    private static TreasureLink Paid(int tier) => new(Catalogue.Treasures[tier].Contents, Catalogue.Treasures[tier]);
}
