using System.Text;
using Topten.RichTextKit;

namespace Brovanta.Engine.Drawing.Text;

/// <summary>Glyphs of one typeface and colour, placed from the top left of the text's box.</summary>
public sealed record GlyphRun(SKTypeface Typeface, SKColor Color, ushort[] Glyphs, SKPoint[] Positions);

/// <summary>A text shaped, wrapped and shrunk until it fits its box.</summary>
/// <param name="Extent">The size that the lines take up.</param>
/// <param name="Overflows">It does not fit even at the smallest size allowed.</param>
public sealed record TextLayout(IReadOnlyList<GlyphRun> Runs, float FontSize, Vector2 Extent, bool Overflows)
{
    /// <summary>The distance between baselines in type sizes, the same for every script.</summary>
    public const float LinePitch = 1.24f;

    private const float SmallestShare = 0.5f;
    private const float BaselineInLine = 0.98f;

    // The shaper keeps buffers and fonts that all its users share.
    private static readonly Lock Shaper = new();

    public bool LacksGlyphs => Runs.Any(run => run.Glyphs.Contains((ushort)0));

    public static TextLayout Fit(string text, TextStyle style, Vector2 box)
    {
        text = text.Trim(' ');
        lock (Shaper)
        {
            for (var share = 1f; ; share *= 0.93f)
            {
                var size = style.Size * share;
                var block = Shape(text, style, size, box.X);
                var height = (block.Lines.Count - 1) * size * LinePitch + size;
                var fits = height <= box.Y + 1 && !BreaksInsideWord(block);
                if (fits || share <= SmallestShare) return Place(block, style, size, box, !fits);
            }
        }
    }

    private static TextBlock Shape(string text, TextStyle style, float size, float width)
    {
        var block = new TextBlock
        {
            FontMapper = Fonts.Shared,
            MaxWidth = width,
            BaseDirection = StartsRightToLeft(text) ? TextDirection.RTL : TextDirection.LTR,
            Alignment = style.Align switch
            {
                TextAlign.Left => TextAlignment.Left,
                TextAlign.Right => TextAlignment.Right,
                TextAlign.Start => TextAlignment.Auto,
                _ => TextAlignment.Center,
            },
        };
        var weight = style.IsReading ? Fonts.ReadingWeight : Fonts.HeavyWeight;
        foreach (var (part, color) in style.IsLiteral ? [(text, style.Color)] : ColorTags.Split(text, style.Color))
            if (part.Length > 0) block.AddText(JoinWords(part), new Style { FontSize = size, FontWeight = weight, TextColor = color });
        return block;
    }

    private static bool StartsRightToLeft(string text) => text.FirstOrDefault(char.IsLetter) is >= '\u0590' and <= '\u08FF';

    /// <summary>
    /// Whether a line begins inside a word: between two letters of a script that spaces its words, between two katakana
    /// (a loanword), or between two kanji (a compound). Japanese may break between kana, or where kana meets a kanji.
    /// </summary>
    private static bool BreaksInsideWord(TextBlock block) => block.Lines.Skip(1).Any(line =>
        line.Start > 0 && line.Start < block.Length && IsInsideWord(block.CodePoints[line.Start - 1], block.CodePoints[line.Start]));

    private static bool IsInsideWord(int before, int after) =>
        before == WordJoiner || after == WordJoiner || (WordOf(before) is var kind and not Word.None && WordOf(after) == kind);

    /// <summary>Keeps the shaper, which may break between any two characters of these scripts, from breaking inside a word.</summary>
    private static string JoinWords(string text)
    {
        var joined = new StringBuilder(text.Length);
        for (var i = 0; i < text.Length; i++)
        {
            if (i > 0 && WordOf(text[i]) is Word.Katakana or Word.Kanji or Word.Hangul && WordOf(text[i - 1]) == WordOf(text[i]))
                joined.Append(WordJoiner);
            joined.Append(text[i]);
        }

        return joined.ToString();
    }

    /// <summary>U+2060, which forbids a break on either side and is not drawn.</summary>
    private const char WordJoiner = '\u2060';

    private enum Word { None, Spaced, Katakana, Kanji, Hangul }

    private static Word WordOf(int character) => character switch
    {
        >= 0x30A1 and <= 0x30FA or >= 0x30FC and <= 0x30FF or >= 0x31F0 and <= 0x31FF or >= 0xFF66 and <= 0xFF9F => Word.Katakana,
        0x3005 or >= 0x3400 and <= 0x4DBF or >= 0x4E00 and <= 0x9FFF or >= 0xF900 and <= 0xFAFF => Word.Kanji,
        >= 0x1100 and <= 0x11FF or >= 0x3130 and <= 0x318F or >= 0xAC00 and <= 0xD7AF => Word.Hangul,
        < 0x2E80 when char.IsLetterOrDigit((char)character) || character is ':' or '/' => Word.Spaced,
        _ => Word.None,
    };

    private static TextLayout Place(TextBlock block, TextStyle style, float size, Vector2 box, bool overflows)
    {
        var height = block.Lines.Count * size * LinePitch;
        var baseline = (style.AlignTop ? 0 : (box.Y - height) / 2) + size * BaselineInLine;
        var runs = new List<GlyphRun>();
        foreach (var line in block.Lines)
        {
            var lift = baseline - line.YCoord - line.BaseLine;
            foreach (var run in line.Runs.Where(run => run.RunKind != FontRunKind.TrailingWhitespace && run.Glyphs.Length > 0))
            {
                var positions = run.GlyphPositions.ToArray().Select(point => new SKPoint(point.X, point.Y + lift));
                runs.Add(new GlyphRun(run.Typeface, run.Style.TextColor, run.Glyphs.ToArray(), [.. positions]));
            }

            baseline += size * LinePitch;
        }

        return new TextLayout(runs, size, new Vector2(block.MeasuredWidth, height), overflows);
    }
}
