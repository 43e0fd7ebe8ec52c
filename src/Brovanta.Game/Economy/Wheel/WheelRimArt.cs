/*
 * Paints from the back to the front: the rim's shadow and golden bands, the lamps on the rim, then
 * the hub with its own shadow. The rim is placed by the box, and all that follows by the centre.
 */
using Brovanta.Game.Theme.Shapes;

namespace Brovanta.Game.Economy.Wheel;

/// <summary>What stands still around the disc: the golden rim with its lamps, and the hub.</summary>
public sealed record WheelRimArt : Art
{
    private const float Rim = 62;
    private const float Hub = 86;
    private const int Lamps = 16;

    public override float Overhang => 20;

    public override void Draw(SKCanvas canvas, SKSize size)
    {
        var (box, radius) = (SKRect.Create(size), size.Width / 2);
        canvas.StrokeRound(box.Moved(0, 16), radius, Rim, Palette.Shadow);
        canvas.StrokeRound(box, radius, Rim, Tone.Gold.Lip);
        // Inset by 7 and narrower by 14, so that the darker lip still shows along both edges.
        canvas.StrokeRound(SKRect.Inflate(box, -7, -7), radius - 7, Rim - 14, Tone.Gold.Bottom);
        canvas.StrokeRound(SKRect.Inflate(box, -7, -7), radius - 7, 12, Tone.Gold.Top);

        // From here on coordinates count from the centre, as Disc and the lamp places expect.
        canvas.Translate(radius, radius);
        for (var i = 0; i < Lamps; i++)
        {
            // Sixteen lamps stand 22.5 degrees apart, halfway across the rim.
            var lamp = Brush.Polar(radius - Rim / 2, i * 360f / Lamps);
            canvas.FillRound(Disc(17).Moved(lamp.X, lamp.Y), 17, Tone.Gold.Lip);
            canvas.FillRound(Disc(13).Moved(lamp.X, lamp.Y), 13, Palette.White, Palette.CreamShade);
        }

        canvas.FillRound(Disc(Hub).Moved(0, 10), Hub, Palette.Shadow);
        canvas.FillRound(Disc(Hub), Hub, Tone.Gold.Top, Tone.Gold.Lip);
        canvas.FillRound(Disc(Hub - 14), Hub, Tone.Red.Bottom, Tone.Red.Lip);
    }

    private static SKRect Disc(float radius) => new(-radius, -radius, radius, radius);
}
