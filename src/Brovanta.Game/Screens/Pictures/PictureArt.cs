namespace Brovanta.Game.Screens.Pictures;

/// <summary>Some regions of a picture, in colour up to <paramref name="FirstBlank"/> and as line art from there on.</summary>
public sealed record PictureArt(int Id, Range Regions, int FirstBlank) : Art
{
    /// <summary>The part of the drawing that fills the box.</summary>
    public SKRect Crop { get; init; } = new(0, 0, PictureSheet.Width, PictureSheet.Height);

    public override bool IsSlow => true;

    public static PictureArt Finished(int id) => new(id, .., int.MaxValue);

    public static PictureArt Blank(int id) => new(id, .., 0);

    public override void Draw(SKCanvas canvas, SKSize size)
    {
        using var drawing = new PictureSheet(Id).Compose(Regions, FirstBlank);
        canvas.Scale(size.Width / Crop.Width, size.Height / Crop.Height);
        canvas.Translate(-Crop.Left, -Crop.Top);
        canvas.DrawPicture(drawing);
    }
}
