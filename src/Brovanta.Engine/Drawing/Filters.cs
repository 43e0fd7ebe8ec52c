namespace Brovanta.Engine.Drawing;

public static class Filters
{
    /// <summary>The pale, colourless look of what cannot be used.</summary>
    public static SKColorFilter Grey { get; } = SKColorFilter.CreateColorMatrix(
    [
        0.24f, 0.48f, 0.08f, 0, 0.10f,
        0.24f, 0.48f, 0.08f, 0, 0.11f,
        0.24f, 0.48f, 0.08f, 0, 0.18f,
        0, 0, 0, 1, 0,
    ]);

    /// <summary>Multiplies by a colour, which turns white art into that colour.</summary>
    public static SKColorFilter Tint(SKColor color) => SKColorFilter.CreateBlendMode(color, SKBlendMode.Modulate);
}
