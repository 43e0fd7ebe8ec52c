using Brovanta.Game.Theme.Shapes;

namespace Brovanta.Game.Board.Looks;

/// <summary>Something that stands on the board, drawn as the camera sees it with the board turned by <paramref name="Angle"/>.</summary>
/// <param name="Extent">The box, in world units; its middle is the point that the solid stands on.</param>
public abstract record SolidArt(float Angle, Vector2 Extent) : Art
{
    public static TiltedCamera Camera { get; } = new(35);

    /// <summary>A board being turned shows it in the frame that asks for it, or the board would have a gap.</summary>
    public override bool IsInMotion => Angle % 60 != 0;

    public override void Draw(SKCanvas canvas, SKSize size)
    {
        canvas.Translate(size.Width / 2, size.Height / 2);
        Draw(canvas, Camera.ToCanvas(Angle, size.Width / Extent.X), size.Width / Extent.X);
    }

    /// <param name="scale">Canvas units to the world unit.</param>
    protected abstract void Draw(SKCanvas canvas, Matrix4x4 pose, float scale);

    protected static Matrix4x4 Raised(in Matrix4x4 pose, float height) => Matrix4x4.CreateTranslation(0, 0, height) * pose;

    protected static void Fill(SKCanvas canvas, SKPath path, SKColor top, SKColor bottom)
    {
        using var shader = Brush.Gradient(path.Bounds, top, bottom);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawPath(path, paint);
    }

    protected static SKPaint Pen(SKColor color, float width) => new()
    {
        IsAntialias = true,
        Color = color,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    /// <summary>A line through points of a plane, given as x, y, x, y ...</summary>
    protected static void Trace(SKCanvas canvas, SKMatrix plane, SKPaint pen, params float[] points) =>
        canvas.DrawPoints(SKPointMode.Polygon, [.. points.Chunk(2).Select(point => plane.MapPoint(point[0], point[1]))], pen);
}
