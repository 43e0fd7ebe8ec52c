/*
 * Cuts a text, in order, into plain and coloured pieces that TextLayout shapes one after another;
 * pieces may be empty, which the caller skips, and an unclosed tag stays in the plain text.
 */
using System.Text.RegularExpressions;

namespace Brovanta.Engine.Drawing.Text;

/// <summary>Reads &lt;color=#RRGGBB&gt;, &lt;color=#RRGGBBAA&gt; and &lt;color='yellow'&gt; ... &lt;/color&gt; in a text.</summary>
internal static partial class ColorTags
{
    private const uint Yellow = 0xFFEB04FF;

    public static IEnumerable<(string Text, SKColor Color)> Split(string text, SKColor plain)
    {
        var at = 0;
        if (text.Contains('<'))
        {
            foreach (Match match in Tagged().Matches(text))
            {
                var rgba = match.Groups[1].Success ? Convert.ToUInt32(match.Groups[1].Value.PadRight(8, 'f'), 16) : Yellow;
                yield return (text[at..match.Index], plain);
                // SKColor takes alpha in the top byte, so the lowest byte moves there: 12AB34,
                // padded to 0x12AB34FF, becomes 0xFF12AB34.
                yield return (match.Groups[2].Value, new SKColor(rgba >> 8 | rgba << 24));
                at = match.Index + match.Length;
            }
        }

        yield return (text[at..], plain);
    }

    [GeneratedRegex("<color=(?:#([0-9a-fA-F]{6}|[0-9a-fA-F]{8})|'yellow')>(.*?)</color>", RegexOptions.Singleline)]
    private static partial Regex Tagged();
}
