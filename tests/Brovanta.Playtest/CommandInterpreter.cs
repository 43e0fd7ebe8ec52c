/*
 * Takes one text command, runs it against the driver and gives back one JSON object. Answer trims
 * the line and wraps the outcome; Run splits off the command word and dispatches on it together
 * with its argument; the small helpers turn text into numbers and settings, and results into JSON.
 * State between commands lives in the driver, so the order of lines matters: "press" acts on a
 * game that "launch" has started.
 */
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Brovanta.Playtest;

/// <summary>Answers one line of the driver's command language with one line of JSON.</summary>
public sealed class CommandInterpreter(PlaytestDriver game)
{
    /// <summary>The one setting that the game reads as a float; JSON cannot tell its 30 from a whole number.</summary>
    private const string FloatKey = "MoneyPurchase";

    private static readonly JsonSerializerOptions Plain = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>
    /// An exception from parsing or from the game becomes an "ok": false reply, so a bad command
    /// does not end the caller's loop. The innermost exception's message is used, since reflection
    /// wraps the real cause.
    /// </summary>
    public string Answer(string line)
    {
        try
        {
            return new JsonObject { ["ok"] = true, ["value"] = Run(line.Trim()) }.ToJsonString(Plain);
        }
        catch (Exception exception)
        {
            return new JsonObject { ["ok"] = false, ["error"] = exception.GetBaseException().Message }.ToJsonString(Plain);
        }
    }

    /// <summary>
    /// Cuts at the first space: "set Key 30" gives "set" and "Key 30", and a second call on that
    /// tail gives "Key" and "30". With no space the tail is empty, not null.
    /// </summary>
    private static (string Head, string Tail) Split(string text) =>
        text.IndexOf(' ') is var space and >= 0 ? (text[..space], text[(space + 1)..].TrimStart()) : (text, "");

    /// <summary>
    /// The invariant culture makes "0.5" mean the same on every machine. NaN and infinity parse as
    /// doubles, so they are refused separately.
    /// </summary>
    private static double Number(string text) =>
        double.TryParse(text, CultureInfo.InvariantCulture, out var value) && double.IsFinite(value)
            ? value
            : throw new PlaytestException($"\"{text}\" is not a number.");

    /// <summary>
    /// The value must be valid JSON, so a string needs its quotes. For most keys 30 becomes an int
    /// and 2.5 a float, but for FloatKey 30 becomes a float too. The cast to object keeps the int
    /// from being widened to float by the conditional.
    /// </summary>
    private static object? Setting(string key, string json) => JsonDocument.Parse(json).RootElement switch
    {
        { ValueKind: JsonValueKind.Null } => null,
        { ValueKind: JsonValueKind.String } text => text.GetString(),
        { ValueKind: JsonValueKind.Number } number =>
            key != FloatKey && number.TryGetInt32(out var whole) ? whole : (object)number.GetSingle(),
        _ => throw new PlaytestException("A setting is a number or a string."),
    };

    private static JsonNode? Json(object? value) => JsonSerializer.SerializeToNode(value);

    private static JsonArray Pair(Vector2 point) => new(point.X, point.Y);

    private JsonNode? Run(string line)
    {
        var (command, argument) = Split(line);
        var (first, rest) = Split(argument);
        // Matching the argument as well rejects stray or missing ones: "quit now" fits no case and
        // falls to the default error.
        switch (command, argument)
        {
            case ("get", not ""): return Json(game.Get(argument));
            case ("where", not ""): return Pair(game.Where(argument));
            case ("controls", ""): return Json(game.Controls());
            case ("texts", ""): return Json(game.Texts());
            case ("read", not ""): return MemberReader.Read(game.Scene, argument);
            case ("errors", ""): return Json(game.Errors);

            case ("reset", ""): game.Reset(); break;
            case ("device", not ""): game.Device(argument); break;
            case ("offline", ""): game.Offline = true; break;
            case ("online", ""): game.Offline = false; break;
            case ("seed", not ""): game.Seed((int)(long)Number(argument)); break;
            case ("config", not ""): game.Config(first, rest); break;
            // Both parts are needed here, so the test is on the rest: "set Key" alone is an error.
            case ("set", _) when rest != "": game.Set(first, Setting(first, rest)); break;
            case ("launch", _): game.Launch(argument == "" ? null : argument); break;
            case ("quit", ""): game.Quit(); break;
            case ("kill", ""): game.Kill(); break;
            case ("background", ""): game.Background(); break;
            case ("resume", ""): game.Resume(); break;
            case ("wait", not ""): game.Wait(Number(argument)); break;
            case ("skip", not ""): game.Skip(Number(argument)); break;
            case ("zone", not ""): game.Zone(argument); break;
            case ("tap", not ""): game.Tap(argument); break;
            case ("press", not ""): game.Press(argument); break;
            case ("move", not ""): game.Move(argument); break;
            case ("release", ""): game.Release(); break;
            case ("drag", _) when rest != "": game.Drag(first, rest); break;
            case ("key", not ""): game.Key(argument); break;
            case ("type", _): game.Type(argument); break;
            case ("shot", not ""): game.Shot(argument); break;
            default: throw new PlaytestException($"Unknown command, or wrong arguments: \"{line}\".");
        }

        // Commands that only act leave the switch by break and are answered with a null value.
        return null;
    }
}
