/*
 * Prices an offer from the catalogue and leaves the decision to the sheet, which passes the
 * player's answer to the caller's callback. Nothing is charged or recorded here.
 */
using System.Globalization;
using Brovanta.Game.Economy.Offers;

namespace Brovanta.Platform.Store;

/// <summary>
/// A store that charges nothing. An offer costs what "Store:Prices:" and its suffix say, in "Store:Currency", and otherwise
/// a cent less than its tally.
/// </summary>
public sealed class PracticeStore(Scene scene, StoreSheet sheet) : IStore
{
    public StorePrice? GetPrice(string id)
    {
        if (Catalogue.Find(id) is not { } offer) return null;

        // Without a configured price, a tally of 5 gives 4.99, shown as "$4.99", or as "4.99 EUR"
        // when the currency is set to EUR.
        var amount = Configured(id) ?? offer.Tally - 0.01m;
        var currency = scene.Configuration["Store:Currency"] is { Length: > 0 } code ? code : "USD";
        var number = amount.ToString("F2", CultureInfo.InvariantCulture);
        return new StorePrice(currency == "USD" ? $"${number}" : $"{number} {currency}", (double)amount, currency);
    }

    public void Purchase(string id, Action<bool> finished)
    {
        // The sheet holds one callback at a time, so a purchase during another is answered with
        // false at once, as is an unknown id.
        if (Catalogue.Find(id) is { } offer && GetPrice(id) is { } price && !sheet.IsAsking) sheet.Show(offer, price, finished);
        else finished(false);
    }

    private decimal? Configured(string id)
    {
        var key = $"Store:Prices:{Offer.SuffixOf(id)}";
        if (scene.Configuration[key] is not { Length: > 0 } text) return null;
        // Only digits and a decimal point pass: "1,99" and "-1" are turned down with the warning,
        // whatever the machine's culture.
        if (decimal.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var amount)) return amount;

        scene.Log.LogWarning("{Key} is \"{Text}\", which is no price such as 1.99. The usual price is used.", key, text);
        return null;
    }
}
