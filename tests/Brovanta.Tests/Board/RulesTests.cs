/*
 * Checks the rules of a move on plain boards, with no scene or animation. Boards and stacks are
 * parsed from the level notation, Drop places a stack and lets the Resolver work, and the tests
 * compare the board left behind and the steps recorded. Worked moves from a text file fix exact
 * outcomes, while random moves check what must hold for any board. The remaining tests cover the
 * notation's odd and refused forms, the repeating table and the tray's draw.
 */
using Brovanta.Game.Board.Rules;

namespace Brovanta.Tests.Board;

public sealed class RulesTests
{
    /// <summary>
    /// One case a line, after a heading that is skipped. The path is relative, so the tests must
    /// run from the folder that holds Board.
    /// </summary>
    public static TheoryData<string> WorkedMoves => [.. File.ReadLines("Board/moves.txt").Skip(1)];

    [Theory]
    [MemberData(nameof(WorkedMoves))]
    public void A_worked_move_comes_out_as_worked(string line)
    {
        // The fields are the board, the target cell, the stack and the algorithm, then the five
        // expected results in the order of the outcome below.
        var fields = line.Split('|');
        var board = LevelText.Parse(fields[0]);
        var (slot, target) = (Tray.Parse($"0,{fields[2]}").Slots[0], board[int.Parse(fields[1])]!);
        // Taken before the drop, which changes the same board.
        var preview = string.Join(' ', new DropPreview().CheckCellNearTest(board, slot, target)
            .Select(mark => $"{mark.Cell.Index}:{mark.ColorId}"));
        var steps = Drop(board, target.Index, fields[2], int.Parse(fields[3]));
        string[] outcome =
        [
            LevelText.Write(board),
            string.Join(' ', steps.Where(step => step.Kind == StepKind.Hop)
                .Select(step => $"{step.Cell.Index}>{step.To!.Index}>{step.Group.CountColor}")),
            string.Join(' ', steps.Where(step => step.Kind == StepKind.Clear)
                .Select(step => $"{step.Cell.Index}:{step.Group.ColorId}:{step.Group.CountColor}")),
            preview,
            $"{board.CheckLose()}",
        ];
        Assert.Equal(fields[4..], outcome);
    }

    [Fact]
    public void Each_hop_waits_for_the_one_before_and_a_clear_for_the_last()
    {
        var steps = Drop(LevelText.Parse("10;99;8;7,2313;17,2511"), 12, "16");
        // Six pieces of colour 1 join three and one to make ten, so there are two hops, at 0 and
        // 0.7, and then the clear at 1.2.
        Assert.Equal([0, 0.7f, 1.2f], steps.Select(step => MathF.Round(step.Delay, 3)));
    }

    /// <summary>On the table's 5 × 5 shape, and on grids as large as the shape editor makes, which reach past 64 cells.</summary>
    [Theory]
    [InlineData(0, 5, 5)]
    [InlineData(1, 5, 5)]
    [InlineData(0, 9, 8)]
    [InlineData(1, 12, 12)]
    public void Random_moves_end_conserve_pieces_and_are_not_disturbed_by_their_preview(int algorithm, int sizeX, int sizeY)
    {
        var random = new Random(algorithm);
        BoardShape[] shapes = [BoardShape.Parse($"{sizeX},{sizeY};{string.Join(',', Enumerable.Repeat(1, sizeX * sizeY))}")];
        // The last cell gets no entry below, so it is free to take the stack.
        var (last, preview) = (sizeX * sizeY - 1, new DropPreview());
        for (var round = 0; round < 2000; round++)
        {
            // Few colours and much grass, so that touching grass cells with one top colour are common.
            string Stack() => string.Concat(Enumerable.Range(0, random.Next(1, 4)).Select(_ => $"{random.Next(3)}{random.Next(1, 6)}"));
            var entries = Enumerable.Range(0, last).Where(_ => random.Next(4) > 0)
                .Select(index => $";{index},"
                    + random.Next(8) switch { < 3 => $"G,{Stack()}", 3 => $"ICE,1,{Stack()}", 4 => "WOOD,2", _ => Stack() });
            // The entries are drawn lazily as they are joined here; going through them a second
            // time would draw another board.
            var (text, stack) = ($"0;999;8{string.Concat(entries)}", Stack());
            var (board, slot) = (LevelText.Parse(text, shapes), Tray.Parse($"0,{stack}").Slots[0]);
            var pieces = Pieces([.. board.Cells, slot]);

            preview.CheckCellNearTest(board, slot, board[last]!);
            // The preview must leave both the board and the slot as they were, or the drop below
            // would start from something else.
            Assert.Equal((text, stack), (LevelText.Write(board), LevelText.WriteStack(slot.DataCell)));
            Drop(board, last, stack, algorithm);
            // The score starts at 0 and grows by one for each cleared piece, so what has left the
            // board must be found in it.
            Assert.Equal(pieces, Pieces(board.Cells) + board.CurrentScore);
            Assert.DoesNotContain(board.Cells, cell => cell.HasFullTop);
        }
    }

