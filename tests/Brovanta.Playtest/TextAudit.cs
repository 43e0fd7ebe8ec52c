using System.Collections.Concurrent;
using Brovanta.Engine.Drawing;
using Brovanta.Engine.Drawing.Text;
using Brovanta.Engine.Widgets;

namespace Brovanta.Playtest;

/// <summary>Reads and checks the labels on the screen without drawing it.</summary>
internal static class TextAudit
{
    /// <summary>
    /// The smallest type that a player can still read, in units of the 1080 × 1920 screen: 11 pixels in a 540 × 960 window.
    /// A text that its box shrinks below it is reported. It is judged in its own units, so that a panel that is
    /// scaled for a moment as it opens does not count.
    /// </summary>
    public const float SmallestLegibleSize = 22;

    private const int MostVerdicts = 4000;

    // Shaping is slow, and all the games of a test run show the same few hundred texts.
    private static readonly ConcurrentDictionary<(string, TextStyle, Vector2), string?> Verdicts = new();

    public static IEnumerable<Label> VisibleLabels(Scene scene) => Visible(scene).OfType<Label>();

    public static IEnumerable<string> Faults(Scene scene)
    {
        if (Verdicts.Count > MostVerdicts) Verdicts.Clear();
        var graphics = Visible(scene);
        return graphics.OfType<Label>().Select(label => Verdicts.GetOrAdd((label.Text, label.Style, label.Size), _ => Judge(label)))
            .OfType<string>().Concat(LabelPlacement.Faults(graphics));
    }

    private static List<Graphic> Visible(Scene scene)
    {
        var list = new DisplayList();
        list.Collect(scene);
        return [.. list.Graphics];
    }

    // The scripts of the game's languages beyond the one of its own typeface, by block of characters.
    private static readonly (int First, int Last, string Name)[] Scripts =
    [
        (0x0400, 0x052F, "Cyrillic, as in Russian"), (0x0600, 0x08FF, "Arabic"), (0xFB50, 0xFEFF, "Arabic"),
        (0x1100, 0x11FF, "Hangul, as in Korean"), (0x3130, 0x318F, "Hangul, as in Korean"), (0xAC00, 0xD7AF, "Hangul, as in Korean"),
        (0x3040, 0x30FF, "kana, as in Japanese"), (0x3400, 0x9FFF, "kanji, as in Japanese"), (0x1EA0, 0x1EFF, "Vietnamese"),
    ];

    /// <summary>The script of the text's first letter beyond the plainest Latin, which is what a missing font would lack.</summary>
    private static string ScriptOf(string text)
    {
        var letter = text.EnumerateRunes().Select(rune => rune.Value).FirstOrDefault(value => value > 0x24F);
        return Scripts.FirstOrDefault(script => letter >= script.First && letter <= script.Last).Name
            ?? (letter == 0 ? "the Latin script" : $"U+{letter:X4}");
    }

    private static string? Judge(Label label) => label.Measure() switch
    {
        { LacksGlyphs: true } => $"Text lacks a glyph of {ScriptOf(label.Text)}: \"{label.Text}\"",
        { Overflows: true } => $"Text overflows its box of {label.Size.X} x {label.Size.Y}: \"{label.Text}\"",
        { FontSize: var size } when size < label.Style.Size && size < SmallestLegibleSize =>
            $"Text is shrunk to {size:0.#} units, below the legible {SmallestLegibleSize}, in its box of {label.Size.X} x {label.Size.Y}: \"{label.Text}\"",
        _ => null,
    };
}
