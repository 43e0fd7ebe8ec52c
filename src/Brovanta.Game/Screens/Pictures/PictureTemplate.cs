using System.Globalization;
using Brovanta.Game.Assets;

namespace Brovanta.Game.Screens.Pictures;

/// <summary>A picture's budget and regions. Its file holds the budget on the first line, and then a line for each region.</summary>
public sealed record PictureTemplate(int Id, int MaxPoint, IReadOnlyList<ItemDraw> Items)
{
    private static readonly Lazy<PictureTemplate>[] All =
        [.. Enumerable.Range(0, int.MaxValue).TakeWhile(id => GameAssets.Exists(PathOf(id)))
            .Select(id => new Lazy<PictureTemplate>(() => Load(id)))];

    public static int Count => All.Length;

    public static PictureTemplate Get(int id) => All[id].Value;

    /// <summary>Under Assets.</summary>
    public static string PathOf(int id) => $"Pictures/Picture{id + 1}.points";

    /// <summary>The index of the region that is being filled at a count of points; the number of regions when all are full.</summary>
    public int RegionAt(int points) => Items.Count(item => item.CheckPoint <= points);

    public string ToText() => $"{MaxPoint}\n{string.Concat(Items.Select(item => item.ToLine() + "\n"))}";

    private static PictureTemplate Load(int id)
    {
        var lines = GameAssets.ReadLines(PathOf(id));
        var budget = int.Parse(lines[0], CultureInfo.InvariantCulture);
        return new PictureTemplate(id, budget, PointScan.SetPointForPicture([.. lines.Skip(1).Select(ItemDraw.Parse)], budget));
    }
}
