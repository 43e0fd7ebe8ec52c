/*
 * Turns a healthy stored value into a damaged one for the endurance tests, choosing by round
 * modulo Kinds and by the value's type. Rounds 0 to 3 use the extremes; from round 4 on, size is a
 * random number.
 */
namespace Brovanta.Tests.Endurance;

/// <summary>What a stored value may turn into. The kinds take turns: first at their extremes, in later rounds at random.</summary>
internal static class Damage
{
    public const int Kinds = 4;

    private const string Junk = "0123456789;;,,-=/: AQWL<>{}%'\"";

    public static object For(object? healthy, int round)
    {
        // Seeded with the round, so a failing case can be repeated. The random shift of 0 to 30
        // bits spreads sizes from tiny to huge, and ~size is -size - 1, negative even for 0.
        var random = new Random(round);
        var isFirst = round < Kinds;
        var size = isFirst ? int.MaxValue : random.Next() >> random.Next(31);
        return (round % Kinds, healthy) switch
        {
            // Garbage.
            (0, string text) when !isFirst => text.Remove(random.Next(text.Length), 1).Insert(random.Next(text.Length), Garbage(1)),
            (0, _) => Garbage(12),

            // Negative.
            (1, string text) => IsDate(text) ? $"01/01/{(isFirst ? 1 : random.Next(1, 2030)):0000} 00:00:00" : $"{~size}",
            (1, float) => isFirst ? float.MinValue : ~size,
            (1, _) => ~size,

            // Huge.
            (2, string text) when IsDate(text) => $"12/31/{(isFirst ? 9998 : random.Next(2030, 10_000))} 23:59:59",
            (2, string) => new string('9', 1 + size % 500),
            (2, float) => isFirst ? float.MaxValue : size,
            (2, _) => size,

            // Of the wrong type.
            (_, int) => size / 2f,
            _ => size,
        };

        string Garbage(int length) => new(random.GetItems(Junk.AsSpan(), length));
    }

    /// <summary>
    /// Text with a colon is replaced by another well-formed date, for example year 0001 in round 1.
    /// </summary>
    private static bool IsDate(string text) => text.Contains(':');
}
