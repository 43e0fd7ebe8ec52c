/*
 * Serves analytics and attribution from one log. The event methods gather their parameters in a
 * JSON object and pass it to Write, which adds the time, service and event name and appends the
 * line to the file. A failure to write is thrown to the caller.
 */
using System.Text;
using System.Text.Json.Nodes;
using Brovanta.Engine.Storage;
using Brovanta.Game.Services.Ads;
using Brovanta.Game.Services.Analytics;

namespace Brovanta.Platform.Analytics;

/// <summary>Writes each analytics and attribution event as one line of JSON. A full file replaces the one before it.</summary>
public sealed class EventLog(DataFolder folder, TimeProvider clock) : IAnalyticsService, IAttributionService
{
    public const string FileName = "events.jsonl";
    public const int MostBytes = 512 * 1024;

    public string LoginEvent => "login";

    /// <summary>Makes every event fail, as a full disk would.</summary>
    public bool Fails { get; set; }

    public void LogEvent(string name, IReadOnlyList<EventParam> parameters) => Write("analytics", name,
        new JsonObject(parameters.Select(p => KeyValuePair.Create(p.ParamName, ToJson(p.Value)))));

    /// <summary>The application token is not written down, and there is nothing else to start.</summary>
    public void Start(string appToken) { }

    /// <summary>
    /// Without revenue the parameters are an empty object, so the entry still has its four fields.
    /// </summary>
    public void Track(string token, (double Amount, string Currency)? revenue = null) =>
        Write("attribution", token,
            revenue is var (amount, currency) ? new JsonObject { ["revenue"] = amount, ["currency"] = currency } : []);

    public void TrackAdRevenue(string source, AdInfo ad, string currency) => Write("attribution", "ad_revenue", new JsonObject
    {
        ["source"] = source,
        ["revenue"] = ad.Revenue,
        ["currency"] = currency,
        ["network"] = ad.NetworkName,
        ["unit"] = ad.AdUnitId,
        ["placement"] = ad.Placement,
    });

    private static JsonNode? ToJson(object value) => value is string text ? text : (JsonNode?)Convert.ToDouble(value);

    private void Write(string service, string name, JsonObject parameters)
    {
        if (Fails) throw new IOException("The event could not be written.");

        var entry = new JsonObject
        {
            ["time"] = clock.GetUtcNow().ToString("O"),
            ["service"] = service,
            ["event"] = name,
            ["parameters"] = parameters,
        };
        var line = Encoding.UTF8.GetBytes(entry.ToJsonString() + "\n");
        // Checked before appending, so that the limit is not passed first: with 524,200 bytes in
        // the file, a line of 100 would exceed 524,288, so the file is renamed and the line goes
        // to a new one.
        if (folder.Length(FileName) + line.Length > MostBytes) folder.Rename(FileName, FileName + ".old");
        folder.Append(FileName, line);
    }
}
