namespace Brovanta.Game.Online.Ranking;

/// <summary>The pictures that stand for players, by avatar number.</summary>
public static class Avatars
{
    public static IReadOnlyList<Art> All { get; } = [.. Enumerable.Range(0, 12).Select(id => Icons.Svg($"Avatars/avatar{id}.svg"))];

    /// <summary>The first for a number that has none.</summary>
    public static Art Get(int id) => All.ElementAtOrDefault(id) ?? All[0];
}
