/*
 * Collects stateless helpers that features call directly. The time formatters share Padded, which
 * drops empty units, and ScoreToString shortens large amounts with the suffixes in ScoreNames. The
 * random helpers and Shuffle draw from the current scene's generator, so they need a scene to be
 * running.
 */
using System.Globalization;

namespace Brovanta.Game.Economy.Stored;

/// <summary>The general toolbox: short texts for amounts and times, inclusive random ranges, clamps and component setters.</summary>
public static class Dorvi
{
    /// <summary>
    /// After "T" come aa to az and ba to bz, which makes 57 names; the index is the number of times
    /// a score was divided by a thousand.
    /// </summary>
    private static readonly string[] ScoreNames =
        ["", "k", "M", "B", "T", .. from a in "ab" from b in "abcdefghijklmnopqrstuvwxyz" select $"{a}{b}"];

    /// <summary>2d05h, 03h07m, 05m09s.</summary>
    public static string ToReadableString(TimeSpan span) =>
        span.Days >= 1 ? $"{span.Days}d{Padded(span.Hours, "h")}"
        : span.Hours >= 1 ? Padded(span.Hours, "h") + Padded(span.Minutes, "m")
        : span <= TimeSpan.Zero ? "0s"
        : $"{Padded(span.Minutes, "m")}{span.Seconds:00}s";

    /// <summary>2d05h, 03:07, 05:09.</summary>
    public static string ToReadableString2(TimeSpan span) =>
        span.Days >= 1 || span <= TimeSpan.Zero ? ToReadableString(span)
        : span.Hours >= 1 ? $"{span.Hours:00}:{span.Minutes:00}"
        : $"{Padded(span.Minutes, ":")}{span.Seconds:00}";

    /// <summary>51h7m, 5m9s.</summary>
    public static string ToFormatHourMinuteString(TimeSpan span) =>
        span.TotalHours >= 1 ? $"{(int)span.TotalHours}h{span.Minutes}m" : $"{span.Minutes}m{span.Seconds}s";

    /// <summary>Seconds as 02:05.</summary>
    public static string FormatTimeToStr(double time) => $"{(int)time / 60:00}:{(int)time % 60:00}";

    /// <summary>899, 1.2k, 123.4M.</summary>
    public static string ScoreToString(double score)
    {
        // Each step cuts to one decimal and never rounds up: 1234 becomes floor(12.34) / 10 = 1.2,
        // so "1.2k". The limit is 900 and not 1000, so 900 already reads 0.9k. Past the last name
        // the number itself just grows.
        var suffix = 0;
        for (; suffix < ScoreNames.Length - 1 && score >= 900; suffix++) score = Math.Floor(score / 100) / 10;
        return score.ToString(double.IsInteger(score) ? "G" : "F1", CultureInfo.CurrentCulture) + ScoreNames[suffix];
    }

    /// <summary>
    /// Reads the number in the current culture; null, unreadable text, infinities and NaN all give
    /// 0.
    /// </summary>
    public static double ConvertToDouble(string? value) => double.TryParse(value, out var number) && double.IsFinite(number) ? number : 0;

    /// <summary>Both ends are included.</summary>
    public static int RandomRange(int min, int max) => Scene.Current.Random.Range(min, max + 1);

    /// <summary>
    /// Unlike the integer overload, this passes max on unchanged, as there is no next whole number
    /// to add.
    /// </summary>
    public static float RandomRange(float min, float max) => Scene.Current.Random.Range(min, max);

    public static float RandomRadius(float radius) => RandomRange(-radius, radius);

    /// <summary>
    /// Returns the smaller value, so 7 with a limit of 5 gives 5. A NaN fails the comparison and
    /// also gives the limit.
    /// </summary>
    public static T ExceedMax<T>(T current, T limit) where T : INumber<T> => current <= limit ? current : limit;

    /// <summary>
    /// Returns the larger value, so 3 with a limit of 5 gives 5.
    /// </summary>
    public static T ExceedMin<T>(T current, T limit) where T : INumber<T> => current >= limit ? current : limit;

    public static Vector3 SetX(this Vector3 vec, float value) => vec with { X = value };

    public static Vector3 SetY(this Vector3 vec, float value) => vec with { Y = value };

    public static Vector3 SetZ(this Vector3 vec, float value) => vec with { Z = value };

    public static Vector2 SetX(this Vector2 vec, float value) => vec with { X = value };

    public static Vector2 SetY(this Vector2 vec, float value) => vec with { Y = value };

    /// <summary>The colour with its fourth component, the alpha, on a scale of 255.</summary>
    public static Vector4 SetAlpha(this Vector4 color, float alpha) => color with { W = alpha * 255 };

    /// <summary>
    /// Copies the array but not the objects in it, so elements of a reference type are shared.
    /// </summary>
    public static T[] Clone<T>(T[] array) => [.. array];

    public static void Shuffle<T>(IList<T> list)
    {
        // Swaps a random entry among the first n into place n - 1, then leaves that place alone.
        // The list is changed in place, and one with fewer than two entries stays as it is.
        for (var n = list.Count; n > 1; n--)
        {
            var k = Scene.Current.Random.Next(n);
            (list[k], list[n - 1]) = (list[n - 1], list[k]);
        }
    }

    /// <summary>
    /// A zero loses its unit too, so five seconds read "05s" rather than "00m05s", and exactly
    /// three hours read "03h".
    /// </summary>
    private static string Padded(int value, string unit) => value > 0 ? $"{value:00}{unit}" : "";
}
