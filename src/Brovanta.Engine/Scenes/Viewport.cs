namespace Brovanta.Engine.Scenes;

/// <summary>How the game's screen of 1080 × 1920 units lies in the window's pixels.</summary>
public sealed class Viewport
{
    public const float Width = 1080;
    public const float Height = 1920;

    public SKSizeI PixelSize { get; private set; } = new(540, 960);

    /// <summary>The part of the window that nothing obscures, in pixels.</summary>
    public SKRectI SafeArea { get; private set; } = new(0, 0, 540, 960);

    /// <summary>The share of the window, from 0 to 1 on each axis, that the screen is fitted into.</summary>
    public SKRect Anchors { get; set; } = new(0, 0, 1, 1);

    /// <summary>Pixels to the unit.</summary>
    public float Scale => Math.Min(PixelSize.Width * Anchors.Width / Width, PixelSize.Height * Anchors.Height / Height);

    /// <summary>The pixel at the middle of the screen.</summary>
    public Vector2 Centre => new(PixelSize.Width * Anchors.MidX, PixelSize.Height * Anchors.MidY);

    /// <summary>The size of a centred box that covers the whole window, in units.</summary>
    public Vector2 VisibleSize => Vector2.Max(Centre, new Vector2(PixelSize.Width, PixelSize.Height) - Centre) * 2 / Scale;

    public void Resize(int width, int height, SKRectI? safeArea = null)
    {
        PixelSize = new SKSizeI(Math.Max(1, width), Math.Max(1, height));
        SafeArea = safeArea is { Width: > 0, Height: > 0 } area ? area : SKRectI.Create(PixelSize);
    }

    /// <summary>The point of the screen (from its middle, y up) at a pixel of the window (from its top left).</summary>
    public Vector2 FromPixel(float x, float y) => new Vector2(x - Centre.X, Centre.Y - y) / Scale;

    public Vector2 ToPixel(Vector2 point) => Centre + new Vector2(point.X, -point.Y) * Scale;
}
