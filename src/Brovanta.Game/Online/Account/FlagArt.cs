using Brovanta.Game.Theme.Shapes;

namespace Brovanta.Game.Online.Account;

/// <summary>
/// A country's flag, drawn by the game in a box of 3 × 2, whatever fonts the system has. A country without a drawing
/// shows its code on a badge; an unknown code shows the default country's flag.
/// </summary>
public sealed record FlagArt : Art
{
    private const float Corner = 3;

    public FlagArt(string code) => Code = Countries.IsKnown(code) ? code.ToUpperInvariant() : Countries.Default;

    /// <summary>The two letters of the country whose flag is shown.</summary>
    public string Code { get; }

    /// <summary>Whether the country has a drawing rather than a badge.</summary>
    public bool IsDrawn => FlagDesigns.All.ContainsKey(Code);

    public override void Draw(SKCanvas canvas, SKSize size)
    {
        var scale = Math.Min(size.Width / FlagDesigns.Width, size.Height / FlagDesigns.Height);
        canvas.Save();
        canvas.Translate((size.Width - FlagDesigns.Width * scale) / 2, (size.Height - FlagDesigns.Height * scale) / 2);
        canvas.Scale(scale);
        var box = SKRect.Create(FlagDesigns.Width, FlagDesigns.Height);
        if (FlagDesigns.All.TryGetValue(Code, out var design))
        {
            using var corners = new SKRoundRect(box, Corner);
            canvas.ClipRoundRect(corners, antialias: true);
            design(canvas);
            canvas.StrokeRound(box, Corner, 1.2f, Palette.Navy.WithAlpha(90));
        }
        else
        {
            canvas.FillRound(box, Corner, Palette.Navy);
            canvas.StrokeRound(box, Corner, 1.2f, Palette.White.WithAlpha(150));
            new TextArt(Code, Lettering.OnDark(11)).Draw(canvas, box.Size);
        }

        canvas.Restore();
    }
}
