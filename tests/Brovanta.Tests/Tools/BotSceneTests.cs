/*
 * Drives the bot inside the running game, by keys and by direct calls to its moves, and checks
 * what it leaves behind. Some tests launch into a level and compare the live controllers before
 * and after. The batch tests set the level and the number of games before launching, press Space,
 * wait, and read the statistics file from the game's own folder.
 */
using Brovanta.Engine.Storage;
using Brovanta.Game.Board;
using Brovanta.Game.Board.Rules;
using Brovanta.Game.Economy.Wallet;
using Brovanta.Game.Screens.Result;
using Brovanta.Game.Screens.Tutorial;
using Brovanta.Game.Tools.Bot;
using Brovanta.Tests.Engine;

namespace Brovanta.Tests.Tools;

public sealed class BotSceneTests : ToolTest
{
    [Fact]
    public void ZWinsAnEarlyLevelWithOneSearchForThreeStacksAndLeavesNoSavedBoard()
    {
        LaunchIntoLevel("bot", 1);
        var live = GameController.Instance;
        // Three drops share one search, so presses 1 to 3 expect one count line and press 4
        // expects two. The limit of 200 ends the loop if the level never does.
        for (var presses = 1; live.IsPlaying && presses < 200; presses++)
        {
            Game.Key("Z");
            Game.Wait(1);
            Assert.Equal((presses + 2) / 3, CountLines("count: "));
        }

        // This press comes after the level has ended, and the win must stand all the same.
        Game.Key("Z");
        Game.WaitUntil(() => ResultController.Instance.IsOpen);
        Assert.Equal((true, 2, false), (ResultController.Instance.IsWin, live.CurrentLevel, live.Store.HaveCache()));
    }

    [Fact]
    public void ALossByTheBotCostsNoHeart()
    {
        LaunchIntoLevel("bot", 1);
        var level = GameController.Instance.Level;
        var last = level.Board.Cells.First(cell => cell.IsFree);
        // With every other cell locked, the single drop fills the last free one and loses the
        // level.
        foreach (var cell in level.Board.Cells.Except([last])) (cell.TypeLane, cell.CountLock) = (TypeLane.LOCK, 999);

        Game.Do(() => GameController.Instance.MoveBot(0, last));
        Game.WaitUntil(() => ResultController.Instance.IsOpen);
        Assert.Equal((false, CurrencyManager.MaxHearts), (ResultController.Instance.IsWin, CurrencyManager.Instance.Heart));
    }

    [Fact]
    public void TheBotsDropsLeaveTheFirstLevelsGuideAsItWas()
    {
        LaunchIntoLevel("bot", 0);
        var (guide, cells) = (TutorialController.Instance, GameController.Instance.Level.Board.Cells);
        // The list takes the positions now; a lazy query would be read only after the drops and
        // compare the path with itself.
        var path = guide.ListPoint.Select(dot => dot.Position).ToList();
        Game.Wait(3);
        Assert.True(guide.HandTut is { Active: true, Opacity: > 0 });

        Game.Do(() => GameController.Instance.MoveBot(2, cells[0]));
        Game.Do(() => GameController.Instance.MoveBot(1, cells[^1]));
        Game.Wait(0.1);
        // Two counted moves show that the drops really took place, without which an unchanged
        // guide would prove nothing.
        Assert.Equal(2, GameController.Instance.CountMove);
        Assert.Equal(path, guide.ListPoint.Select(dot => dot.Position));
        Assert.True(guide.HandTut is { Active: true, Opacity: > 0 });
    }

    [Fact]
    public void EachBatchAppendsOneLine()
    {
        Game.Config("Bot:CountLoopPlay", "3");
        Game.Config("Bot:Level", "1");
        Game.Launch("bot");
        for (var run = 0; run < 2; run++)
        {
            Game.Key("Space");
            Game.Wait(1.5);
        }

        var lines = File.ReadAllLines(PathOf(BotController.StatisticsFile)).Select(line => line.Split('\t')).ToList();
        var target = LevelText.Parse(LevelHexa.ListLevel[1]).TargetScore;
        // Wins and losses are added, since only their sum is fixed by the three games. The loss
        // column is padded with a space, which int.Parse accepts.
        Assert.Equal([("1", 3, $"{target}"), ("1", 3, $"{target}")],
            lines.Select(line => (line[0], int.Parse(line[1]) + int.Parse(line[2]), line[5])));
    }

    [Theory]
    [InlineData("symbolic")]
    [InlineData("hard")]
    public void A_link_in_the_statistics_files_place_is_set_aside_and_what_it_leads_to_is_left_alone(string kind)
    {
        if (OperatingSystem.IsWindows()) return;

        var (path, outside) = (PathOf(BotController.StatisticsFile), PathOf("outside.txt"));
        // Writing through either kind of link would change this text, so it is compared whole at
        // the end.
        File.WriteAllText(outside, "theirs\n");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        if (kind == "hard") Strangers.HardLink(path, outside);
        else File.CreateSymbolicLink(path, outside);

        Game.Config("Bot:CountLoopPlay", "1");
        Game.Config("Bot:Level", "1");
        Game.Launch("bot");
        Game.Key("Space");
        Game.Wait(1.5);

        Assert.Equal("theirs\n", File.ReadAllText(outside));
        Assert.Equal(EntryKind.File, Entries.Of(path));
        Assert.StartsWith("1\t", File.ReadAllText(path));
        // The link itself is kept under a new name beside the file. File.Exists follows a symbolic
        // link, so its target must still be there too.
        Assert.True(File.Exists(path + ".link-1"));
    }

    [Fact]
    public void ALevelThatCannotBeLoadedIsReportedAndWritesNoLine()
    {
        Game.Config("Bot:Level", "5000");
        Game.Launch("bot");
        Game.Key("Z");
        Game.Key("Space");
        Game.Wait(1);
        // Both keys are pressed, yet the report comes once. It must be a log line and not an
        // error, because the base class fails a test that leaves any.
        Assert.Equal(1, CountLines("The bot cannot load level 5000"));
        Assert.False(File.Exists(PathOf(BotController.StatisticsFile)));
    }
}
