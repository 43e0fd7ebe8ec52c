namespace Brovanta.Engine.Drawing;

/// <summary>The canvas of one graphic's turn, already moved and clipped to its node.</summary>
public sealed class DrawContext : IDisposable
{
    private static readonly SKSamplingOptions Nearest = new(SKFilterMode.Nearest);
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    private static readonly SKSamplingOptions Shrunk = new(SKFilterMode.Linear, SKMipmapMode.Nearest);

    private readonly SKPaint spritePaint = new();
    private readonly SKPaint fillPaint = new() { IsAntialias = true };

    public SKCanvas Canvas { get; internal set; } = null!;

    public SpriteCache Sprites { get; internal set; } = null!;

    /// <summary>The product of the opacities of the node and its parents. Whatever is drawn must honour it.</summary>
    public float Opacity { get; internal set; }

    internal bool CanWait { get; set; }

    /// <summary>Some art was not ready, so the graphic must have another turn.</summary>
    internal bool IsIncomplete { get; set; }

    /// <summary>A shared paint that fills with a colour at the node's opacity; good until the next call.</summary>
    public SKPaint Fill(SKColor color)
    {
        fillPaint.Color = color.WithAlpha((byte)(color.Alpha * Opacity));
        return fillPaint;
    }

    /// <summary>
    /// Draws art in a box of <paramref name="size"/> around <paramref name="centre"/>, under the canvas's present matrix.
    /// </summary>
    public void DrawArt(Art art, Vector2 size, SKPoint centre = default, float opacity = 1, SKColorFilter? filter = null)
    {
        if (size.X <= 0 || size.Y <= 0) return;

        if (Sprites.Get(new SpriteKey(art, size), CanWait) is not { } sprite)
        {
            IsIncomplete = true;
            return;
        }

        var outer = Canvas.TotalMatrix;
        var matrix = outer.PreConcat(SKMatrix.CreateScaleTranslation(1 / Sprites.Scale, 1 / Sprites.Scale, centre.X, centre.Y))
            .PreConcat(SKMatrix.CreateTranslation(-sprite.Width / 2f, -sprite.Height / 2f));

        // Upright and at its own size, a sprite is copied pixel for pixel: sharp, and by far the fastest way.
        var isPlain = Near(matrix.ScaleX, 1) && Near(matrix.ScaleY, 1) && Near(matrix.SkewX, 0) && Near(matrix.SkewY, 0);
        if (isPlain) matrix = SKMatrix.CreateTranslation(MathF.Floor(matrix.TransX + 0.501f), MathF.Floor(matrix.TransY + 0.501f));
        var isShrunk = Math.Abs(matrix.ScaleX * matrix.ScaleY - matrix.SkewX * matrix.SkewY) < 0.25f;

        spritePaint.Color = SKColors.White.WithAlpha((byte)MathF.Round(255 * Opacity * opacity));
        spritePaint.ColorFilter = filter;
        Canvas.SetMatrix(matrix);
        Canvas.DrawImage(sprite.Image, 0, 0, isPlain || art.IsSoft ? Nearest : isShrunk ? Shrunk : Smooth, spritePaint);
        Canvas.SetMatrix(outer);
    }

    public void Dispose()
    {
        spritePaint.Dispose();
        fillPaint.Dispose();
    }

    private static bool Near(float value, float target) => Math.Abs(value - target) < 0.0005f;
}
