using System.Globalization;

namespace Brovanta.Game.Online.Account;

/// <summary>Names by two-letter code; <see cref="FlagArt"/> draws the flags. Codes come from outside, so any text is accepted.</summary>
public static class Countries
{
    public const string Default = "US";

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
