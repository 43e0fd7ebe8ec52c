/*
 * Paints a resting board's slab as one picture: the layered rim of the whole outline first, then
 * each cell's face and well on top of it.
 */
using Brovanta.Game.Board.Rules;

namespace Brovanta.Game.Board.Looks;

/// <summary>The whole slab under a board at rest, with a well for each cell, around <paramref name="Middle"/>.</summary>
public sealed record SlabArt(BoardShape Shape, Vector2 Middle, float Reach, float Angle)
    : SolidArt(Angle, new Vector2(2 * Reach, 2 * Reach * Camera.Squash + 0.5f))
{
    protected override void Draw(SKCanvas canvas, Matrix4x4 pose, float scale)
    {
        var plane = Prism.Plane(pose, 0);
        using var outline = FloorArt.Rim(Shape, Middle);
        using var rim = new SKPath();
        // Laying the outline on the plane before it is filled keeps the layers' drops straight
        // down the canvas, however the board is turned.
        outline.Transform(plane, rim);
        using var paint = new SKPaint { IsAntialias = true };
        FloorArt.DrawRim(canvas, rim, scale, color =>
        {
            paint.Color = color;
            return paint;
        });

        foreach (var index in Shape.Indexes)
        {
            var cell = Shape.PositionOf(index) - Middle;
            // The translation comes before the pose, so a cell's offset turns with the board.
            FloorArt.DrawCell(canvas, Prism.Plane(Matrix4x4.CreateTranslation(cell.X, cell.Y, 0) * pose, 0), scale);
        }
    }
}
