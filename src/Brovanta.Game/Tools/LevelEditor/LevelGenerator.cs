/*
 * Builds a random board in a fixed order: shape and target, then watch cells, locks, and last the
 * stacks. CreateMap carries a count of the remaining cells through these steps; the watch and lock
 * methods return how many they used, and what is left limits the next step. The order matters,
 * since locks avoid watch cells and stacks start on cells that are still free. LockRun holds the
 * rising threshold and the chosen cells of one run.
 */
using Brovanta.Game.Board.Rules;

namespace Brovanta.Game.Tools.LevelEditor;

/// <summary>Makes a random level: watch cells, locks and stacks on a random shape, mostly in mirrored pairs.</summary>
public sealed class LevelGenerator(Random random, Action<string> log, Action<string> logError)
{
    private const int MostDraws = 100;
    private const int UsualDraws = 10;

    /// <param name="formerCountColor">The colour bound of the board that is replaced; only logged.</param>
    public HexBoard CreateMap(int formerCountColor)
    {
        var mapId = random.Next(MapHexa.Shapes.Count);
        var shape = MapHexa.Shapes[mapId];
        log($"SizeX = {shape.SizeX} -- SizeY = {shape.SizeY}");

        // The reserve is the number of cells kept free of locks; half of it is kept free of stacks too.
        var (leastTarget, reserve) = shape.HasCell.Count switch { 25 => (200, 16), 30 => (300, 20), _ => (400, 24) };
        var target = leastTarget + 25 * random.Next(6);
        log($"ScoreTarget = {target} -- CountColor = {formerCountColor}");

        var space = shape.Indexes.Count();
        log($"space = {space}");
        var board = new HexBoard(mapId, target, space switch { <= 25 => 8, <= 30 => 9, _ => 10 });

        space -= PlaceWatchCells(board);
        log($"space - watch = {space}");
        space -= random.Next(2) == 1 ? ScatterLocks(board, space - reserve) : LockLine(board, space - reserve);
        log($"space - watch - lock = {space}");
        // Halved because a round can fill a cell and its mirror: with 16 cells left and a reserve
        // of 16, (16 - 8) / 2 gives 4 rounds, at most 8 stacks.
        PlaceStacks(board, (space - reserve / 2) / 2);
        return board;
    }

    /// <summary>A stack of equal groups in a few colours, no group on one of its own colour.</summary>
    private List<DataHexa> CreateCellInLane(int countColor, int countFloor, int countPerFloor, int countColorFloor)
    {
        var palette = Enumerable.Range(0, Math.Min(countColor, DataHexa.ColorCount)).ToArray();
        random.Shuffle(palette);
        var stack = new List<DataHexa>();
        while (stack.Count < countFloor)
        {
            // Only the first entries of the shuffled palette are used, a random choice of colours.
            // A stack of several groups needs at least two of them, since a repeat of the top
            // colour is dropped and drawn again.
            var colour = palette[random.Next(countColorFloor)];
            if (stack.Count == 0 || stack[^1].ColorId != colour) stack.Add(new DataHexa(colour, countPerFloor));
        }

        return stack;
    }

    private int PlaceWatchCells(HexBoard board)
    {
        var placed = 0;
        // A 5 by 5 shape gets 0 or 1 rounds, a 5 by 6 shape 1 or 2, and a sum below 10 none.
        for (var rounds = board.Shape.SizeX + board.Shape.SizeY + random.Next(2) - 10; rounds > 0; rounds--)
        {
            var cell = board.Cells[random.Next(board.Cells.Length)];
            var mirror = board.GetOpposite(cell);
            cell.TypeLane = TypeLane.WATCH;
            mirror?.TypeLane = TypeLane.WATCH;
            placed += mirror is null ? 1 : 2;
        }

        return placed;
    }

