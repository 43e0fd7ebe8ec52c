using Brovanta.LevelAuthor.Layout;

namespace Brovanta.LevelAuthor.Dealing;

/// <summary>One level's share of the figures. Wherever its cells go and whatever their colours, the table's totals hold.</summary>
internal sealed class Plan(int level)
{
    public int Level => level;

    public double Pressure { get; } = Curve.Pressure(level);

    public int MapId { get; set; }

    public Ground Ground => Ground.All[MapId];

    public int Target { get; set; }

    public int Colours { get; set; } = DataHexa.ColorCount - 1;

    /// <summary>The kinds of which it has at least one cell.</summary>
    public List<TypeLane> Kinds { get; } = [TypeLane.DEFAULT];

    /// <summary>Its cells, by <see cref="TypeLane"/>.</summary>
    public int[] Counts { get; set; } = [];

    /// <summary>One for each lock, rising.</summary>
    public int[] Thresholds { get; set; } = [];

    public int IceDepth { get; set; }

    public int WoodDepth { get; set; }

    /// <summary>The sizes of the groups of each of its stacks, from the bottom.</summary>
    public int[] GroupSizes { get; set; } = [];

    public int StackCount => Count(TypeLane.DEFAULT) + Count(TypeLane.ICE) + Count(TypeLane.GRASS);

    public int Count(TypeLane kind) => Counts[(int)kind];
}
