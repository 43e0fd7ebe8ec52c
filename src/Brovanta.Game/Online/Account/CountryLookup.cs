/*
 * Finds a country for AccountLogin.UpdateCountry, which runs it on a pool thread. Without a host
 * the answer is built from the system's region, and with one it is fetched and parsed as JSON. A
 * failed request or parse is logged and comes back as null, not as an exception.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using Brovanta.Game.Services.Web;

namespace Brovanta.Game.Online.Account;

/// <summary>The geo-IP service's answer, under the names of its JSON members.</summary>
public sealed record GeoLocation(string? geoplugin_request, string? geoplugin_countryCode, string? geoplugin_countryName);

[JsonSerializable(typeof(GeoLocation))]
internal sealed partial class GeoJson : JsonSerializerContext;

/// <summary>Asks the geo-IP service where the player is. With no service configured, the system's region answers.</summary>
internal sealed class CountryLookup(string? host, IHttpGet web, ILogger log)
{
    private const int LongestAnswer = 64 * 1024;
    private static readonly TimeSpan TimeLimit = TimeSpan.FromSeconds(10);

    /// <summary>Null when the lookup failed.</summary>
    public async Task<GeoLocation?> ConnectGetCountryCode()
    {
        var code = RegionInfo.CurrentRegion.TwoLetterISORegionName;
        if (string.IsNullOrWhiteSpace(host)) return Countries.IsKnown(code) ? new("", code, Countries.NameOf(code)) : null;

        // Declared outside the try so that the handler for bad JSON can log the answer it failed
        // on.
        var text = "";
        try
        {
            // A host without a scheme gets http. The leading slash makes the path replace one that
            // the setting may carry.
            var service = new Uri(new Uri(host.Contains("://") ? host : $"http://{host}"), "/json.gp");
            text = Encoding.UTF8.GetString(await web.GetAsync(service, LongestAnswer, TimeLimit));
            return JsonSerializer.Deserialize(text, GeoJson.Default.GeoLocation);
        }
        catch (JsonException exception)
        {
            log.LogDebug("Can't parse json data: {Text} - with error message: {Error}", text, exception.Message);
        }
        catch (Exception exception)
        {
            log.LogDebug("Can;t get Country Code due to network error: {Error}", exception.Message);
        }

        return null;
    }
}
