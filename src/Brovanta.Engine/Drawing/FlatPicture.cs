namespace Brovanta.Engine.Drawing;

/// <summary>
/// Sprites drawn one over another, kept as one picture while they stay the same and at the same whole pixels from each other.
/// Drawing many small sprites costs more in the drawing of each than in their pixels; one picture costs one.
/// </summary>
/// <remarks>Used on the drawing thread only. The pixels are those of the sprites drawn in order, to within rounding.</remarks>
public sealed class FlatPicture : IDisposable
{
    private (Sprite Sprite, int X, int Y)[] parts = [];
    private SKImage? image;

    public void Dispose()
    {
        image?.Dispose();
        (image, parts) = (null, []);
    }

    /// <summary>The picture of the sprites at their corners, from the top left of their box, made again if they have changed.</summary>
    internal SKImage Of(List<(Sprite Sprite, int X, int Y)> placed, SKSizeI size)
    {
        if (image is not null && image.Width == size.Width && image.Height == size.Height && placed.SequenceEqual(parts))
            return image;

        image?.Dispose();
        using var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.Transparent);
        foreach (var (sprite, x, y) in placed) surface.Canvas.DrawImage(sprite.Image, x, y, new SKSamplingOptions(SKFilterMode.Nearest), null);
        parts = [.. placed];
        return image = surface.Snapshot();
    }
}
