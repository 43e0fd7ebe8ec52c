using System.Numerics;
using Brovanta.Engine.Drawing;
using Brovanta.Engine.Drawing.Text;
using Brovanta.PageHost;
using SkiaSharp;

namespace Brovanta.Platform.Web;

/// <summary>A page with its texts measured and its pictures decoded, which is the slow part and is done off the frame loop.</summary>
internal sealed class PageLayout
{
    private const float Gap = 26;
    private const float Margin = 30;
    private const float TallestPicture = 900;
    private const int MostPixels = 12_000_000;

    private readonly (Vector2 Size, BitmapArt? Picture)[] boxes;

    public PageLayout(Page page, float width) =>
        (Page, boxes) = (page, [.. page.Blocks.Select(block => Measure(block, width - 2 * Margin))]);

    public Page Page { get; }

    public ScrollView Build(Vector2 size, Action<int> onLink)
    {
        var scroll = new ScrollView(size) { ContentLength = Gap };
        foreach (var (index, block) in Page.Blocks.Index())
        {
            var (box, picture) = boxes[index];
            var row = block.Kind == BlockKind.Link ? new Button() : new Node();
            (row as Button)?.Bind(onLink, index);
            var face = (row as Button)?.Face ?? row;
            if (picture is not null) face.AddImage(picture, box.X, box.Y);
            else face.AddLabel(block.Text, StyleOf(block.Kind), box.X, box.Y);
            if (block.Kind == BlockKind.Link) face.AddPlate(Tone.Blue.Bottom.WithAlpha(36), box.X + Margin, box.Y + 14, 18);

            scroll.Content.Add(row).Sized(box.X, box.Y).At(0, -scroll.ContentLength - box.Y / 2);
            scroll.ContentLength += box.Y + Gap;
        }

        return scroll;
    }

    private static TextStyle StyleOf(BlockKind kind) => kind switch
    {
        BlockKind.Heading => Lettering.OnCream(64) with { IsLiteral = true },
        BlockKind.Link => Lettering.OnCream(40) with { Color = Tone.Blue.Lip, Align = TextAlign.Start, IsLiteral = true },
        _ => Lettering.OnCream(40) with { IsReading = true, Align = TextAlign.Start, IsLiteral = true },
    };

    private static (Vector2, BitmapArt?) Measure(Block block, float width)
    {
        if (Decode(block.Picture) is not { } bitmap)
            return (new Vector2(width, TextLayout.Fit(block.Text, StyleOf(block.Kind), new Vector2(width, 100_000)).Extent.Y + 4), null);

        var size = new Vector2(bitmap.Width, bitmap.Height);
        return (size * Math.Min(2, Math.Min(width / size.X, TallestPicture / size.Y)), new BitmapArt(bitmap));
    }

    private static SKBitmap? Decode(byte[]? bytes)
    {
        if (bytes is null) return null;

        using var codec = SKCodec.Create(new MemoryStream(bytes));
        return codec is not null && (long)codec.Info.Width * codec.Info.Height <= MostPixels ? SKBitmap.Decode(codec) : null;
    }

    private sealed record BitmapArt(SKBitmap Bitmap) : Art
    {
        public override void Draw(SKCanvas canvas, SKSize size)
        {
            using var corners = new SKRoundRect(SKRect.Create(size), 24);
            using var image = SKImage.FromBitmap(Bitmap);
            canvas.ClipRoundRect(corners, antialias: true);
            canvas.DrawImage(image, corners.Rect, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        }
    }
}
