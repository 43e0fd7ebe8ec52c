/*
 * Fills a hexagon flat on the board with the look's gradient, then strokes the rim, which the fill
 * would otherwise half cover.
 */
namespace Brovanta.Game.Board.Looks;

public sealed record WellArt(PlateLook Look, float Angle) : SolidArt(Angle, new Vector2(0.9f, 0.76f))
{
    protected override void Draw(SKCanvas canvas, Matrix4x4 pose, float scale)
    {
        using var hexagon = Prism.Hexagon(Prism.Plane(pose, 0), 0.41f);
        using var rim = Pen(Look.Rim, 0.03f * scale);
        Fill(canvas, hexagon, Look.Top, Look.Bottom);
        canvas.DrawPath(hexagon, rim);
    }
}
