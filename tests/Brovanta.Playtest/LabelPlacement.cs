using Brovanta.Engine.Drawing;
using Brovanta.Engine.Widgets;
using Brovanta.Game.Screens.Home;
using Brovanta.Game.Screens.Popups;
using Brovanta.Game.Theme;
using Brovanta.Game.Theme.Shapes;
using SkiaSharp;

namespace Brovanta.Playtest;

/// <summary>
/// Checks where the letters of the labels on the screen stand: inside the panel that holds each, and under no badge. A
/// label's panel is the nearest part above it in the tree that paints a box: a dialog's frame, a card, a ribbon.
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
        var labels = new List<(Label Label, SKRect Letters)>();
        foreach (var graphic in graphics)
        {
            if (graphic is Label { Text.Length: > 0 } label && Letters(label) is { IsEmpty: false } letters)
            {
                labels.Add((label, letters));
                if (PanelOf(label) is { } panel && !Inflate(Box(panel), Slack).Contains(letters))
                    yield return $"Text stands out of its panel of {panel.Size.X} x {panel.Size.Y}: \"{label.Text}\"";
            }
            else if (graphic.Parent is Badge badge && graphic == badge.Children[0])
            {
                foreach (var (covered, _) in labels.Where(seen => CanCover(badge, seen.Label) && Covers(badge, seen.Letters)))
                    yield return $"A badge \"{badge.Label.Text}\" covers the text \"{covered.Text}\"";
            }
        }
    }

    /// <summary>
    /// Whether the badge stands over the label by design rather than by chance: on the same screen (what lies behind a
    /// popup is dimmed or hidden by it), on the same page of what scrolls (a page passes under what stands still over it),
    /// and not laid over the badge that holds the label, to take its place.
    /// </summary>
    private static bool CanCover(Badge badge, Label label) =>
        Above<PopupView>(badge) == Above<PopupView>(label) && Scroller(badge) == Scroller(label) && !IsWithin(label, badge)
        && (Above<Badge>(badge) is not { } host || !IsWithin(label, host));

    private static Node? Scroller(Node node) => (Node?)Above<ScrollView>(node) ?? Above<PicturePager>(node);

    private static T? Above<T>(Node node) where T : Node
    {
        for (var above = node.Parent; above is not null; above = above.Parent)
            if (above is T found) return found;
        return null;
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

    /// <summary>Whether the badge, at the largest that its pulse makes it, lies over any of the letters.</summary>
    private static bool Covers(Badge badge, SKRect letters)
    {
        var grown = badge is NoticeIcon ? NoticeIcon.PulsePeak / badge.Zoom : 1;
        var box = Box(badge);
        var (radius, middle) = (box.Height / 2 * grown, new SKPoint(box.MidX, box.MidY));
        var reach = Math.Max(0, box.Width - box.Height) / 2 * grown;

        // Its plate is rounded at both ends: within its radius of the line between the centres of those ends.
        var across = Math.Max(0, Math.Max(letters.Left - (middle.X + reach), middle.X - reach - letters.Right));
        var up = Math.Max(0, Math.Max(letters.Top - middle.Y, middle.Y - letters.Bottom));
        return across * across + up * up < radius * radius;
    }

    private static bool IsWithin(Node node, Node above)
    {
        for (var parent = node.Parent; parent is not null; parent = parent.Parent)
            if (parent == above) return true;
        return false;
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
