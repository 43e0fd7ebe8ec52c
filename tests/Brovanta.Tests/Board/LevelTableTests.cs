/*
 * Checks the table of levels as data, without starting the game. The texts are parsed once into
 * Levels, the occupied cells are gathered in Entries, and each test counts or measures these and
 * compares the outcome with Figures. Because the comparisons are exact, a change of the table has
 * to go together with a change of the figures. The last tests judge the levels themselves, through
 * the author's review and its proof that a level can be won.
 */
using Brovanta.Game.Board.Rules;
using Brovanta.LevelAuthor;
using Brovanta.LevelAuthor.Layout;
using Brovanta.LevelAuthor.Proving;

namespace Brovanta.Tests.Board;

/// <summary>Holds the shipped table to the figures and the rules that it was authored by.</summary>
public sealed class LevelTableTests
{
    /// <summary>
    /// Shared by the tests of this class, so none of them may change a board.
    /// </summary>
    private static readonly List<HexBoard> Levels = [.. LevelHexa.ListLevel.Select(LevelText.Parse)];
    /// <summary>
    /// Has to stay below Levels: static fields are initialised in the order of the text, and this
    /// one reads the other.
    /// </summary>
    private static readonly List<Cell> Entries = [.. Levels.SelectMany(EntriesOf)];

    [Fact]
    public void EveryLevelLoadsSavesAndReloadsToTheSameBoard()
    {
        Assert.Equal(Figures.LevelCount, Levels.Count);
        foreach (var (text, board) in LevelHexa.ListLevel.Zip(Levels))
        {
            var saved = LevelText.Write(board);
            // The writer leaves out a closing semicolon that the table's text may have, so that
            // one difference is allowed.
            Assert.Equal(text.TrimEnd(';'), saved);
            Assert.Equal(board.Cells.Select(State), LevelText.Parse(saved).Cells.Select(State));
        }

        // The stack is turned into text because lists inside a tuple would be compared by
        // reference, and equal boards would seem to differ.
        static object State(Cell cell) =>
            (cell.Index, cell.TypeLane, cell.CountLock, cell.CountIce, cell.CountWood, string.Concat(cell.DataCell));
    }

    [Fact]
    public void ShapesTargetsAndColoursMeetTheFigures()
    {
        // A level's MapId is the position of its shape in MapHexa.Shapes; a shape without levels
        // counts as 0 instead of dropping out.
        Assert.Equal(Figures.LevelsByShape, MapHexa.Shapes.Select((_, id) => Levels.Count(level => level.MapId == id)));
        Assert.Equal(Figures.Targets, Levels.CountBy(level => level.TargetScore).Select(pair => (pair.Key, pair.Value)).Order());
        // These six levels are the exceptions, as index and number of colours; any other level
        // must have 8 or 9.
        Assert.Equal(
            [(0, 5), (1, 6), (2, 7), (3, 7), (4, 7), (374, 10)],
            Levels.Select((level, index) => (index, level.MinCountColor)).Where(pair => pair.MinCountColor is not (8 or 9)));
        Assert.Equal(Figures.Hundreds, Levels.Chunk(100).Select(levels => new Hundred(
            levels.Min(level => level.TargetScore), levels.Max(level => level.TargetScore), levels.Count(level => level.MinCountColor == 9))));
    }

    [Fact]
    public void ObstaclesMeetTheFigures()
    {
        // For each kind, the cells that have it and the first level where it occurs, which is -1
        // for a kind that never does.
        Assert.Equal(Figures.Kinds, Enum.GetValues<TypeLane>()
            .Select(kind => (kind, Entries.Count(cell => cell.TypeLane == kind), Levels.FindIndex(level => Has(level, kind)))));
        foreach (var kind in Enum.GetValues<TypeLane>())
            Assert.Equal(Enumerable.Range(0, 10).Select(hundred => Figures.LevelsWith(kind, hundred)),
                Levels.Chunk(100).Select(levels => levels.Count(level => Has(level, kind))));
        Assert.Equal(Figures.IceByDepth, Histogram(Entries.Select(cell => cell.CountIce)));
        Assert.Equal(Figures.WoodByDepth, Histogram(Entries.Select(cell => cell.CountWood)));
        Assert.Equal(Figures.MostEntries, Levels.Max(level => EntriesOf(level).Count()));
        Assert.True(Has(Levels[Figures.BotLevel], TypeLane.GRASS));

        var thresholds = Entries.Where(cell => cell.TypeLane == TypeLane.LOCK).Select(cell => cell.CountLock).ToList();
        // Compares as many of the commonest thresholds as the figures list; rarer ones are covered
        // just by the span below.
        Assert.Equal(Figures.Thresholds, thresholds.CountBy(value => value).Select(pair => (pair.Key, pair.Value))
            .OrderByDescending(pair => pair.Value).Take(Figures.Thresholds.Count));
        Assert.Equal((Figures.LeastThreshold, Figures.MostThreshold), Span(thresholds));
        Assert.Equal(Figures.LocksBeyondTarget, Levels.Sum(level => level.Cells.Count(cell => cell.CountLock >= level.TargetScore)));
    }

