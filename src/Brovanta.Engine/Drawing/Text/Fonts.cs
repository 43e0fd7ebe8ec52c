using Topten.RichTextKit;

namespace Brovanta.Engine.Drawing.Text;

/// <summary>The packaged typefaces, and for the scripts that those lack the system's or those shipped beside the game.</summary>
internal sealed class Fonts : FontMapper, ICharacterMatcher
{
    public const int HeavyWeight = 800;
    public const int ReadingWeight = 500;

    // The system's own first choice can be a calligraphic face, or one that draws flags as letters.
    private static readonly string[] Preferred = ["Noto Sans Arabic", "Noto Sans CJK JP", "Noto Color Emoji"];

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
        var candidates = character >= 0x1F000 ? Enumerable.Reverse(Preferred) : Preferred;
        match = candidates.Select(family => Family(family, style)).FirstOrDefault(font => font?.ContainsGlyph(character) == true)?.Typeface
                ?? ShippedFonts.BesideProgram.Match(character, weight)
                ?? SKFontManager.Default.MatchCharacter(null, style, ["ja"], character);
        return matches[(character, isHeavy)] = match;
    }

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
