/*
 * Draws a text as TextLayout fits it to the box, one glyph blob per run, with every outline
 * painted before the first fill so that no run's outline covers a neighbour's letters.
 */
namespace Brovanta.Engine.Drawing.Text;

public sealed record TextArt(string Text, TextStyle Style) : Art
{
    /// <summary>
    /// The stroke is centred on the glyph's edge, so half of it shows outside: at font size 50 it
    /// is 10 wide and reaches out 5, and the lip adds 3 below.
    /// </summary>
    private const float OutlineShare = 0.2f;
    private const float LipShare = 0.06f;

    public override float Overhang => Style.Size * 0.4f;

    public override void Draw(SKCanvas canvas, SKSize size)
    {
        var layout = TextLayout.Fit(Text, Style, new Vector2(size.Width, size.Height));
        // Built once as a list, since both passes draw the same blobs and the fill pass disposes
        // them.
        var blobs = layout.Runs.Select(run => Blob(run, layout.FontSize)).ToList();
        using var paint = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };

        if (Style.Outline.Alpha > 0)
        {
            (paint.Color, paint.Style, paint.StrokeWidth) = (Style.Outline, SKPaintStyle.Stroke, layout.FontSize * OutlineShare);
            foreach (var blob in blobs)
            {
                canvas.DrawText(blob, 0, layout.FontSize * LipShare, paint);
                canvas.DrawText(blob, 0, 0, paint);
            }
        }

        paint.Style = SKPaintStyle.Fill;
        foreach (var (blob, run) in blobs.Zip(layout.Runs))
        {
            paint.Color = run.Color;
            canvas.DrawText(blob, 0, 0, paint);
            blob.Dispose();
        }
    }

    private static SKTextBlob Blob(GlyphRun run, float size)
    {
        using var font = new SKFont(run.Typeface, size) { Subpixel = true, Hinting = SKFontHinting.None, Edging = SKFontEdging.Antialias };
        using var builder = new SKTextBlobBuilder();
        builder.AddPositionedRun(run.Glyphs, font, run.Positions);
        return builder.Build()!;
    }
}
