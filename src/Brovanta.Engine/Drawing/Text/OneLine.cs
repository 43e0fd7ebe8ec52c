using System.Globalization;
using System.Text;

namespace Brovanta.Engine.Drawing.Text;

/// <summary>
/// What of a text may stand in one line among other texts: no control characters or line breaks, and none of the invisible
/// format characters that change how the text around them is drawn, such as the marks, embeddings, overrides and isolates
/// that turn its direction. The two joiners stay, as emoji and several scripts are written with them. The text is composed
/// to its normal form, keeps no more marks on one letter than a real script stacks, and no private-use character, which
/// no typeface of the game's draws.
/// </summary>
public static class OneLine
{
    private const int ZeroWidthNonJoiner = 0x200C, ZeroWidthJoiner = 0x200D;

    /// <summary>Marks that stack over or under one letter: more than this in a row is no writing, only a tower of marks.</summary>
    public const int MostStackedMarks = 4;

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
        return WithFewMarks(kept.ToString().Normalize(NormalizationForm.FormD)).Normalize(NormalizationForm.FormC);
    }

    /// <summary>
    /// At most <see cref="MostStackedMarks"/> marks in a row over one letter, and never the same mark twice in a row, which
    /// draws as one blot. The text is decomposed, so that the marks of a composed letter count too.
    /// </summary>
    private static string WithFewMarks(string text)
    {
        var kept = new StringBuilder(text.Length);
        var (inRow, last) = (0, default(Rune));
        foreach (var rune in text.EnumerateRunes())
        {
            var isMark = Rune.GetUnicodeCategory(rune) is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark;
            if (isMark && (inRow == MostStackedMarks || rune == last)) continue;
            inRow = isMark ? inRow + 1 : 0;
            last = rune;
            kept.Append(rune.ToString());
        }

        return kept.ToString();
    }
}
