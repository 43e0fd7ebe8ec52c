using Brovanta.Engine.Drawing;
using Brovanta.Engine.Widgets;
using Brovanta.Game.Theme.Shapes;
using SkiaSharp;

namespace Brovanta.Playtest;

/// <summary>
/// Checks where the letters of the labels on the screen stand: inside the panel that holds each. A label's panel is the
/// nearest part above it in the tree that paints a box: a dialog's frame, a card, a ribbon.
/// </summary>
internal static class LabelPlacement
{
    // How far letters rise over their baseline and fall under it, in type sizes, with room for every script.
    private const float Ascent = 0.9f;
    private const float Descent = 0.25f;

    /// <summary>What the outline and the rounding of a panel's corners may take of a letter, in units.</summary>
    private const float Slack = 6;

    public static IEnumerable<string> Faults(IReadOnlyList<Graphic> graphics)
    {
        foreach (var label in graphics.OfType<Label>())
        {
            if (label.Text.Length > 0 && Letters(label) is { IsEmpty: false } letters && PanelOf(label) is { } panel
                && !Inflate(Box(panel), Slack).Contains(letters))
                yield return $"Text stands out of its panel of {panel.Size.X} x {panel.Size.Y}: \"{label.Text}\"";
        }
    }

    /// <summary>The nearest node above that paints a box, if any.</summary>
    private static Image? PanelOf(Node node)
    {
        for (var above = node.Parent; above is not null; above = above.Parent)
            if (above is Image { Art: PanelArt or PlateArt or SlabArt } image) return image;
        return null;
    }

    /// <summary>The letters of the label on the screen, as far as what clips them lets them show.</summary>
    private static SKRect Letters(Label label)
    {
        var layout = label.Measure();
        if (layout.Runs.Count == 0) return SKRect.Empty;

        // Glyphs are placed by their baselines, from the box's top left with y down.
        var points = layout.Runs.SelectMany(run => run.Positions).ToList();
        var (left, top, bottom) = (points.Min(point => point.X), points.Min(point => point.Y), points.Max(point => point.Y));
        var (size, half) = (layout.FontSize, label.Size / 2);
        var letters = Box(label, new SKRect(
            left - half.X, half.Y - top + size * Ascent, left + layout.Extent.X - half.X, half.Y - bottom - size * Descent));
        for (var above = label.Parent; above is not null; above = above.Parent)
            if (above.ClipsChildren) letters.Intersect(Box(above));
        return letters;
    }

    private static SKRect Box(Node node) => Box(node, new SKRect(-node.Size.X / 2, node.Size.Y / 2, node.Size.X / 2, -node.Size.Y / 2));

    /// <summary>A box of the node's own, from its top left to its bottom right with y up, as it lies on the screen (y down).</summary>
    private static SKRect Box(Node node, SKRect local)
    {
        var world = node.WorldMatrix;
        var corners = new[] { (local.Left, local.Top), (local.Right, local.Top), (local.Left, local.Bottom), (local.Right, local.Bottom) }
            .Select(corner => Vector3.Transform(new Vector3(corner.Item1, corner.Item2, 0), world)).ToList();
        return new SKRect(corners.Min(c => c.X), -corners.Max(c => c.Y), corners.Max(c => c.X), -corners.Min(c => c.Y));
    }

    private static SKRect Inflate(SKRect box, float by) => SKRect.Inflate(box, by, by);
}
