namespace Brovanta.Game.Board.Looks;

public static class PieceColours
{
    /// <summary>By colour id. The first four, which every level starts with, differ in lightness as well as in hue.</summary>
    public static IReadOnlyList<Materials> All { get; } =
    [
        new(0xFFFF8288, 0xFFF03E52, 0xFFB52540, 0xFF7C1630),
        new(0xFFFFE97C, 0xFFFFC928, 0xFFD99412, 0xFF96600C),
        new(0xFF6DB9FF, 0xFF2582F5, 0xFF1A57BC, 0xFF133A86),
        new(0xFF84E68C, 0xFF39C24F, 0xFF238A3E, 0xFF155F2B),
        new(0xFFC890FF, 0xFF9B4CF0, 0xFF6C2EB8, 0xFF481C82),
        new(0xFFFFB468, 0xFFFF8420, 0xFFC85A12, 0xFF8A3A0C),
        new(0xFF8DF6F0, 0xFF27D3D8, 0xFF1898AB, 0xFF0F6678),
        new(0xFFFFC4E6, 0xFFFF8ACB, 0xFFD2589E, 0xFF963870),
        new(0xFFFFFFFF, 0xFFE9ECF6, 0xFFA9B0CE, 0xFF6C7399),
    ];
}
