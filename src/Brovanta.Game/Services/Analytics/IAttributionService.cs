/*
 * Reports events by token, optionally with an amount and its currency, and advertisement revenue
 * by source.
 */
using Brovanta.Game.Services.Ads;

namespace Brovanta.Game.Services.Analytics;

public interface IAttributionService
{
    void Start(string appToken);

    void Track(string token, (double Amount, string Currency)? revenue = null);

    void TrackAdRevenue(string source, AdInfo ad, string currency);
}
