namespace Brovanta.Game.Theme.Shapes;

/// <summary>A flat rounded plate, with a rim if it is given one.</summary>
public sealed record PlateArt(SKColor Color, float Radius = 36) : Art
{
    public SKColor Rim { get; init; }

    public float RimWidth { get; init; } = 5;

    public override void Draw(SKCanvas canvas, SKSize size)
    {
        var radius = Math.Min(Radius, Math.Min(size.Width, size.Height) / 2);
        canvas.FillRound(SKRect.Create(size), radius, Color);
        if (Rim.Alpha > 0) canvas.StrokeRound(SKRect.Create(size), radius, RimWidth, Rim);
    }
}
