/*
 * Draws outlined blades from back to front: first the tufts up both sides of the stack, from the
 * top down, then a half ring around its foot. One scaling of the canvas lets every position and
 * pen width be given in world units. The pose is not read, so the picture is the same however the
 * board is turned.
 */
namespace Brovanta.Game.Board.Looks;

/// <summary>The blades around the near half of a stack's foot, and a tuft on both sides of every other piece.</summary>
public sealed record GrassArt(int Pieces) : SolidArt(0, new Vector2(1.1f, 0.84f + 2 * Pieces * PieceArt.Thickness * Camera.Rise))
{
    private const int Blades = 15;

    protected override void Draw(SKCanvas canvas, Matrix4x4 pose, float scale)
    {
        canvas.Scale(scale);
        using var outline = Pen(0xFF17602B, 0.012f);
        // Integer division finds the highest even index: 5 pieces give 4, 2, 0 and 4 pieces give
        // 2, 0. No pieces still give 0, and so one pair of tufts.
        for (var piece = (Pieces - 1) / 2 * 2; piece >= 0; piece -= 2)
        {
            var y = -(piece + 0.5f) * PieceArt.Thickness * Camera.Rise;
            foreach (var side in (ReadOnlySpan<float>)[-1, 1])
            {
                DrawBlade(canvas, outline, new SKPoint(0.35f * side, y + 0.05f), 0.17f, 0.1f * side);
                DrawBlade(canvas, outline, new SKPoint(0.3f * side, y + 0.11f), 0.2f, -0.01f * side);
                DrawBlade(canvas, outline, new SKPoint(0.24f * side, y + 0.19f), 0.16f, -0.06f * side);
            }
        }

        // Blades go from the ends inwards, 0 and 14 first and 7 last, so that the one nearest the
        // viewer overlaps its neighbours.
        foreach (var blade in Enumerable.Range(0, Blades).OrderByDescending(i => Math.Abs(i - Blades / 2)))
        {
            var (sin, cos) = MathF.SinCos(MathF.PI * blade / (Blades - 1));
            var lean = cos * 0.09f + (blade % 3 - 1) * 0.025f;
            DrawBlade(canvas, outline, new SKPoint(cos * 0.4f, sin * 0.315f), blade % 2 == 0 ? 0.25f : 0.17f, lean);
        }
    }

    private static void DrawBlade(SKCanvas canvas, SKPaint outline, SKPoint root, float tall, float lean)
    {
        const float Half = 0.052f;
        using var builder = new SKPathBuilder();
        builder.MoveTo(root.X - Half, root.Y);
        builder.QuadTo(root.X - Half, root.Y - tall * 0.6f, root.X + lean, root.Y - tall);
        builder.QuadTo(root.X + Half * 1.2f, root.Y - tall * 0.5f, root.X + Half, root.Y);
        builder.Close();
        using var path = builder.Detach();
        Fill(canvas, path, 0xFFA4F06A, 0xFF2FA040);
        canvas.DrawPath(path, outline);
    }
}
