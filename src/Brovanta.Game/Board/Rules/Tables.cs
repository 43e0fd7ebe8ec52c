using Brovanta.Game.Assets;

namespace Brovanta.Game.Board.Rules;

/// <summary>The board shapes, by <c>MapId</c>.</summary>
public static class MapHexa
{
    public static IReadOnlyList<string> ListMap { get; } = GameAssets.ReadLines("Levels/shapes.txt");

    public static IReadOnlyList<BoardShape> Shapes { get; } = [.. ListMap.Select(BoardShape.Parse)];
}

/// <summary>The levels, by their index from 0.</summary>
public static class LevelHexa
{
    private const int CycleStart = 300;

    public static IReadOnlyList<string> ListLevel { get; } = GameAssets.ReadLines("Levels/levels.txt");

    /// <summary>The entry that a level uses: past the table's end, its later levels come round again.</summary>
    public static int TableIndex(int level) =>
        level < ListLevel.Count ? level : CycleStart + (level - CycleStart) % (ListLevel.Count - CycleStart);
}
