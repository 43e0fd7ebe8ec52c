/*
 * Gives LimitedPack its one-hour terms and opens its protected Create and Buy to callers.
 */
using Brovanta.Game.Economy.Offers;

namespace Brovanta.Game.Economy.Packs;

/// <summary>The pack that is offered for one hour.</summary>
public sealed class Limit1Controller() : LimitedPack(Terms, new PackView(Terms.Offer, Tone.Red))
{
    /// <summary>
    /// Rests 1 day when missed and 5 when taken.
    /// </summary>
    private static readonly PackTerms Terms =
        new(Catalogue.Limit1, "1H", Hours: 1, RestDaysWhenMissed: 1, RestDaysWhenTaken: 5, DaysEndedWhenTaken: 1);

    public static Limit1Controller Instance => Scene.Current.Get<Limit1Controller>();

    public void CreateLimit1hPack() => Create();

    public void BuyLimitPack1h() => Buy();
}
