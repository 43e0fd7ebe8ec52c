namespace Brovanta.Engine.Drawing;

/// <summary>The canvas of one graphic's turn, already moved and clipped to its node.</summary>
public sealed class DrawContext : IDisposable
{
    private static readonly SKSamplingOptions Nearest = new(SKFilterMode.Nearest);
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    private static readonly SKSamplingOptions Shrunk = new(SKFilterMode.Linear, SKMipmapMode.Nearest);

    private readonly SKPaint spritePaint = new();
    private readonly SKPaint fillPaint = new() { IsAntialias = true };
    private readonly List<(Sprite Sprite, int X, int Y)> placed = [];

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

        var (matrix, isPlain) = Place(Canvas.TotalMatrix, sprite, centre);
        Draw(sprite.Image, matrix, isPlain || art.IsSoft ? Nearest : IsShrunk(matrix) ? Shrunk : Smooth, opacity, filter);
    }

    /// <summary>
    /// Draws arts one over another as <see cref="DrawArt"/> would, in order; when each is copied pixel for pixel, from one
    /// picture that <paramref name="flat"/> keeps while they stay the same.
    /// </summary>
    public void DrawFlat(FlatPicture flat, IReadOnlyList<(Art Art, Vector2 Size, SKPoint Centre)> parts)
    {
        var outer = Canvas.TotalMatrix;
        placed.Clear();
        var box = SKRectI.Empty;
        foreach (var (art, size, centre) in parts)
        {
            if (size.X <= 0 || size.Y <= 0) continue;

            if (Opacity < 1 || Sprites.Get(new SpriteKey(art, size), CanWait) is not { } sprite || Place(outer, sprite, centre) is not (var matrix, true))
            {
                // A group seen through, or drawn scaled, is drawn as its parts are; so is one whose art is not all there yet.
                foreach (var part in parts) DrawArt(part.Art, part.Size, part.Centre);
                return;
            }

            var corner = new SKPointI((int)matrix.TransX, (int)matrix.TransY);
            var rectangle = SKRectI.Create(corner, new SKSizeI(sprite.Width, sprite.Height));
            box = box.IsEmpty ? rectangle : SKRectI.Union(box, rectangle);
            placed.Add((sprite, corner.X, corner.Y));
        }

        if (placed.Count == 0) return;

        for (var i = 0; i < placed.Count; i++) placed[i] = (placed[i].Sprite, placed[i].X - box.Left, placed[i].Y - box.Top);
        Draw(flat.Of(placed, box.Size), SKMatrix.CreateTranslation(box.Left, box.Top), Nearest, 1, null);
    }

    public void Dispose()
    {
        spritePaint.Dispose();
        fillPaint.Dispose();
    }

    /// <summary>Where a sprite's top left corner goes, and whether it is copied pixel for pixel, which is sharp and fastest.</summary>
    private (SKMatrix Matrix, bool IsPlain) Place(SKMatrix outer, Sprite sprite, SKPoint centre)
    {
        var matrix = outer.PreConcat(SKMatrix.CreateScaleTranslation(1 / Sprites.Scale, 1 / Sprites.Scale, centre.X, centre.Y))
            .PreConcat(SKMatrix.CreateTranslation(-sprite.Width / 2f, -sprite.Height / 2f));
        var isPlain = Near(matrix.ScaleX, 1) && Near(matrix.ScaleY, 1) && Near(matrix.SkewX, 0) && Near(matrix.SkewY, 0);
        return isPlain ? (SKMatrix.CreateTranslation(MathF.Floor(matrix.TransX + 0.501f), MathF.Floor(matrix.TransY + 0.501f)), true)
            : (matrix, false);
    }

    private void Draw(SKImage image, SKMatrix matrix, SKSamplingOptions sampling, float opacity, SKColorFilter? filter)
    {
        spritePaint.Color = SKColors.White.WithAlpha((byte)MathF.Round(255 * Opacity * opacity));
        spritePaint.ColorFilter = filter;
        var outer = Canvas.TotalMatrix;
        Canvas.SetMatrix(matrix);
        Canvas.DrawImage(image, 0, 0, sampling, spritePaint);
        Canvas.SetMatrix(outer);
    }

    private static bool IsShrunk(SKMatrix matrix) => Math.Abs(matrix.ScaleX * matrix.ScaleY - matrix.SkewX * matrix.SkewY) < 0.25f;

    private static bool Near(float value, float target) => Math.Abs(value - target) < 0.0005f;
}
