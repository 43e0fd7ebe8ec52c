using System.Globalization;

namespace Brovanta.Game.Online.Account;

/// <summary>Names by two-letter code; <see cref="FlagArt"/> draws the flags. Codes come from outside, so any text is accepted.</summary>
public static class Countries
{
    public const string Default = "US";

    /// <summary>In characters: the longest name of a country has about fifty.</summary>
    public const int LongestName = 60;

    /// <summary>The code if the text is one, two letters of the Latin alphabet, in capitals; otherwise empty, which is none.</summary>
    public static string CodeOf(string? text) => text is { Length: 2 } && text.All(char.IsAsciiLetter) ? text.ToUpperInvariant() : "";

    /// <summary>A country's name from outside, as one line of at most <see cref="LongestName"/> characters.</summary>
    public static string NameFrom(string? text) => string.Concat(OneLine.Of(text ?? "").Trim().EnumerateRunes().Take(LongestName));

    public static bool IsKnown(string code) => Find(code) is not null;

    /// <summary>The English name; that of the default country for an unknown code, to go with its flag.</summary>
    public static string NameOf(string code) => (Find(code) ?? Find(Default))?.EnglishName ?? Default;

    private static RegionInfo? Find(string code)
    {
        if (code.Length != 2 || !code.All(char.IsAsciiLetter)) return null;

        try
        {
            return new RegionInfo(code);
        }
        catch (ArgumentException)
        {
            return null;
        }
    }
}