    private int ScatterLocks(HexBoard board, int spare)
    {
        var locks = new LockRun(board, total: 0, step: 50);
        // With 7 to spare there are 3 rounds, and with nothing to spare still one. A locked cell
        // can be drawn again; it then gets a new, higher threshold and counts twice.
        for (var rounds = Math.Max(1, spare / 2); rounds > 0 && Pick(board, cell => cell.TypeLane != TypeLane.WATCH) is { } cell; rounds--)
        {
            locks.Cells.Add(cell);
            locks.SetWithMirror(cell);
        }

        log($"cheo {locks}");
        return locks.Cells.Count;
    }

    private int LockLine(HexBoard board, int spare)
    {
        var isColumn = random.Next(2) == 1;
        var at = random.Next(isColumn ? board.Shape.SizeX : board.Shape.SizeY);
        var line = board.Cells.Where(cell => (isColumn ? cell.Column : cell.Row) == at && cell.TypeLane != TypeLane.WATCH).ToList();
        var hasRoom = line.Count <= spare;
        // Both runs start at 50, as the step is added before use: 75 and 100 follow where the line
        // fits, 100 and 150 where it does not.
        var locks = hasRoom ? new LockRun(board, total: 25, step: 25) : new LockRun(board, total: 0, step: 50);
        // Listing the whole line before setting a lock leaves a mirror inside the line to its own
        // turn.
        locks.Cells.AddRange(line);
        line.ForEach(hasRoom ? locks.SetWithMirror : locks.Set);
        log($"doc ngang {locks}");
        return locks.Cells.Count;
    }

    private void PlaceStacks(HexBoard board, int rounds)
    {
        log($"{rounds}");
        if (rounds < 1) return;

        // Drawn once, so the board's stacks share one build: 2 to 4 groups of 1 to 3.
        var (countFloor, countPerFloor) = (random.Next(2, 5), random.Next(1, 4));
        var countColorFloor = random.Range(2 + random.Next(2), countFloor);
        log($"CountFloor = {countFloor} -- countPerFloor = {countPerFloor} -- countColorFloor = {countColorFloor}");
        for (; rounds > 0 && Pick(board, free => free.IsFree) is { } cell; rounds--)
        {
            Fill(cell);
            if (board.GetOpposite(cell) is { IsEmpty: true } mirror) Fill(mirror);
        }

        // Draws again while the top matches a neighbour's, so that the level starts at rest.
        void Fill(Cell cell)
        {
            var draws = 0;
            cell.SetDefaultLane();
            // After 100 draws the last stack stays, even if its top still matches.
            do cell.SetStack(CreateCellInLane(board.MinCountColor, countFloor, countPerFloor, countColorFloor));
            while (++draws < MostDraws && cell.Neighbours.Any(cell.CheckCellHaveSimilar));
            if (draws > UsualDraws) logError($"countCheck = {draws}");
        }
    }

    /// <summary>
    /// Null when no cell qualifies, which ends the caller's loop early.
    /// </summary>
    private Cell? Pick(HexBoard board, Predicate<Cell> qualifies) =>
        Array.FindAll(board.Cells, qualifies) is { Length: > 0 } cells ? cells[random.Next(cells.Length)] : null;

    /// <summary>Hands out rising thresholds.</summary>
    private sealed class LockRun(HexBoard board, int total, int step)
    {
        /// <summary>The cells that have been chosen; one may be here twice.</summary>
        public List<Cell> Cells { get; } = [];

        public void Set(Cell cell) => (cell.TypeLane, cell.CountLock) = (TypeLane.LOCK, total += step);

        /// <summary>
        /// The mirror gets the next threshold, not the same one; if it is already listed, it is
        /// left alone.
        /// </summary>
        public void SetWithMirror(Cell cell)
        {
            Set(cell);
            if (board.GetOpposite(cell) is not { } mirror || Cells.Contains(mirror)) return;

            Cells.Add(mirror);
            Set(mirror);
        }

        public override string ToString() => $"{total} -- space = {step}";
    }
}
