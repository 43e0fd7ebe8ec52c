namespace Brovanta.Game.Theme.Shapes;

/// <summary>A glossy block with a lip under it: the body of buttons, ribbons and tiles. The box is its face; the lip hangs below.</summary>
public sealed record SlabArt(Tone Tone, float Radius = 44) : Art
{
    public override float Overhang => 22;

    public override void Draw(SKCanvas canvas, SKSize size)
    {
        var face = SKRect.Create(size);
        var shorter = Math.Min(size.Width, size.Height);
        var radius = Math.Min(Radius, shorter * 0.36f);
        var lip = Math.Min(12, shorter * 0.1f);

        canvas.FillRound(face.Moved(0, lip * 1.7f), radius, Palette.Shadow);
        canvas.FillRound(face.Moved(0, lip), radius, Tone.Lip);
        canvas.FillRound(face, radius, Tone.Top, Tone.Bottom);
        canvas.StrokeRound(face, radius, 3.5f, Palette.White.WithAlpha(95));

        var inset = Math.Min(11, shorter * 0.1f);
        var gloss = new SKRect(inset, inset * 0.8f, size.Width - inset, Math.Min(size.Height * 0.44f, 78));
        canvas.FillRound(gloss, Math.Min(radius - inset * 0.6f, gloss.Height / 2), Palette.White.WithAlpha(84),
            Palette.White.WithAlpha(14));
    }
}
