using Brovanta.Game.Board.Rules;

namespace Brovanta.Game.Board.Looks;

/// <summary>The slab with a well for each cell, around <paramref name="Middle"/>.</summary>
public sealed record FloorArt(BoardShape Shape, Vector2 Middle, float Reach, float Angle)
    : SolidArt(Angle, new Vector2(2 * Reach, 2 * Reach * Camera.Squash + 0.5f))
{
    /// <summary>How far the slab's rim lies from the middle of an outer cell.</summary>
    public const float RimRadius = 0.52f;

    protected override void Draw(SKCanvas canvas, Matrix4x4 pose, float scale)
    {
        var plane = Prism.Plane(pose, 0);
        var centres = Shape.Indexes.Select(index => Shape.PositionOf(index) - Middle).Select(at => plane.MapPoint(at.X, at.Y)).ToList();
        using var paint = new SKPaint { IsAntialias = true };
        using var rim = Hexagons(plane, centres, RimRadius);
        ReadOnlySpan<(float, SKColor)> layers = [(0.17f, Palette.Shadow), (0.085f, Palette.Navy), (0, new SKColor(0xFFE6EAFF))];
        foreach (var (drop, color) in layers)
        {
            paint.Color = color;
            canvas.Translate(0, drop * scale);
            canvas.DrawPath(rim, paint);
            canvas.Translate(0, -drop * scale);
        }

        using var top = Hexagons(plane, centres, RimRadius - 0.035f);
        paint.Color = new SKColor(0xFF444CA8);
        canvas.DrawPath(top, paint);

        // A dark hexagon with a lighter one low inside it reads as a hollow.
        using var walls = Hexagons(plane, centres, 0.415f);
        using var bottoms = Hexagons(plane, centres, 0.385f);
        paint.Color = new SKColor(0xFF202260);
        canvas.DrawPath(walls, paint);
        paint.Color = new SKColor(0xFF31368A);
        canvas.Translate(0, 0.022f * scale);
        canvas.DrawPath(bottoms, paint);
    }

    private static SKPath Hexagons(SKMatrix plane, List<SKPoint> centres, float radius)
    {
        using var one = Prism.Hexagon(plane, radius);
        using var builder = new SKPathBuilder();
        foreach (var centre in centres) builder.AddPath(one, centre.X, centre.Y);
        return builder.Detach();
    }
}
