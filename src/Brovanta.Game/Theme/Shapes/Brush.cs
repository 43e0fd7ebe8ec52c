/*
 * Wraps Skia calls as helpers for filling, outlining and shaping the theme's art. The fill and
 * stroke methods release their own paints and shaders, while Gradient and Hexagon hand over native
 * objects that the caller must dispose.
 */
namespace Brovanta.Game.Theme.Shapes;

/// <summary>The few strokes from which art is drawn in code.</summary>
public static class Brush
{
    public static void FillRound(this SKCanvas canvas, SKRect box, float radius, SKColor color)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        canvas.DrawRoundRect(box, radius, radius, paint);
    }

    public static void FillRound(this SKCanvas canvas, SKRect box, float radius, SKColor top, SKColor bottom)
    {
        using var shader = Gradient(box, top, bottom);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawRoundRect(box, radius, radius, paint);
    }

    /// <summary>A line just inside the box's edge.</summary>
    public static void StrokeRound(this SKCanvas canvas, SKRect box, float radius, float width, SKColor color)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color, Style = SKPaintStyle.Stroke, StrokeWidth = width };
        // Skia centres a stroke on its path, so the path moves in by half the width and the radius
        // shrinks to match. With radius 84 and width 4 the path has radius 82, and its outer edge
        // meets the box.
        canvas.DrawRoundRect(SKRect.Inflate(box, -width / 2, -width / 2), radius - width / 2, radius - width / 2, paint);
    }

    /// <summary>
    /// Runs straight down between the box's own edges in canvas coordinates, so pass the box that
    /// will be painted.
    /// </summary>
    public static SKShader Gradient(SKRect box, SKColor top, SKColor bottom) =>
        SKShader.CreateLinearGradient(new SKPoint(0, box.Top), new SKPoint(0, box.Bottom), [top, bottom], SKShaderTileMode.Clamp);

    /// <summary>A hexagon with corners at its left and right.</summary>
    public static SKPath Hexagon(SKPoint centre, float radius)
    {
        using var builder = new SKPathBuilder();
        // Corners fall at 0, 60 up to 300 degrees, so the first is at the right and the fourth at
        // the left.
        builder.AddPoly([.. Enumerable.Range(0, 6).Select(i => centre + Polar(radius, i * 60))]);
        return builder.Detach();
    }

    /// <summary>
    /// Canvas y grows downwards, so angles turn clockwise: 90 degrees lies below the origin.
    /// </summary>
    public static SKPoint Polar(float radius, float degrees)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        return new SKPoint(cos * radius, sin * radius);
    }

    public static SKRect Moved(this SKRect box, float x, float y) => SKRect.Create(box.Left + x, box.Top + y, box.Width, box.Height);
}
