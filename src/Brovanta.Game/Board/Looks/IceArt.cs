namespace Brovanta.Game.Board.Looks;

/// <summary>A block of ice around a stack: frostier the more layers it has, more cracked the fewer, with a gem for each.</summary>
public sealed record IceArt(int Layers, int Pieces, float Angle)
    : SolidArt(Angle, new Vector2(0.94f, 0.86f + 2 * HeightFor(Pieces) * Camera.Rise))
{
    protected override void Draw(SKCanvas canvas, Matrix4x4 pose, float scale)
    {
        // Thin enough, even with three layers, for the frozen colours to be told apart.
        var frost = (byte)(30 + 28 * Layers);
        var look = new Materials(
            new SKColor(0xFFF4FDFF).WithAlpha(frost), new SKColor(0xFFC8EDFF).WithAlpha(frost),
            new SKColor(0xFF6DBDF0).WithAlpha(frost), 0xFFE4F8FF);
        var height = HeightFor(Pieces);
        var top = new Prism(0.44f, height).Draw(canvas, Raised(pose, height / 2), look);
        var foot = Prism.Plane(pose, 0);

        using var edge = Pen(Palette.White.WithAlpha(200), 0.016f * scale);
        using var lid = Prism.Hexagon(top, 0.44f);
        canvas.DrawPath(lid, edge);
        foreach (var corner in Enumerable.Range(0, 6).Select(i => Prism.Corner(i) * 0.43f))
            if (foot.MapPoint(corner.X, corner.Y).Y > -0.2f * scale)
                canvas.DrawLine(top.MapPoint(corner.X, corner.Y), foot.MapPoint(corner.X, corner.Y), edge);

        // The marks keep their place on the screen while the block turns.
        var flat = SKMatrix.CreateScaleTranslation(scale, scale * Camera.Squash, top.TransX, top.TransY);
        using var crack = Pen(new SKColor(0xFF3E8FCC), 0.015f * scale);
        Trace(canvas, flat, edge, -0.27f, -0.1f, -0.12f, -0.28f);
        Trace(canvas, flat, edge, -0.15f, -0.13f, -0.02f, -0.28f);
        if (Layers < 3) Trace(canvas, flat, crack, 0.2f, -0.34f, 0.12f, -0.2f, 0.22f, -0.12f, 0.33f, -0.14f);
        if (Layers < 2) Trace(canvas, flat, crack, -0.36f, 0.08f, -0.2f, 0.15f, -0.17f, 0.27f, -0.04f, 0.22f, 0.05f, 0.38f, -0.03f, 0.5f);

        for (var i = 0; i < Layers; i++)
        {
            using var gem = Prism.Hexagon(flat.PreConcat(SKMatrix.CreateTranslation((i - (Layers - 1) / 2f) * 0.19f, 0.02f)), 0.08f);
            Fill(canvas, gem, 0xFF6FC6FF, 0xFF1F78DC);
            canvas.DrawPath(gem, edge);
        }
    }

    private static float HeightFor(int pieces) => Math.Max(2, pieces) * PieceArt.Thickness + 0.06f;
}
