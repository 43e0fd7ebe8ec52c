using System.Globalization;
using System.Text;

namespace Brovanta.Engine.Drawing.Text;

/// <summary>
/// What of a text may stand in one line among other texts: no control characters or line breaks, and none of the invisible
/// format characters that change how the text around them is drawn, such as the marks, embeddings, overrides and isolates
/// that turn its direction. The two joiners stay, as emoji and several scripts are written with them. What is left is
/// written as <see cref="Writing"/> has it.
/// </summary>
public static class OneLine
{
    private const int ZeroWidthNonJoiner = 0x200C, ZeroWidthJoiner = 0x200D;

    public static bool Keeps(Rune rune) => Rune.GetUnicodeCategory(rune) switch
    {
        UnicodeCategory.Control or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator => false,
        UnicodeCategory.PrivateUse => false,
        UnicodeCategory.Format => rune.Value is ZeroWidthNonJoiner or ZeroWidthJoiner,
        _ => true,
    };

    /// <summary>The text without what it may not keep; a broken surrogate becomes the replacement character.</summary>
    public static string Of(string text)
    {
        var kept = new StringBuilder(text.Length);
        foreach (var rune in text.EnumerateRunes())
            if (Keeps(rune)) kept.Append(rune.ToString());
        return Writing.Of(kept.ToString());
    }
}
