/*
 * Generates a thousand levels from a fixed seed and checks them as the game would meet them:
 * written to text, passed through the validator, and parsed again. The boards must then be at
 * rest, with room to play and a tray that can be dealt. A second test pins down which cell the
 * board takes for another's mirror.
 */
using Brovanta.Game.Board.Rules;
using Brovanta.Game.Tools.LevelEditor;
using Brovanta.Game.Tools.Validator;

namespace Brovanta.Tests.Tools;

public sealed class LevelGeneratorTests
{
    [Fact]
    public void GeneratedLevelsPassTheValidatorLoadAndStartAtRest()
    {
        var random = new Random(1);
        var generator = new LevelGenerator(random, _ => { }, _ => { });
        // The list matters: a lazy query would draw fresh levels from the random source each time
        // it was read.
        var levels = Enumerable.Range(0, 1000).Select(_ => LevelText.Write(generator.CreateMap(0))).ToList();
        var boards = levels.ConvertAll(LevelText.Parse);

        Assert.Empty(LevelValidator.Faults(levels));
        Assert.Empty(LevelValidator.Refusals(levels, MapHexa.ListMap));
        Assert.Equal([8, 9, 10], boards.Select(board => board.MinCountColor).Distinct().Order());
        Assert.Equal([200, 225, 250, 275, 300, 325],
            boards.Where(board => board.Shape.HasCell.Count == 25).Select(board => board.TargetScore).Distinct().Order());
        Assert.All(boards, board =>
        {
            new TrayGenerator(random).CreateNextDataBottomCell(new Tray(), board, 0);
            Assert.InRange(board.Cells.Count(cell => cell.IsFree), 8, board.Cells.Length);
            // A merge set of more than one cell would mean that neighbours could merge before the
            // first move.
            Assert.DoesNotContain(board.Cells, cell => MergeSet.Around(cell).Count > 1);
            Assert.DoesNotContain(board.Cells, cell => cell.DataCell.Zip(cell.DataCell.Skip(1)).Any(pair => pair.First == pair.Second));
            Assert.Distinct(board.Cells.Where(cell => cell.TypeLane == TypeLane.LOCK).Select(cell => cell.CountLock));
        });
    }

    /// <summary>
    /// On a width of 5, cell 6 is place 1 of its line and gives place 3, cell 8. The relation need
    /// not run both ways: 7 gives 22, but 22 gives 17.
    /// </summary>
    [Theory]
    [InlineData(5, 5, 6, 8)]
    [InlineData(5, 5, 7, 22)]
    [InlineData(5, 5, 22, 17)]
    [InlineData(6, 6, 8, 27)]
    public void ACellsMirrorDependsOnTheBoardsWidth(int sizeX, int sizeY, int index, int mirror)
    {
        var mapId = MapHexa.Shapes.ToList()
            .FindIndex(shape => (shape.SizeX, shape.SizeY) == (sizeX, sizeY) && shape.HasCell[index] && shape.HasCell[mirror]);
        var board = new HexBoard(mapId, 100, 8);
        Assert.Equal(mirror, board.GetOpposite(board[index]!)?.Index);
    }
}
