namespace Brovanta.Game.Theme.Shapes;

/// <summary>A round glow that fades to nothing at the edge of its box, with rays if it is given a number of them.</summary>
public sealed record LightArt(SKColor Color, int Rays = 0) : Art
{
    public override bool IsSoft => true;

    public override void Draw(SKCanvas canvas, SKSize size)
    {
        canvas.Scale(size.Width / 200, size.Height / 200);
        canvas.Translate(100, 100);
        SKColor[] fade = [Color, Color.WithAlpha((byte)(Color.Alpha * 0.45f)), Color.WithAlpha(0)];
        using var shader = SKShader.CreateRadialGradient(default, 100, fade, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        if (Rays == 0)
        {
            canvas.DrawCircle(0, 0, 100, paint);
            return;
        }

        using var builder = new SKPathBuilder();
        for (var ray = 0; ray < Rays; ray++)
            builder.AddPoly([default, Brush.Polar(100, 360f * ray / Rays), Brush.Polar(100, 360f * (ray + 0.5f) / Rays)]);
        using var rays = builder.Detach();
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.4f);
        paint.MaskFilter = blur;
        canvas.DrawPath(rays, paint);
    }
}
