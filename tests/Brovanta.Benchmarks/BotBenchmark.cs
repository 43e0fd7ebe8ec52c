// A benchmark's timer.
#pragma warning disable RS0030
using System.Diagnostics;
using Brovanta.Game.Board.Rules;
using Brovanta.Game.Tools.Bot;

namespace Brovanta.Benchmarks;

/// <summary>The bot's full search on 25 free cells, over twenty trays: on an empty board, and among stacks that merge and clear.</summary>
internal sealed class BotBenchmark : IBenchmark
{
    private const int FreeCells = 25;
    /// <summary>
    /// The trays also serve as the seeds 0 to Trays - 1, so every run searches the same boards for
    /// the same shapes.
    /// </summary>
    private static readonly int Trays = Form.IsShort ? 3 : 20;

    public IEnumerable<Measurement> Run()
    {
        // A shape's place in the list is its map id, which is why it is paired with the cell count
        // before any choosing.
        var shapes = MapHexa.Shapes.Select((shape, id) => (Id: id, Cells: shape.Indexes.Count())).ToList();
        var (empty, largest) = (shapes.First(shape => shape.Cells == FreeCells).Id, shapes.MaxBy(shape => shape.Cells).Id);
        foreach (var (what, mapId) in new[] { ("an empty board", empty), ("the largest board", largest) })
        {
            // Sorted upwards, so with 20 trays times[10] is the upper of the two middle times and
            // times[^1] the slowest.
            var times = Enumerable.Range(0, Trays).Select(seed => Search(mapId, new Random(seed))).Order().ToList();
            yield return new Measurement($"bot search, 25 free cells of {what}, median", times[Trays / 2], "ms", 100);
            yield return new Measurement($"bot search, 25 free cells of {what}, worst", times[^1], "ms", 100);
        }
    }

    /// <summary>There is no warming up, so the worst includes the compiling.</summary>
    private static double Search(int mapId, Random random)
    {
        var game = new BotGame(new HexBoard(mapId, 500, 8), new Tray(), random);
        var cells = game.Board.Cells.ToArray();
        random.Shuffle(cells);
        // On the shape of exactly 25 cells nothing is left to skip to, so that board stays empty.
        foreach (var cell in cells.Skip(FreeCells))
        {
            // Drawn again while the merge set around the cell holds more than one, so that filling
            // leaves no merge waiting here.
            do cell.SetStack([new DataHexa(8, 2), new DataHexa(random.Next(7), random.Next(3, 9))]);
            while (MergeSet.Around(cell).Count > 1);
        }

        game.CreateNextDataBottomCell();
        var started = Stopwatch.GetTimestamp();
        game.Search.FindMoveBot();
        return Stopwatch.GetElapsedTime(started).TotalMilliseconds;
    }
}