    [Fact]
    public void StacksMeetTheFigures()
    {
        // Locks and wood are left out, as their entries carry no stack. Of the kinds kept, an
        // empty stack would make the least number of groups 0 and fail.
        var stacks = Entries.Where(cell => cell.TypeLane is TypeLane.DEFAULT or TypeLane.ICE or TypeLane.GRASS)
            .Select(cell => cell.DataCell).ToList();
        Assert.Equal(Figures.GroupsBySize, Histogram(stacks.SelectMany(stack => stack).Select(group => group.CountColor)));
        Assert.Equal((1, 6), Span(stacks.Select(stack => stack.Count)));
        Assert.Equal((2, 18), Span(stacks.Select(stack => stack.Sum(group => group.CountColor))));
        // Two touching groups of one colour should have been written as a single group.
        Assert.DoesNotContain(stacks, stack => stack.Zip(stack.Skip(1)).Any(pair => pair.First.ColorId == pair.Second.ColorId));
        // Colours count from 0, so a level of 5 colours may use 0 to 4.
        Assert.DoesNotContain(Levels, level => ColoursOf(level).Any(colour => colour >= level.MinCountColor));
        Assert.Equal(Figures.FirstLevelOfLastColour, Levels.FindIndex(level => ColoursOf(level).Contains(8)));
    }

    [Fact]
    public void FixedLevelsStandAndTheOthersAreSoundAndDistinct()
    {
        Assert.All(FixedLevels.Texts, pair => Assert.Equal(pair.Value, LevelHexa.ListLevel[pair.Key]));
        // The fixed levels are held to their exact text instead and need not pass the review,
        // though their outlines must be distinct as well.
        Assert.All(Levels.Where((_, index) => !FixedLevels.Texts.ContainsKey(index)), level => Assert.Null(BoardReview.FaultOf(level)));
        Assert.Distinct(Levels.Select(BoardReview.OutlineOf));
    }

    /// <summary>A sample, to notice a change of the rules that calls for a new table. The author's report proves every level.</summary>
    [Fact]
    public void TheHardestLevelsOfTheWavesCanBeWon() =>
        Assert.All(Enumerable.Range(0, 20).Select(wave => 50 * wave + 29), index => Assert.True(Proof.Holds(Levels[index])));

    private static IEnumerable<Cell> EntriesOf(HexBoard level) => level.Cells.Where(cell => !cell.IsFree);

    private static bool Has(HexBoard level, TypeLane kind) => EntriesOf(level).Any(cell => cell.TypeLane == kind);

    private static IEnumerable<int> ColoursOf(HexBoard level) =>
        level.Cells.SelectMany(cell => cell.DataCell).Select(group => group.ColorId);

    /// <summary>
    /// Gives the counts in order of the value and drops the values: 0, 1, 1, 3 gives 2, 1. Zeros
    /// are left out, so cells without ice or wood do not count.
    /// </summary>
    private static IEnumerable<int> Histogram(IEnumerable<int> values) =>
        values.Where(value => value > 0).CountBy(value => value).OrderBy(pair => pair.Key).Select(pair => pair.Value);

    /// <summary>
    /// Throws on an empty sequence, so a check cannot pass for want of data.
    /// </summary>
    private static (int Least, int Most) Span(IEnumerable<int> values) => (values.Min(), values.Max());
}
