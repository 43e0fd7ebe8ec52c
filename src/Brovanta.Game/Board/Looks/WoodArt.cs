/*
 * Stacks one prism for each layer, then draws seams, grain and nails on the top face of the last.
 */
namespace Brovanta.Game.Board.Looks;

/// <summary>One to three thick lids of nailed planks.</summary>
public sealed record WoodArt(int Boards, float Angle) : SolidArt(Angle, new Vector2(0.92f, 1.6f))
{
    private const float Thickness = 0.21f;

    private static readonly Materials Look = new(0xFFE6AC6A, 0xFFBD7A3A, 0xFF7E4A1F, 0xFF4A280F);

    protected override void Draw(SKCanvas canvas, Matrix4x4 pose, float scale)
    {
        var top = SKMatrix.Identity;
        // Each lid is raised to its own middle and is narrower than the one below: three have
        // middles at 0.105, 0.315 and 0.525, and radii of 0.425, 0.407 and 0.389.
        for (var board = 0; board < Boards; board++)
            top = new Prism(0.425f - 0.018f * board, Thickness).Draw(canvas, Raised(pose, (board + 0.5f) * Thickness), Look);

        using var seam = Pen(Look.Edge.WithAlpha(190), 0.016f * scale);
        using var grain = Pen(Look.Shade.WithAlpha(110), 0.009f * scale);
        using var nail = Pen(Look.Edge, 0.04f * scale);
        // The second pass repeats the marks half a turn round, so the lid looks the same every 180
        // degrees, which the angle passed by ObstacleKinds.Wood relies on.
        foreach (var side in (ReadOnlySpan<float>)[-1, 1])
        {
            Trace(canvas, top, seam, -0.32f, 0.115f * side, 0.32f, 0.115f * side);
            Trace(canvas, top, grain, -0.08f * side, 0.2f * side, 0.04f * side, 0.215f * side, 0.09f * side, 0.2f * side);
            Trace(canvas, top, grain, -0.16f * side, 0.035f * side, 0.08f * side, 0.03f * side);
            foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(0.28f, 0), (0.16f, 0.23f), (0.16f, -0.23f)])
                canvas.DrawPoint(top.MapPoint(x * side, y), nail);
        }
    }
}
