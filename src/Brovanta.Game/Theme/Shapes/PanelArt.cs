/*
 * Paints a dialog's body from back to front: shadow, lip, frame and rim, then the sheet over a
 * darker edge. Later fills cover earlier ones, so the order matters.
 */
namespace Brovanta.Game.Theme.Shapes;

/// <summary>A dialog's body: a cream sheet in a thick coloured frame.</summary>
public sealed record PanelArt(Tone Tone) : Art
{
    public const float Border = 36;
    public const float Header = 96;

    /// <summary>
    /// Must cover the shadow, which reaches 24 below the box.
    /// </summary>
    public override float Overhang => 26;

    public override void Draw(SKCanvas canvas, SKSize size)
    {
        var frame = SKRect.Create(size);
        canvas.FillRound(frame.Moved(0, 24), 84, Palette.Shadow);
        canvas.FillRound(frame.Moved(0, 14), 84, Tone.Lip);
        canvas.FillRound(frame, 84, Tone.Top, Tone.Bottom);
        canvas.StrokeRound(frame, 84, 4, Palette.White.WithAlpha(110));

        // Leaves the taller header band free at the top: a 600 by 400 panel gets a sheet 528 by
        // 268.
        var sheet = new SKRect(Border, Header, size.Width - Border, size.Height - Border);
        canvas.FillRound(SKRect.Inflate(sheet, 5, 5), 57, Tone.Lip.WithAlpha(110));
        canvas.FillRound(sheet, 52, Palette.Cream, Palette.CreamShade);
    }
}
