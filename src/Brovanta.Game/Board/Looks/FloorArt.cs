using Brovanta.Game.Board.Rules;

namespace Brovanta.Game.Board.Looks;

/// <summary>One cell's part of the slab: its face and the well in it. The slab stamps this around a rim that it fills itself.</summary>
public sealed record FloorArt(float Angle) : SolidArt(Angle, new Vector2(2 * TopRadius + 0.02f, 2 * TopRadius * Camera.Squash + 0.08f))
{
    /// <summary>How far the slab's rim lies from the middle of an outer cell.</summary>
    public const float RimRadius = 0.52f;

    private const float TopRadius = RimRadius - 0.035f;

    /// <summary>The rim's layers from the bottom up: how far each lies below the face, in world units, and its colour.</summary>
    private static readonly (float Drop, SKColor Color)[] RimLayers =
        [(0.17f, Palette.Shadow), (0.085f, Palette.Navy), (0, new SKColor(0xFFE6EAFF))];

    /// <summary>The outline of the slab's rim on the board, around a middle, in world units.</summary>
    public static SKPath Rim(BoardShape shape, Vector2 middle)
    {
        using var hexagons = new SKPathBuilder();
        foreach (var index in shape.Indexes)
        {
            var cell = shape.PositionOf(index) - middle;
            using var hexagon = Prism.Hexagon(SKMatrix.CreateTranslation(cell.X, cell.Y), RimRadius);
            hexagons.AddPath(hexagon);
        }

        using var overlapping = hexagons.Detach();
        return overlapping.Simplify() ?? new SKPath(overlapping);
    }

    /// <summary>Fills the rim, already laid on the board's plane as the canvas sees it.</summary>
    /// <param name="scale">Canvas units to the world unit.</param>
    public static void DrawRim(SKCanvas canvas, SKPath rim, float scale, Func<SKColor, SKPaint> paint)
    {
        foreach (var (drop, color) in RimLayers)
        {
            canvas.Translate(0, drop * scale);
            canvas.DrawPath(rim, paint(color));
            canvas.Translate(0, -drop * scale);
        }
    }

    /// <summary>A cell's face and well, around the point of the plane at which the canvas stands.</summary>
    public static void DrawCell(SKCanvas canvas, SKMatrix plane, float scale)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF444CA8) };
        using var top = Prism.Hexagon(plane, TopRadius);
        canvas.DrawPath(top, paint);

        // A dark hexagon with a lighter one low inside it reads as a hollow.
        using var wall = Prism.Hexagon(plane, 0.415f);
        using var bottom = Prism.Hexagon(plane, 0.385f);
        paint.Color = new SKColor(0xFF202260);
        canvas.DrawPath(wall, paint);
        paint.Color = new SKColor(0xFF31368A);
        canvas.Translate(0, 0.022f * scale);
        canvas.DrawPath(bottom, paint);
        canvas.Translate(0, -0.022f * scale);
    }

    protected override void Draw(SKCanvas canvas, Matrix4x4 pose, float scale) => DrawCell(canvas, Prism.Plane(pose, 0), scale);
}
