using System.Collections.Concurrent;
using Svg.Skia;

namespace Brovanta.Engine.Drawing;

/// <summary>An SVG drawing, fitted into the box with its proportions kept.</summary>
/// <param name="Name">Tells the drawing from every other; it is parsed once under this name.</param>
/// <param name="Read">Gives the SVG text for <paramref name="Name"/>.</param>
public sealed record SvgArt(string Name, Func<string, string> Read) : Art
{
    private static readonly ConcurrentDictionary<string, Lazy<SKPicture>> Parsed = new();

    /// <summary>Rounds the box's corners by this share of its shorter side.</summary>
    public float Rounding { get; init; }

    public static SKPicture Parse(string svg)
    {
        // The loader owns its picture, so the drawing is recorded into one that outlives it.
        using var loader = new SKSvg();
        var loaded = loader.FromSvg(svg) ?? throw new InvalidDataException("The text is no SVG drawing.");
        using var recorder = new SKPictureRecorder();
        loaded.Playback(recorder.BeginRecording(loaded.CullRect));
        return recorder.EndRecording();
    }

    public override void Draw(SKCanvas canvas, SKSize size)
    {
        var picture = Parsed.GetOrAdd(Name, name => new Lazy<SKPicture>(() => Parse(Read(name)))).Value;
        var box = SKRect.Create(size).AspectFit(picture.CullRect.Size);
        if (Rounding > 0)
        {
            using var corners = new SKRoundRect(box, Math.Min(box.Width, box.Height) * Rounding);
            canvas.ClipRoundRect(corners, antialias: true);
        }

        canvas.Translate(box.Left, box.Top);
        canvas.Scale(box.Width / picture.CullRect.Width);
        canvas.DrawPicture(picture);
    }
}
