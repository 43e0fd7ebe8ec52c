/*
 * Checks the bot's rules on bare boards, with no scene. Each test writes its grid as level text
 * behind a shared header, builds a game through one helper, and reads the board back with that
 * header cut off, so boards compare as short strings. A drop is tried on a copy and then played on
 * the game's own board; the other tests judge whole searches, the end of a game and the line of
 * statistics.
 */
using Brovanta.Game.Board.Rules;
using Brovanta.Game.Tools.Bot;

namespace Brovanta.Tests.Tools;

/// <summary>On a full grid of 5 by 5, where cell 12 touches 7, 11, 13, 16, 17 and 18.</summary>
public sealed class BotRulesTests
{
    private static readonly string Header =
        $"{MapHexa.ListMap.ToList().IndexOf($"5,5;{string.Join(',', Enumerable.Repeat(1, 25))}")};100;8";

    /// <summary>
    /// Stacks are pairs of a colour and an amount, the top group last. In the first row 4 and 5 of
    /// colour 1 make 9 and stay as 12,19; in the second 5 and 5 make 10 and are gone.
    /// </summary>
    [Theory]
    [InlineData("7,14", "15", 1, "12,19", "12,19")]
    [InlineData("7,15", "15", 2, "", "")]
    [InlineData("7,2312;17,12", "3112", 2, "7,23;12,31;17,16", "7,23;12,31;17,16")]
    [InlineData("7,G,14", "15", 1, "7,G,;12,19", "7,G,;12,19")]
    [InlineData("7,15;11,ICE,2,22;13,WOOD,2", "15", 4, "11,ICE,1,22;13,WOOD,1", "11,22")]
    [InlineData("7,15;11,ICE,1,22;16,23", "15", 4, "11,25", "11,22;16,23")]
    [InlineData("0,L,10;1,L,11;7,15", "15", 3, "1,L,11", "0,L,10;1,L,11")]
    public void ADropResolvesOneWayOnTrialAndAnotherForGood(string cells, string stack, int value, string onTrial, string forGood)
    {
        var game = Game(cells, $"0,{stack};1,01");
        // The trial works on a copy, so the real drop below still starts from the untouched board.
        var trial = game.Board.Copy();
        var resolver = new BotResolver(trial);
        trial[12]!.SetStack(LevelText.ParseStack(stack));
        var placed = Cells(trial);

        Assert.Equal((value, onTrial), (resolver.CheckCellNear(trial[12]!), Cells(trial)));
        resolver.HistoryMove.UndoTo(0);
        Assert.Equal(placed, Cells(trial));

        game.MoveBotInBot(0, game.Board[12]!);
        Assert.Equal(forGood, Cells(game.Board));
    }

    [Fact]
    public void ThreeFreeCellsWithoutMergesTieInAllThirtySixWaysAndTwoAllowNoPlan()
    {
        // Cell 24 has grass but no stack and still counts as free. Three stacks on three cells
        // give 6 placements in 6 orders, hence 36 plans; watching cell 0 leaves two cells for
        // three stacks.
        var game = Game($"{WatchedBut(0, 12, 24)};24,G,", "0,11;1,21;2,31");
        game.Search.FindMoveBot();
        Assert.Equal((36, 0, 0), (game.Search.Plans.Distinct().Count(), game.Search.MaxFree, game.Search.MaxValueCase));

        game.Board[0]!.TypeLane = TypeLane.WATCH;
        game.PlayToEnd();
        Assert.Equal((Outcome.Lost, 0), (game.WinLose, game.CountMove));
    }

    [Fact]
    public void RoomCountsBeforeValueAndValueBreaksTies()
    {
        // At 1 the stack clears and hits two lots of wood, at 23 it only clears, and at 10 it clears nothing.
        var game = Game($"{WatchedBut(0, 1, 2, 6, 10, 14, 23, 24)};0,15;2,WOOD,3;6,WOOD,3;24,15", "0,15;1,21;2,31");
        game.Search.FindMoveBot();
        // Four free cells and the one emptied at 0, less the two stacks that do not clear, leave
        // 3.
        Assert.Equal((3, 4), (game.Search.MaxFree, game.Search.MaxValueCase));

        // A group left under the first makes that clear free one cell fewer.
        game.Board[0]!.SetStack(LevelText.ParseStack("4115"));
        game.Search.FindMoveBot();
        // Clearing at 1 would now leave 2 free with value 4, so clearing at 23 wins with 3 free
        // and value 2.
        Assert.Equal((3, 2), (game.Search.MaxFree, game.Search.MaxValueCase));
    }

    [Fact]
    public void ASearchThatSpendsItsBudgetLeavesTheBoardAsItWasAndThePlayedMoveStillMerges()
    {
        const string Start = "0,L,10;7,2215;11,ICE,1,22;13,WOOD,1";
        var game = Game(Start, "0,15;1,1122;2,2311");
        game.Search.FindMoveBot();
        Assert.Equal((Start, 0), (Cells(game.Board), game.Board.CurrentScore));

        game.MoveBotInBot(0, game.Board[12]!);
        Assert.Equal(10, game.Board.CurrentScore);
    }

    [Theory]
    [InlineData(90, Outcome.Won)]
    [InlineData(89, Outcome.Lost)]
    public void BareGrassDoesNotSaveAFullBoardButAWinDoes(int score, Outcome outcome)
    {
        // The drop clears ten, so 90 reaches the target of 100 and 89 stops at 99. The groups left
        // on 7 and 12 keep both cells taken, and cell 0 is bare grass.
        var game = Game($"{WatchedBut(0, 7, 12)};0,G,;7,2115", "0,3115");
        game.Board.CurrentScore = score;
        game.MoveBotInBot(0, game.Board[12]!);
        Assert.Equal(outcome, game.WinLose);
    }

    [Fact]
    public void TheStatisticsLineHasTheMeanAndTheBestOfTheLosses()
    {
        var won = default(BatchTally).With(Outcome.Won, 310);
        Assert.Equal("593\t1\t 0\tNaN\t0\t300", won.ToLine(593, 300));
        // The mean and the best come from the losses alone: 120 and 45 average 82.5, and the win's
        // 310 is in neither. Without a loss the mean is NaN.
        Assert.Equal("593\t1\t 2\t82.5\t120\t300", won.With(Outcome.Lost, 120).With(Outcome.Lost, 45).ToLine(593, 300));
    }

    private static BotGame Game(string cells, string tray) => new(LevelText.Parse($"{Header};{cells}"), Tray.Parse(tray), new Random(1));

    private static string Cells(HexBoard board) => LevelText.Write(board)[Header.Length..].TrimStart(';');

    private static string WatchedBut(params int[] others) =>
        string.Join(';', Enumerable.Range(0, 25).Except(others).Select(index => $"{index},W"));
}
