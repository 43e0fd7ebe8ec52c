namespace Brovanta.Engine.Drawing;

/// <summary>
/// A drawing that is rasterised once for each size and then only copied. Equal records share their pixels, and
/// <see cref="Draw"/> may run on any thread, so it must depend on nothing but the record's own values.
/// </summary>
public abstract record Art
{
    /// <summary>How far the drawing reaches beyond its box, in units: room for an outline or a shadow.</summary>
    public virtual float Overhang => 0;

    /// <summary>Whether every pixel of the box is fully painted.</summary>
    public virtual bool IsOpaque => false;

    /// <summary>Blurry art loses nothing when it is turned or scaled without filtering, which is much cheaper.</summary>
    public virtual bool IsSoft => false;

    /// <summary>Art that will be different in the next frame is kept for this one only.</summary>
    public virtual bool IsPassing => false;

    /// <summary>Art of something in motion is rasterised in the frame that asks for it, however long that frame has taken.</summary>
    public virtual bool IsInMotion => IsPassing;

    /// <summary>Art that takes longer than a frame to draw appears a moment late rather than hold one up.</summary>
    public virtual bool IsSlow => false;

    /// <summary>Draws into the box from (0, 0) to <paramref name="size"/>, y down.</summary>
    public abstract void Draw(SKCanvas canvas, SKSize size);
}
