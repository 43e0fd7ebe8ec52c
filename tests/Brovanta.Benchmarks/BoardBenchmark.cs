// A benchmark's timer.
#pragma warning disable RS0030
using System.Diagnostics;
using Brovanta.Game.Board;
using Brovanta.Game.Board.Rules;

namespace Brovanta.Benchmarks;

/// <summary>The largest shape, with a tall stack on every cell but one.</summary>
internal sealed class BoardBenchmark : IBenchmark
{
    /// <summary>
    /// FullestBoard leaves this cell empty, and each timed move drops its stack there.
    /// </summary>
    private const int Shape = 64, FreeCell = 14;

    private static readonly int Moves = Form.IsShort ? 500 : 12_000;

    /// <summary>The goals at each of the windows: a frame of a merge, and of the board turning.</summary>
    private static readonly (double Merge, double Turning)[] Goals = [(2, 3), (4, 6)];

    /// <summary>
    /// Measurements are yielded as they are made, so the work goes on only as the caller asks for
    /// more. Each window gets two games of its own, one for merging and one for turning.
    /// </summary>
    public IEnumerable<Measurement> Run()
    {
        yield return new Measurement($"board: a move with its preview, 99th percentile of {Moves:N0}", MoveMilliseconds(), "ms", 1);
        foreach (var ((width, height), (mergeGoal, turningGoal)) in FrameMeter.Windows.Zip(Goals))
        {
            using (var game = new PlaytestDriver())
            {
                // The fixed seed deals the same board at each window, so that their figures can be
                // compared.
                game.LaunchToBoard(FullestBoard(new Random(5), colours: 5), "0,1304;1,2213;2,0332");
                using var meter = new FrameMeter(game, width, height);
                game.Wait(1);
                meter.Restart();
                // Stops short of six moves if the game ends, so the number of frames can vary.
                for (var move = 0; move < 6 && GameController.Instance.IsPlaying; move++)
                {
                    game.PlayBestMove();
                    game.WaitForRest();
                }

                yield return new Measurement($"board: a frame of a merge at {width} × {height}, 99th percentile of {meter.Frames} frames", meter.Percentile99, "ms", mergeGoal);
            }

            using (var game = new PlaytestDriver())
            {
                game.LaunchToBoard(FullestBoard(new Random(5), DataHexa.ColorCount), "0,1304;1,2213;2,0332");
                using var meter = new FrameMeter(game, width, height);
                game.Wait(1);
                if (width == FrameMeter.Windows[0].Width)
                {
                    meter.Restart();
                    game.Wait(5);
                    yield return new Measurement("board: allocated in a frame at rest", meter.BytesPerFrame, "bytes", 1024);
                }

                // Back and forth over a third of a turn, then on round the whole board: angles both seen before and new.
                meter.Restart();
                game.Press("100,900");
                for (var step = 0; step < 150; step++) game.Move($"{100 + step % 75 * 12},900");
                // Runs from 103 to 997 in steps of 6, all odd, while the loop before kept to even
                // positions from 100 to 988. No position is met twice between them.
                for (var step = 0; step < 150; step++) game.Move($"{103 + step * 6},900");
                yield return new Measurement(
                    $"board: a frame while it turns at {width} × {height}, 99th percentile of {meter.Frames} frames", meter.Percentile99, "ms", turningGoal);
            }
        }
    }

    /// <summary>
    /// Times the rules alone, without a window: the preview, the drop and the resolving. The board
    /// and the tray are parsed before the clock starts, so their cost stays out of the figure.
    /// </summary>
    private static double MoveMilliseconds()
    {
        var (random, preview, resolver, times) = (new Random(1), new DropPreview(), new Resolver(), new List<double>());
        for (var round = 0; round < Moves; round++)
        {
            var (board, slot) =
                (LevelText.Parse(FullestBoard(random, random.Next(5, 10))), Tray.Parse($"0,13{random.Next(2, 4)}4").Slots[0]);
            var started = Stopwatch.GetTimestamp();
            preview.CheckCellNearTest(board, slot, board[FreeCell]!);
            board[FreeCell]!.SetStack(slot.DataCell);
            resolver.CheckCellNear(board, board[FreeCell]!);
            times.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
        }

        // The times are sorted and the one at 99 hundredths is taken: index 11,880 of 12,000, or
        // 495 of 500 in a short run.
        return times.Order().ElementAt(times.Count * 99 / 100);
    }

    /// <summary>At rest, as every board is before a move: no two touching stacks share their top colour.</summary>
    private static string FullestBoard(Random random, int colours)
    {
        var board = new HexBoard(Shape, 90_000, DataHexa.ColorCount);
        foreach (var cell in board.Cells.Where(cell => cell.Index != FreeCell))
        {
            // Only neighbours filled so far count. Those filled later make the same check against
            // this cell, so each touching pair is compared once.
            var taken = board.Cells.Where(other => !other.IsEmpty && cell.Touches(other)).Select(other => other.GetDataHexaTop().ColorId);
            // First throws if the neighbours have used up every colour, so colours must be large
            // enough to leave one over.
            var top = Enumerable.Range(0, colours).Except(taken).OrderBy(_ => random.Next()).First();
            // The step is at least 1 and less than colours, so it never comes back round to top:
            // with 5 colours, top 3 and a step of 4 give 2. The lowest layer is set apart from
            // this one in the same way, but may match top.
            var below = (top + random.Next(1, colours)) % colours;
            // The second numbers add up to between 8 and 12 for a stack.
            cell.SetStack(
                [new((below + random.Next(1, colours)) % colours, 3), new(below, random.Next(2, 5)), new(top, random.Next(3, 6))]);
        }

        return LevelText.Write(board);
    }
}
