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

    public static IEnumerable<Label> VisibleLabels(Scene scene)
    {
        var list = new DisplayList();
        list.Collect(scene);
        return list.Graphics.OfType<Label>();
    }

    public static IEnumerable<string> Faults(Scene scene)
    {
        if (Verdicts.Count > MostVerdicts) Verdicts.Clear();
        return VisibleLabels(scene).Select(label => Verdicts.GetOrAdd((label.Text, label.Style, label.Size), _ => Judge(label)))
            .OfType<string>();
    }

    private static string? Judge(Label label) => label.Measure() switch
    {
        { LacksGlyphs: true } => $"Text lacks a glyph: \"{label.Text}\"",
        { Overflows: true } => $"Text overflows its box of {label.Size.X} x {label.Size.Y}: \"{label.Text}\"",
        { FontSize: var size } when size < label.Style.Size && size < SmallestLegibleSize =>
            $"Text is shrunk to {size:0.#} units, below the legible {SmallestLegibleSize}, in its box of {label.Size.X} x {label.Size.Y}: \"{label.Text}\"",
        _ => null,
    };
}
