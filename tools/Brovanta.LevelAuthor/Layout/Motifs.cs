namespace Brovanta.LevelAuthor.Layout;

/// <summary>The figures that cells of one kind form. A motif rates each cell, and the kind takes the best that are left.</summary>
internal static class Motifs
{
    public static Func<int, double> Rim(Ground ground) =>
        cell => 0.5 * ground.PositionOf(cell).Length() - 0.5 * ground.Neighbours[cell].Length;

    /// <summary>The cells at one distance from the middle.</summary>
    public static Func<int, double> Ring(Ground ground, Random random)
    {
        var radius = ground.PositionOf(random.Pick(ground.Cells)).Length();
        return cell => -2 * Math.Abs(ground.PositionOf(cell).Length() - radius);
    }

    /// <summary>
    /// A straight row of cells, upright or slanting, with its mirror image. Through the rim when <paramref name="outer"/>.
    /// </summary>
    public static Func<int, double> Row(Ground ground, Random random, bool outer)
    {
        var across = random.Pick<Vector2>([new(1, 0), new(0.51f, 0.86f), new(-0.51f, 0.86f)]);
        var through = random.Pick(ground.Cells, cell => outer ? Math.Pow(Math.Abs(Offset(cell)), 4) : 1);
        return cell => Math.Max(Rate(cell), Rate(ground.MirrorOf(cell)));

        float Offset(int cell) => Vector2.Dot(ground.PositionOf(cell), across);

        double Rate(int cell) =>
            -3 * Math.Abs(Offset(cell) - Offset(through)) - 0.6 * Vector2.Distance(ground.PositionOf(cell), ground.PositionOf(through));
    }

    /// <summary>The top or the bottom edge; on a turned board, both.</summary>
    public static Func<int, double> Edge(Ground ground, Random random)
    {
        var side = random.Happens(0.5) ? 2 : -2;
        return cell => side * ground.PositionOf(cell).Y;
    }

    /// <summary>Any motif. The more <paramref name="ease"/>, from 0 to 1, the likelier one that leaves the middle open.</summary>
    public static Func<int, double> Any(Ground ground, Random random, double ease) =>
        (random.Happens(0.25 + 0.7 * ease), random.Next(3)) switch
        {
            (true, 0) => Rim(ground),
            (true, 1) => Edge(ground, random),
            (false, 0) => Ring(ground, random),
            var (outer, _) => Row(ground, random, outer),
        };
}
