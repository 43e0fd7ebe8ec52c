namespace Brovanta.Game.Board.Looks;

/// <summary>What lies in a cell's well: a coloured light, the lid of a closed cell, or turf.</summary>
public sealed record PlateLook(SKColor Top, SKColor Bottom, SKColor Rim)
{
    public static PlateLook Closed { get; } = new(0xFFB4BBDB, 0xFF858DB8, 0xFFD5DAF0);

    public static PlateLook Turf { get; } = new(0xFF2C8A3C, 0xFF58C24A, 0xFF1E6B31);

    /// <summary>The cell that the tutorial points at.</summary>
    public static PlateLook Beckoning { get; } = new(0xFF6F7FE0, 0xFF9DB0FF, Palette.White);

    /// <summary>The other cells during the tutorial.</summary>
    public static PlateLook Dimmed { get; } = new(0x70101040, 0x70101040, SKColors.Transparent);

    public static PlateLook Shadow { get; } = new(0x48101040, 0x48101040, SKColors.Transparent);

    public static PlateLook Lit(int colorId) => new(PieceColours.All[colorId].Body, PieceColours.All[colorId].Light, Palette.White);

    /// <summary>The ring over a group that the drop would clear.</summary>
    public static PlateLook Marker(int colorId) =>
        new(PieceColours.All[colorId].Light.WithAlpha(170), PieceColours.All[colorId].Body.WithAlpha(170), Palette.White);
}
