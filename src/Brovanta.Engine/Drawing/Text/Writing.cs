using System.Globalization;
using System.Text;

namespace Brovanta.Engine.Drawing.Text;

/// <summary>
/// Text from outside as the game's typefaces draw it: composed to its normal form, with no more marks on one letter than a
/// real script stacks, and without the private-use characters that no typeface of the game's has.
/// </summary>
public static class Writing
{
    /// <summary>Marks that stack over or under one letter: more than this in a row is no writing, only a tower of marks.</summary>
    public const int MostStackedMarks = 4;

    private static bool IsPrivate(Rune rune) => Rune.GetUnicodeCategory(rune) == UnicodeCategory.PrivateUse;

    /// <summary>The text as it is drawn; a broken surrogate becomes the replacement character.</summary>
    public static string Of(string text)
    {
        var kept = new StringBuilder(text.Length);
        foreach (var rune in text.EnumerateRunes())
            if (!IsPrivate(rune)) kept.Append(rune.ToString());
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
