namespace Brovanta.Game.Board.Looks;

/// <summary>One piece at rest, around its own middle.</summary>
public sealed record PieceArt(int ColorId, float Angle) : SolidArt(Angle, new Vector2(0.8f, 0.73f))
{
    public const float Radius = 0.38f;
    public const float Thickness = 0.115f;

    /// <summary>Draws a piece in any pose, for those that turn over in the air.</summary>
    public static void DrawPiece(SKCanvas canvas, in Matrix4x4 pose, int colorId)
    {
        var look = PieceColours.All[colorId];
        var top = new Prism(Radius, Thickness).Draw(canvas, pose, look);
        using var dish = Prism.Hexagon(top, Radius * 0.6f, 0.22f);
        using var rim = Pen(Palette.White.WithAlpha(70), dish.Bounds.Width * 0.03f);
        Fill(canvas, dish, look.Shade.WithAlpha(120), look.Light.WithAlpha(150));
        canvas.DrawPath(dish, rim);
    }

    protected override void Draw(SKCanvas canvas, Matrix4x4 pose, float scale) => DrawPiece(canvas, pose, ColorId);
}
