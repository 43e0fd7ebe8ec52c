namespace Brovanta.Engine.Drawing;

/// <summary>The colours of a solid, from where it is lit most to its outline.</summary>
public sealed record Materials(SKColor Light, SKColor Body, SKColor Shade, SKColor Edge);

/// <summary>An upright hexagonal prism around its own middle, with corners on its x axis, lit from the upper left.</summary>
public readonly record struct Prism(float Radius, float Height)
{
    private const float OutlineShare = 0.045f;
    private const float RoundingShare = 0.13f;

    public static Vector2 Corner(int index) => new(MathF.Cos(index * MathF.PI / 3), MathF.Sin(index * MathF.PI / 3));

    /// <summary>The hexagon of a given radius on a plane, with rounded corners.</summary>
    public static SKPath Hexagon(SKMatrix plane, float radius, float rounding = RoundingShare)
    {
        using var builder = new SKPathBuilder();
        for (var i = 0; i < 6; i++)
        {
            var (from, to) = (On(Vector2.Lerp(Corner(i), Corner(i - 1), rounding)), On(Vector2.Lerp(Corner(i), Corner(i + 1), rounding)));
            if (i == 0) builder.MoveTo(from);
            else builder.LineTo(from);
            builder.QuadTo(On(Corner(i)), to);
        }

        builder.Close();
        return builder.Detach();

        SKPoint On(Vector2 point) => plane.MapPoint(point.X * radius, point.Y * radius);
    }

    /// <summary>The level plane at a height, as a canvas sees it.</summary>
    public static SKMatrix Plane(in Matrix4x4 pose, float z) =>
        new(pose.M11, pose.M21, pose.M41 + z * pose.M31, pose.M12, pose.M22, pose.M42 + z * pose.M32, 0, 0, 1);

    /// <summary>Draws the faces that are turned to the viewer, and returns the plane of the visible end, for drawing on.</summary>
    public SKMatrix Draw(SKCanvas canvas, in Matrix4x4 pose, Materials look)
    {
        var towards = pose.M33 >= 0 ? Height / 2 : -Height / 2;
        var (near, far) = (Plane(pose, towards), Plane(pose, -towards));
        var pixels = Radius * new Vector3(pose.M11, pose.M12, pose.M13).Length();
        using var paint = new SKPaint { IsAntialias = true, StrokeCap = SKStrokeCap.Round, StrokeWidth = pixels * OutlineShare };

        for (var side = 0; side < 6; side++)
        {
            var normal = Vector3.Normalize(Vector3.TransformNormal(new Vector3(Corner(side) + Corner(side + 1), 0), pose));
            if (normal.Z <= 0.01f) continue;

            var (a, b) = (Corner(side) * Radius * 0.975f, Corner(side + 1) * Radius * 0.975f);
            using var builder = new SKPathBuilder();
            builder.AddPoly([near.MapPoint(a.X, a.Y), far.MapPoint(a.X, a.Y), far.MapPoint(b.X, b.Y), near.MapPoint(b.X, b.Y)]);
            using var face = builder.Detach();
            (paint.Style, paint.Color) = (SKPaintStyle.Fill, Mix(look.Body, look.Shade, 0.5f + 0.55f * normal.X));
            canvas.DrawPath(face, paint);
            (paint.Style, paint.Color) = (SKPaintStyle.Stroke, look.Edge);
            canvas.DrawLine(far.MapPoint(a.X, a.Y), far.MapPoint(b.X, b.Y), paint);
        }

        using var end = Hexagon(near, Radius);
        using var light = SKShader.CreateLinearGradient(
            new SKPoint(end.Bounds.Left, end.Bounds.Top), new SKPoint(end.Bounds.MidX, end.Bounds.Bottom), [look.Light, look.Body],
            SKShaderTileMode.Clamp);
        (paint.Style, paint.Color, paint.Shader) = (SKPaintStyle.Fill, SKColors.White, light);
        canvas.DrawPath(end, paint);
        (paint.Style, paint.Color, paint.Shader) = (SKPaintStyle.Stroke, Mix(look.Light, SKColors.White, 0.3f), null);
        paint.StrokeWidth *= 0.75f;
        canvas.DrawPath(end, paint);
        return near;
    }

    private static SKColor Mix(SKColor from, SKColor to, float share)
    {
        return new SKColor(Part(from.Red, to.Red), Part(from.Green, to.Green), Part(from.Blue, to.Blue), from.Alpha);

        byte Part(byte a, byte b) => (byte)float.Lerp(a, b, Math.Clamp(share, 0, 1));
    }
}
