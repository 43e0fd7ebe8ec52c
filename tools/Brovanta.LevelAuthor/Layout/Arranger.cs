/*
 * Turns a plan into a board by trial: PlaceAll chooses cells for each kind, Build writes kinds,
 * depths and lock thresholds, Painter colours the stacks, and BoardReview accepts or rejects the
 * result. A failure at any step starts over with fresh random draws. The plan itself is only read,
 * so Arrange can be called again for another layout.
 */
using Brovanta.LevelAuthor.Dealing;

namespace Brovanta.LevelAuthor.Layout;

/// <summary>Makes boards out of a plan, each time another.</summary>
internal sealed class Arranger(Plan plan, Random random)
{
    private const int MostTries = 20_000;

    /// <summary>
    /// Kinds placed first have the widest choice of cells; plain stacks take from what is left.
    /// </summary>
    private static readonly TypeLane[] Order =
        [TypeLane.LOCK, TypeLane.WATCH, TypeLane.ICE, TypeLane.WOOD, TypeLane.GRASS, TypeLane.DEFAULT];

    private readonly Ground ground = plan.Ground;

    /// <param name="ease">From 0 to 1: how far the layout and the colours should help the player.</param>
    public HexBoard Arrange(double ease)
    {
        for (var tries = 0; tries < MostTries; tries++)
        {
            // The motifs blur as the tries fail, so that an awkward plan still finds a board.
            if (PlaceAll(ease, blur: 0.25 + tries / 100.0) is not { } kinds) continue;

            var board = Build(kinds);
            // The lookup in kinds keeps cells that received nothing from being painted as stacks.
            var stacks = board.Cells.Where(
                cell => kinds.ContainsKey(cell.Index) && cell.TypeLane is TypeLane.DEFAULT or TypeLane.ICE or TypeLane.GRASS);
            // Painting has to come first, because the review compares the top colours of
            // neighbouring stacks.
            if (new Painter(plan, random, ease).Paint([.. stacks]) && BoardReview.FaultOf(board) is null) return board;
        }

        throw new InvalidOperationException($"Level {plan.Level} has no sound layout on shape {plan.MapId}.");
    }

    private Dictionary<int, TypeLane>? PlaceAll(double ease, double blur)
    {
        var kinds = new Dictionary<int, TypeLane>();
        foreach (var kind in Order.Where(plan.Kinds.Contains))
        {
            var motif = kind == TypeLane.WATCH && random.Happens(0.3 + 0.7 * ease) ? Motifs.Rim(ground) : Motifs.Any(ground, random, ease);
            // Penalty for each neighbour already of the same kind. Grass gets a heavy one because
            // the review rejects grass that touches grass; plain stacks get a random one, so some
            // boards cluster and others spread.
            var spacing = kind switch
            {
                TypeLane.GRASS => 10,
                TypeLane.DEFAULT => 2 * random.NextDouble(),
                _ => 0,
            };
            if (!Place(kinds, kind, cell => motif(cell) + random.Noise(blur) - spacing * Company(cell))) return null;

            int Company(int cell) => ground.Neighbours[cell].Count(near => kinds.TryGetValue(near, out var other) && other == kind);
        }

        return kinds;
    }

    /// <summary>Takes the best cells for a kind, each with its mirror.</summary>
    private bool Place(Dictionary<int, TypeLane> kinds, TypeLane kind, Func<int, double> rate)
    {
        for (var left = plan.Count(kind); left > 0;)
        {
            // With one cell left to place, only a cell that is its own mirror will do. Such cells
            // can run out: a kind with two left may take one, leaving one that needs another, and
            // the attempt fails if none is open.
            var open = ground.Cells.Where(cell => !kinds.ContainsKey(cell) && (left > 1 || ground.MirrorOf(cell) == cell)).ToList();
            if (open.Count == 0) return false;

            var best = open.MaxBy(rate);
            kinds[best] = kinds[ground.MirrorOf(best)] = kind;
            left -= ground.MirrorOf(best) == best ? 1 : 2;
        }

        return true;
    }

    private HexBoard Build(Dictionary<int, TypeLane> kinds)
    {
        var board = new HexBoard(plan.MapId, plan.Target, plan.Colours);
        foreach (var (index, kind) in kinds)
        {
            var cell = board[index]!;
            (cell.TypeLane, cell.Layers) = (kind, kind switch { TypeLane.ICE => plan.IceDepth, TypeLane.WOOD => plan.WoodDepth, _ => 0 });
        }

        // Thresholds rise, so the order of the locks decides which opens first.
        var locks = InOpeningOrder([.. board.Cells.Where(cell => cell.TypeLane == TypeLane.LOCK)]);
        foreach (var (cell, threshold) in locks.Zip(plan.Thresholds)) cell.CountLock = threshold;
        return board;
    }

    /// <summary>One row of locks rises from end to end; otherwise they open pair by pair, from the middle outwards.</summary>
    private IEnumerable<Cell> InOpeningOrder(List<Cell> locks)
    {
        List<Cell> along = [.. locks.OrderBy(cell => cell.Column).ThenBy(cell => cell.Row)];
        var isRow = along.Zip(along.Skip(1)).All(pair => pair.First.Touches(pair.Second));
        // A row climbs from end to end only if no threshold repeats; a ladder with two locks to a
        // rung goes by mirrored pairs instead.
        if (isRow && plan.Thresholds.Distinct().Count() == locks.Count) return along;

        // Both cells of a pair share the lower index as key. Full pairs come before single cells,
        // so 50, 50, 100, 100, 150 gives each of two pairs one threshold and the single lock 150.
        return along.GroupBy(cell => Math.Min(cell.Index, ground.MirrorOf(cell.Index)))
            .OrderByDescending(pair => pair.Count()).ThenBy(pair => ground.PositionOf(pair.Key).Length()).SelectMany(pair => pair);
    }
}