    /// <summary>
    /// An entry with nothing after its comma disappears, a lock keeps its last number as the
    /// threshold, and a stack given to wood is dropped.
    /// </summary>
    [Theory]
    [InlineData("10;9;8;1,ICE,2;2,G;3,L,7,150;4,W,0414;5,", "10;9;8;1,ICE,2;2,G,;3,L,150;4,W")]
    [InlineData("0;100;5;", "0;100;5")]
    public void The_rarer_forms_of_an_entry_are_read(string text, string written) =>
        Assert.Equal(written, LevelText.Write(LevelText.Parse(text)));

    [Fact]
    public void What_cannot_exist_is_refused()
    {
        string[] levels =
        [
            "", "95;9;8", "0;0;8", "0;9;8;0,11", "0;9;8;25,11", "0;9;8;2", "0;9;8;2,1", "0;9;8;2,91", "0;9;8;2,10",
            "0;9;8;2,11;2,W", "0;9;8;2,ICE,4,11", "0;9;8;2,WOOD,0", "0;9;8;2,L",
        ];
        // Among these are an unknown shape, a target of 0, cells outside the shape, half a pair,
        // colour 9, a count of 0, a cell given twice and a lock without a threshold.
        Assert.All(levels, text => Assert.Throws<FormatException>(() => LevelText.Parse(text)));
        Assert.All(["3,11", "0", "0,11;0,22", "x,11"], text => Assert.Throws<FormatException>(() => Tray.Parse(text)));
    }

    [Fact]
    public void Past_the_table_the_last_seven_hundred_levels_come_round() =>
        Assert.Equal([999, 300, 999, 300], ((int[])[999, 1000, 1699, 1700]).Select(LevelHexa.TableIndex));

    [Theory]
    [InlineData("10;99;8", 5, 3, 0)]
    [InlineData("10;99;8", 6, 4, 0)]
    [InlineData("10;99;5", 99, 4, 0)]
    [InlineData("10;99;5;0,84", 0, 3, 0.45)]
    public void The_tray_draws_more_colours_as_moves_go_by_and_favours_the_tops_on_the_board(
        string level, int moves, int highestBase, double shareOfEights)
    {
        var (tray, generator, stacks) = (new Tray(), new TrayGenerator(new Random(1)), new List<DataHexa[]>());
        for (var draw = 0; draw < 1000; draw++)
        {
            generator.CreateNextDataBottomCell(tray, LevelText.Parse(level), moves);
            // Copied, because the same tray is filled again by the next draw.
            stacks.AddRange(tray.Slots.Select(slot => slot.DataCell.ToArray()));
        }

        // The top group is left aside, since it may take its colour from the board: with 84 in
        // cell 0, nearly half of the tops are colour 8.
        Assert.Equal(highestBase, stacks.SelectMany(stack => stack[..^1]).Max(group => group.ColorId));
        // 1000 draws of three slots make 3000 stacks, and the share may be off by 0.06.
        Assert.Equal(shareOfEights, stacks.Count(stack => stack[^1].ColorId == 8) / 3000.0, 0.06);
        Assert.Equal([1, 2, 3, 4], stacks.SelectMany(stack => stack).Select(group => group.CountColor).Distinct().Order());
        Assert.All(stacks, stack => Assert.DoesNotContain(stack.Zip(stack[1..]), pair => pair.First.ColorId == pair.Second.ColorId));
    }

    private static int Pieces(IEnumerable<Cell> cells) => cells.SelectMany(cell => cell.DataCell).Sum(group => group.CountColor);

    private static IReadOnlyList<MoveStep> Drop(HexBoard board, int index, string stack, int algorithm = 0)
    {
        var resolver = new Resolver { AlgorithmType = algorithm };
        // Replaces whatever the cell held, so the index should name a free cell of the shape. The
        // board passed in is changed, and callers read the result from it.
        board[index]!.SetStack(LevelText.ParseStack(stack));
        resolver.CheckCellNear(board, board[index]!);
        return resolver.Steps;
    }
}
