using System.Globalization;

namespace Brovanta.Game.Online.Account;

/// <summary>Names and flags by two-letter code. Codes come from outside, so any text is accepted.</summary>
public static class Countries
{
    public const string Default = "US";

    private const int FirstFlagLetter = 0x1F1E6;

    public static bool IsKnown(string code) => Find(code) is not null;

    /// <summary>The English name; that of the default country for an unknown code, to go with its flag.</summary>
    public static string NameOf(string code) => (Find(code) ?? Find(Default))?.EnglishName ?? Default;

    /// <summary>The flag as an emoji: the code spelt in regional indicators.</summary>
    public static string FlagOf(string code) =>
        string.Concat((IsKnown(code) ? code.ToUpperInvariant() : Default)
            .Select(letter => char.ConvertFromUtf32(FirstFlagLetter + letter - 'A')));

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
