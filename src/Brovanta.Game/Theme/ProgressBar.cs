using Brovanta.Game.Theme.Shapes;

namespace Brovanta.Game.Theme;

/// <summary>A sunken track that fills from the left, with a label over it and, if given, an icon at its left end.</summary>
public sealed class ProgressBar : Node
{
    private const float Inset = 6;

    private readonly Image tail;
    private readonly Image fill;
    private readonly Node window;

    public ProgressBar(float width, float height = 68, Tone? tone = null, string? icon = null)
    {
        Size = new Vector2(width, height);
        this.AddPlate(Palette.Navy.WithAlpha(205), width, height, height);

        // A whole bar slides out from under the left end, so that its head stays round at every length.
        var inner = Size - new Vector2(2 * Inset);
        var art = new FillArt(tone ?? Tone.Green);
        tail = this.AddImage(art, inner.Y, inner.Y).At((inner.Y - inner.X) / 2, 0);
        window = Add(new Node { ClipsChildren = true }).Sized(inner.X - inner.Y / 2, inner.Y).At(inner.Y / 4, 0);
        fill = window.AddImage(art, inner.X, inner.Y);
        Label = this.AddLabel("", Lettering.Outlined(height * 0.58f), width - height);
        if (icon is not null) this.AddIcon(icon, height * 0.9f).At((height - width) / 2 + height * 0.2f, 0);
        FillAmount = 0;
    }

    public Label Label { get; }

    public float FillAmount
    {
        get;
        set
        {
            field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
            tail.Active = window.Active = field > 0;
            fill.X = -window.X - (1 - field) * (fill.Size.X - fill.Size.Y);
        }
    }

    private sealed record FillArt(Tone Tone) : Art
    {
        public override void Draw(SKCanvas canvas, SKSize size)
        {
            using var outline = new SKRoundRect(SKRect.Create(size), size.Height / 2);
            canvas.ClipRoundRect(outline, antialias: true);
            canvas.FillRound(SKRect.Create(size), 0, Tone.Top, Tone.Bottom);
            canvas.FillRound(new SKRect(0, size.Height * 0.14f, size.Width, size.Height * 0.4f), 0, Palette.White.WithAlpha(80));
            canvas.FillRound(new SKRect(0, size.Height * 0.84f, size.Width, size.Height), 0, Tone.Lip.WithAlpha(70));
        }
    }
}
