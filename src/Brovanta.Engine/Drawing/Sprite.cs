/*
 * Draws a piece of art once into an image of whole pixels, whose size in bytes and last use let
 * the cache hold to its budget.
 */
namespace Brovanta.Engine.Drawing;

/// <summary>The pixels of a piece of art, its overhang included, centred on its box.</summary>
public sealed class Sprite
{
    private Sprite(SKImage image) => (Image, Width, Height) = (image, image.Width, image.Height);

    public SKImage Image { get; }

    public int Width { get; }

    public int Height { get; }

    internal long Bytes => 4L * Width * Height;

    /// <summary>
    /// A count from the cache's clock, not a time; the lowest are dropped first.
    /// </summary>
    internal long LastUse { get; set; }

    public static Sprite Rasterise(Art art, Vector2 size, float scale)
    {
        var margin = (int)MathF.Ceiling(art.Overhang * scale);
        var (width, height) = (Math.Max(1, (int)MathF.Round(size.X * scale)), Math.Max(1, (int)MathF.Round(size.Y * scale)));
        var alpha = art.IsOpaque ? SKAlphaType.Opaque : SKAlphaType.Premul;
        using var surface =
            SKSurface.Create(new SKImageInfo(width + 2 * margin, height + 2 * margin, SKImageInfo.PlatformColorType, alpha));
        surface.Canvas.Translate(margin, margin);
        // Scales by the rounded box, not by scale, so that its edges fall on whole pixels: 10.3
        // units at 1.5 make 15 pixels, drawn at 15 / 10.3.
        surface.Canvas.Scale(width / size.X, height / size.Y);
        art.Draw(surface.Canvas, new SKSize(size.X, size.Y));
        return new Sprite(surface.Snapshot());
    }
}
