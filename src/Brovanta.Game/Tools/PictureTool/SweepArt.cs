/*
 * Paints a region's sweep lines, their end points and the badge anchor in the picture's own
 * coordinates, which Draw maps onto a canvas that covers just the region's box.
 */
using Brovanta.Game.Screens.Pictures;

namespace Brovanta.Game.Tools.PictureTool;

/// <summary>A region's sweep lines with their two points, and its badge's anchor in gold. The box is the region's.</summary>
internal sealed record SweepArt(SKRectI Box, SKPointI Badge, IReadOnlyList<SKPointI> Points) : Art
{
    public SweepArt(ItemDraw item) : this(item.Box, item.PointShowDrawPercent, item.ListPoint)
    {
    }

    /// <summary>
    /// The widest mark is 18 across, so one centred on the box's edge reaches 9 beyond it.
    /// </summary>
    public override float Overhang => 10;

    public override void Draw(SKCanvas canvas, SKSize size)
    {
        // Scaling comes first so that the translation counts in picture units; the other way
        // round, the offset would not be scaled.
        canvas.Scale(size.Width / Box.Width);
        canvas.Translate(-Box.Left, -Box.Top);
        SKPoint[] points = [.. Points.Select(point => (SKPoint)point)];
        Mark(SKPointMode.Lines, points, 1.5f, Palette.Navy.WithAlpha(110));
        Mark(SKPointMode.Points, points, 8, Palette.Navy);
        Mark(SKPointMode.Points, points, 4, Palette.White);
        Mark(SKPointMode.Points, [Badge], 18, Palette.Navy);
        Mark(SKPointMode.Points, [Badge], 12, Palette.Gold);

        void Mark(SKPointMode mode, SKPoint[] at, float width, SKColor color)
        {
            using var pen = new SKPaint { IsAntialias = true, Color = color, StrokeWidth = width, StrokeCap = SKStrokeCap.Round };
            canvas.DrawPoints(mode, at, pen);
        }
    }
}
