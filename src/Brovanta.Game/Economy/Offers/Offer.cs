using Brovanta.Game.Economy.Rewards;

namespace Brovanta.Game.Economy.Offers;

/// <summary>One thing that can be bought.</summary>
/// <param name="Tally">What taking it adds to the player's spend tally.</param>
/// <param name="Grant">Hands it over.</param>
public sealed record Offer(string Id, int Tally, string NameKey, string Icon, Reward Contents, Action<Offer> Grant)
{
    public const string Prefix = "kelvaro.game.brovanta.";

    public static string SuffixOf(string id) => id.StartsWith(Prefix, StringComparison.Ordinal) ? id[Prefix.Length..] : id;
}
