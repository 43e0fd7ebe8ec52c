namespace Brovanta.Game.Board.Looks;

/// <summary>The blades that grow up around the near half of a stack.</summary>
public sealed record GrassArt() : SolidArt(0, new Vector2(1.1f, 0.84f))
{
    private const int Blades = 15;

    protected override void Draw(SKCanvas canvas, Matrix4x4 pose, float scale)
    {
        using var outline = Pen(0xFF17602B, 0.012f * scale);
        foreach (var blade in Enumerable.Range(0, Blades).OrderByDescending(i => Math.Abs(i - Blades / 2)))
        {
            var (sin, cos) = MathF.SinCos(MathF.PI * blade / (Blades - 1));
            var root = new SKPoint(cos * 0.4f * scale, sin * 0.315f * scale);
            var (half, tall) = (0.052f * scale, (blade % 2 == 0 ? 0.25f : 0.17f) * scale);
            var lean = (cos * 0.09f + (blade % 3 - 1) * 0.025f) * scale;
            using var builder = new SKPathBuilder();
            builder.MoveTo(root.X - half, root.Y);
            builder.QuadTo(root.X - half, root.Y - tall * 0.6f, root.X + lean, root.Y - tall);
            builder.QuadTo(root.X + half * 1.2f, root.Y - tall * 0.5f, root.X + half, root.Y);
            builder.Close();
            using var path = builder.Detach();
            Fill(canvas, path, 0xFFA4F06A, 0xFF2FA040);
            canvas.DrawPath(path, outline);
        }
    }
}
