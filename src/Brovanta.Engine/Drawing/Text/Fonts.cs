using Topten.RichTextKit;

namespace Brovanta.Engine.Drawing.Text;

/// <summary>The packaged typefaces, and for the scripts that those lack the system's or those shipped beside the game.</summary>
internal sealed class Fonts : FontMapper, ICharacterMatcher
{
    public const int HeavyWeight = 800;
    public const int ReadingWeight = 500;

    // The system's own first choice can be a calligraphic face, or one that draws flags as letters.
    private const string Arabic = "Noto Sans Arabic", Cjk = "Noto Sans CJK JP", Emoji = "Noto Color Emoji";

    private readonly SKTypeface heavy = Load("Heavy.ttf");
    private readonly SKTypeface reading = Load("Reading.ttf");
    private readonly Dictionary<(string Family, bool IsHeavy), SKFont?> families = [];
    private readonly Dictionary<(int Character, bool IsHeavy), SKTypeface?> matches = [];

    private Fonts() => FontFallback.CharacterMatcher = this;

    public static Fonts Shared { get; } = new();

    public override SKTypeface TypefaceFromStyle(IStyle style, bool ignoreFontVariants) =>
        style.FontWeight == HeavyWeight ? heavy : reading;

    public SKTypeface? MatchCharacter(string familyName, int weight, int width, SKFontStyleSlant slant, string[] bcp47, int character)
    {
        var isHeavy = weight >= HeavyWeight;
        if (matches.TryGetValue((character, isHeavy), out var match)) return match;

        var style = isHeavy ? SKFontStyle.Bold : SKFontStyle.Normal;
        match = (PreferredFor(character) is { } family && Family(family, style) is { } font && font.ContainsGlyph(character)
                    ? font.Typeface
                    : null)
                ?? ShippedFonts.BesideProgram.Match(character, weight)
                ?? SKFontManager.Default.MatchCharacter(null, style, ["ja"], character);
        return matches[(character, isHeavy)] = match;
    }

    /// <summary>
    /// The face to try first for a character of a script that the packaged faces lack. Each is large, so it is opened only
    /// when a text needs its script.
    /// </summary>
    private static string? PreferredFor(int character) => character switch
    {
        >= 0x0600 and <= 0x08FF or >= 0xFB50 and <= 0xFDFF or >= 0xFE70 and <= 0xFEFF => Arabic,
        >= 0x1F000 and <= 0x1FAFF or >= 0x2600 and <= 0x27BF or >= 0xE0020 and <= 0xE007F or 0x200D or 0xFE0F => Emoji,
        >= 0x1100 and <= 0x11FF or >= 0x2E80 and <= 0x9FFF or >= 0xAC00 and <= 0xD7FF or >= 0xF900 and <= 0xFAFF
            or >= 0xFE30 and <= 0xFE4F or >= 0xFF00 and <= 0xFFEF or >= 0x20000 and <= 0x3FFFF => Cjk,
        _ => null,
    };

    private static SKTypeface Load(string name)
    {
        using var stream = typeof(Fonts).Assembly.GetManifestResourceStream(name);
        using var data = SKData.Create(stream);
        return SKTypeface.FromData(data);
    }

    private SKFont? Family(string name, SKFontStyle style)
    {
        var key = (name, style == SKFontStyle.Bold);
        if (!families.TryGetValue(key, out var font))
            families[key] = font = SKFontManager.Default.MatchFamily(name, style) is { } face ? new SKFont(face) : null;
        return font;
    }
}
