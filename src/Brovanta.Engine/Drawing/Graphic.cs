namespace Brovanta.Engine.Drawing;

/// <summary>A node that draws. It is drawn again only where it has moved or has called <see cref="Invalidate"/>.</summary>
public abstract class Graphic : Node
{
    internal int Version { get; private set; }

    /// <summary>How it was drawn last, and its place in the order of that frame.</summary>
    internal (Placement Placement, int Order, long Pass) Drawn { get; set; }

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
internal readonly record struct Placement(SKMatrix Matrix, float Opacity, SKRectI Clip, SKRectI Area, int Version);
