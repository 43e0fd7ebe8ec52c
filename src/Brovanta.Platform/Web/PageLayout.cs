using System.Numerics;
using Brovanta.Engine.Drawing;
using Brovanta.Engine.Drawing.Text;
using Brovanta.Pages;
using SkiaSharp;

namespace Brovanta.Platform.Web;

/// <summary>
/// A page with its texts measured and its pictures sized, which is the slow part and is done off the frame loop. A picture
/// is kept as the file that it came in, and decoded only when it is drawn, at the size at which it is shown.
/// </summary>
internal sealed class PageLayout
{
    private const float Gap = 26;
    private const float Margin = 30;
    private const float TallestPicture = 900;
    private const int MostPixels = 12_000_000;

    /// <summary>The most that a page's pictures may take, decoded, in the window. Beyond it they are all shown smaller.</summary>
    private const long PictureBudget = 48L << 20;

    private readonly (Vector2 Size, PictureArt? Picture)[] boxes;

    /// <param name="scale">The window's pixels to the unit.</param>
    public PageLayout(Page page, float width, float scale)
    {
        Page = page with { Blocks = [.. page.Blocks.Select(block => block with { Text = Writing.Of(block.Text) })] };
        boxes = [.. Page.Blocks.Select(block => Measure(block, width - 2 * Margin))];
        var bytes = boxes.Where(box => box.Picture is not null).Sum(box => 4.0 * box.Size.X * box.Size.Y * scale * scale);
        var shrink = bytes > PictureBudget ? MathF.Sqrt((float)(PictureBudget / bytes)) : 1;
        for (var i = 0; i < boxes.Length; i++)
            if (boxes[i].Picture is not null) boxes[i].Size *= shrink;
    }

    public Page Page { get; }

    /// <summary>The pictures, whose pixels can go once the page is no longer shown.</summary>
    public IEnumerable<Art> Pictures => boxes.Select(box => box.Picture).OfType<Art>();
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

    private static (Vector2, PictureArt?) Measure(Block block, float width)
    {
        if (PictureArt.SizeOf(block.Picture) is not { } size)
            return (new Vector2(width, TextLayout.Fit(block.Text, StyleOf(block.Kind), new Vector2(width, 100_000)).Extent.Y + 4), null);

        return (size * Math.Min(2, Math.Min(width / size.X, TallestPicture / size.Y)), new PictureArt(block.Picture!));
    }

    /// <summary>A picture's file. Records of the same file share their pixels.</summary>
    private sealed record PictureArt(byte[] File) : Art
    {
        // A format that cannot skip pixels as it decodes is decoded whole: one at a time, so that a page's pictures do not
        // all take their full size at once.
        private static readonly Lock Whole = new();

        public override bool IsSlow => true;

        /// <summary>Its size in pixels, if it is a picture that may be decoded.</summary>
        public static Vector2? SizeOf(byte[]? file)
        {
            if (file is null) return null;

            using var data = SKData.CreateCopy(file);
            using var codec = SKCodec.Create(data);
            return codec is not null && (long)codec.Info.Width * codec.Info.Height <= MostPixels
                ? new Vector2(codec.Info.Width, codec.Info.Height)
                : null;
        }

        public override void Draw(SKCanvas canvas, SKSize size)
        {
            var shown = canvas.TotalMatrix.MapVector(size.Width, size.Height);
            using var data = SKData.CreateCopy(File);
            using var codec = SKCodec.Create(data);
            if (codec is null) return;

            var share = Math.Min(1, Math.Max(Math.Abs(shown.X) / codec.Info.Width, Math.Abs(shown.Y) / codec.Info.Height));
            var info = codec.Info.WithSize(codec.GetScaledDimensions(share));
            using var corners = new SKRoundRect(SKRect.Create(size), 24);
            canvas.ClipRoundRect(corners, antialias: true);
            lock (Whole)
            {
                using var bitmap = SKBitmap.Decode(codec, info);
                if (bitmap is null) return;

                using var image = SKImage.FromBitmap(bitmap);
                canvas.DrawImage(image, corners.Rect, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            }
        }
    }
}
