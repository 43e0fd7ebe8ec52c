namespace Brovanta.Engine.Drawing;

/// <summary>
/// A node that draws. It is drawn again only where it has moved or has called <see cref="Invalidate"/>; while it moves by
/// less than half a pixel since it was last drawn, it is left as it was, and it is drawn exactly where it comes to rest.
/// </summary>
public abstract class Graphic : Node
{
    internal int Version { get; private set; }

    /// <summary>How it was drawn last, its place in the order of that frame, and where it was in that frame.</summary>
    internal (Placement Placement, int Order, long Pass, Placement Seen) Drawn;

    /// <summary>All that <see cref="Draw"/> may touch, in its own coordinates.</summary>
    public virtual SKRect Bounds => new(-Size.X / 2, -Size.Y / 2, Size.X / 2, Size.Y / 2);

    /// <summary>Whether the whole box is painted over, so that nothing behind it need be drawn.</summary>
    public virtual bool IsOpaque => false;

    /// <summary>The art that it would draw now, to be rasterised before it is first shown.</summary>
    public virtual IEnumerable<SpriteKey> Sprites => [];

    /// <summary>Draws around the node's origin, in units, with y running down as the canvas has it.</summary>
    public abstract void Draw(DrawContext context);

    public override void Invalidate()
    {
        Version++;
        base.Invalidate();
    }
}

/// <summary>Everything that decides which pixels a graphic paints.</summary>
internal readonly record struct Placement(SKMatrix Matrix, float Opacity, SKRectI Clip, SKRectI Area, int Version)
{
    /// <summary>Whether the two paint the same but for a shift of no corner of <paramref name="bounds"/> by as much as <paramref name="pixels"/>.</summary>
    public bool IsWithin(in Placement other, SKRect bounds, float pixels) =>
        Opacity == other.Opacity && Clip == other.Clip && Version == other.Version &&
        IsWithin(other.Matrix, new SKPoint(bounds.Left, bounds.Top), pixels) &&
        IsWithin(other.Matrix, new SKPoint(bounds.Right, bounds.Top), pixels) &&
        IsWithin(other.Matrix, new SKPoint(bounds.Left, bounds.Bottom), pixels) &&
        IsWithin(other.Matrix, new SKPoint(bounds.Right, bounds.Bottom), pixels);

    private bool IsWithin(SKMatrix other, SKPoint corner, float pixels) =>
        SKPoint.DistanceSquared(Matrix.MapPoint(corner), other.MapPoint(corner)) < pixels * pixels;
}
