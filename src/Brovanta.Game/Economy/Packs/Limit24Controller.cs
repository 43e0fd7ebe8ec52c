/*
 * Gives LimitedPack its one-day terms; the catalogue's grant calls BuyLimitPack24h to pay out.
 */
using Brovanta.Game.Economy.Offers;

namespace Brovanta.Game.Economy.Packs;

/// <summary>The pack that is offered for one day.</summary>
public sealed class Limit24Controller() : LimitedPack(Terms, new PackView(Terms.Offer, Tone.Purple))
{
    /// <summary>
    /// Rests 12 days, missed or taken; taking it moves its end two days back.
    /// </summary>
    private static readonly PackTerms Terms =
        new(Catalogue.Limit24, "24H", Hours: 24, RestDaysWhenMissed: 12, RestDaysWhenTaken: 12, DaysEndedWhenTaken: 2);

    public static Limit24Controller Instance => Scene.Current.Get<Limit24Controller>();

    public void CreateLimit24HPack() => Create();

    public void BuyLimitPack24h() => Buy();
}
