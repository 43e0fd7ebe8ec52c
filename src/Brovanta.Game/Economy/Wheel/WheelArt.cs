/*
 * Paints one wedge for each tone, shaded from the centre outwards, and then the cream spokes,
 * which go last to cover the borders between wedges.
 */
using Brovanta.Game.Theme.Shapes;

namespace Brovanta.Game.Economy.Wheel;

/// <summary>The turning disc, with its first segment at the top.</summary>
public sealed record WheelArt : Art
{
    /// <summary>
    /// Eight tones of 45 degrees close the circle, and their order is that of the segments.
    /// </summary>
    private static readonly Tone[] Tones = [Tone.Blue, Tone.Red, Tone.Cyan, Tone.Purple, Tone.Green, Tone.Orange, Tone.Pink, Tone.Gold];

    public override void Draw(SKCanvas canvas, SKSize size)
    {
        const float Sweep = WheelSpinController.SegmentAngle;
        var (box, radius) = (SKRect.Create(size), size.Width / 2);
        var centre = new SKPoint(radius, radius);
        using var paint = new SKPaint { IsAntialias = true };
        foreach (var (i, tone) in Tones.Index())
        {
            using var shader = SKShader.CreateRadialGradient(centre, radius, [tone.Lip, tone.Bottom, tone.Top], SKShaderTileMode.Clamp);
            paint.Shader = shader;
            // Skia counts clockwise from the right, so -90 moves the start to the top, and half a
            // segment centres the wedge there: the first spans -112.5 to -67.5.
            canvas.DrawArc(box, (i - 0.5f) * Sweep - 90, Sweep, useCenter: true, paint);
        }

        using var spoke = new SKPaint { IsAntialias = true, Color = Palette.Cream, StrokeWidth = 7 };
        for (var i = 0; i < Tones.Length; i++) canvas.DrawLine(centre, centre + Brush.Polar(radius, (i + 0.5f) * Sweep), spoke);
    }
}
