namespace Brovanta.Engine.Widgets;

/// <summary>The side from which a partly filled image grows. Radial runs clockwise from the top.</summary>
public enum FillOrigin { Left, Right, Bottom, Top, Radial }

/// <summary>Shows art in its box. Set <see cref="Node.Size"/> for how large it is, and scale it only to move.</summary>
public class Image(Art? art) : Graphic
{
    public Art? Art { get; set => Change(ref field, value); } = art;

    public float FillAmount { get; set => Change(ref field, float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1)); } = 1;

    public FillOrigin FillOrigin { get; set => Change(ref field, value); }

    /// <summary>Recolours the art; see <see cref="Filters"/>.</summary>
    public SKColorFilter? Filter { get; set => Change(ref field, value); }

    public override SKRect Bounds => Art is null ? default : SKRect.Inflate(base.Bounds, Art.Overhang, Art.Overhang);

    public override bool IsOpaque => Art is { IsOpaque: true } && FillAmount >= 1;

    public override IEnumerable<SpriteKey> Sprites => Art is null ? [] : [new SpriteKey(Art, Size)];

    public override void Draw(DrawContext context)
    {
        if (Art is null || FillAmount <= 0) return;
        if (FillAmount < 1) ClipToFill(context.Canvas);
        context.DrawArt(Art, Size, filter: Filter);
    }

    private void ClipToFill(SKCanvas canvas)
    {
        var (box, all) = (base.Bounds, Bounds);
        if (FillOrigin == FillOrigin.Radial)
        {
            using var builder = new SKPathBuilder();
            builder.MoveTo(0, 0);
            builder.ArcTo(SKRect.Inflate(all, all.Width / 2, all.Height / 2), -90, 360 * FillAmount, forceMoveTo: false);
            using var sector = builder.Detach();
            canvas.ClipPath(sector, antialias: true);
            return;
        }

        canvas.ClipRect(FillOrigin switch
        {
            FillOrigin.Left => all with { Right = box.Left + box.Width * FillAmount },
            FillOrigin.Right => all with { Left = box.Right - box.Width * FillAmount },
            FillOrigin.Bottom => all with { Top = box.Bottom - box.Height * FillAmount },
            _ => all with { Bottom = box.Top + box.Height * FillAmount },
        });
    }
}
