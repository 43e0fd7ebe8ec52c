namespace Brovanta.Game.Theme.Shapes;

/// <summary>The sky behind everything: a gradient with faint hexagons adrift in it.</summary>
public sealed record BackdropArt(SKColor Top, SKColor Bottom) : Art
{
    private const float Cell = 330;

    public static BackdropArt Sky { get; } = new(Palette.SkyTop, Palette.SkyBottom);

    public override bool IsOpaque => true;

    public override void Draw(SKCanvas canvas, SKSize size)
    {
        using var shader = Brush.Gradient(SKRect.Create(size), Top, Bottom);
        using var sky = new SKPaint { Shader = shader, IsDither = true };
        canvas.DrawPaint(sky);

        // One hexagon to each cell of a grid counted from the middle, so that a wider window only adds more of them.
        using var corners = SKPathEffect.CreateCorner(16);
        using var paint = new SKPaint { IsAntialias = true, PathEffect = corners };
        var (columns, rows) = ((int)(size.Width / Cell / 2) + 1, (int)(size.Height / Cell / 2) + 1);
        for (var row = -rows; row <= rows; row++)
        {
            for (var column = -columns; column <= columns; column++)
            {
                var random = new Random((row * 7919 + column * 104729 + 5) * 31337);
                var centre = new SKPoint(
                    size.Width / 2 + (column + random.Range(-0.4f, 0.4f)) * Cell,
                    size.Height / 2 + (row + random.Range(-0.4f, 0.4f)) * Cell);
                using var hexagon = Brush.Hexagon(centre, random.Range(36f, 125f));
                paint.Color = Palette.White.WithAlpha((byte)random.Range(7, 17));
                canvas.DrawPath(hexagon, paint);
            }
        }
    }
}
