/*
 * Checks the rewards and offers that run by the clock: daily reward, streak, treasure, limited
 * packs and hearts, along with the wheel and the piggy bank. Most tests start a game with Home,
 * whose pairs preset stored keys; a TimeSpan there becomes a date that far from the game's
 * present. Pass then moves the clock, forwards or backwards, with the game open or closed, and the
 * test compares controllers, shown text and stored keys. Expected countdowns sit just below the
 * round figure because the game keeps running for a moment before they are read.
 */
using System.Globalization;
using Brovanta.Game.Economy.Daily;
using Brovanta.Game.Economy.Packs;
using Brovanta.Game.Economy.Piggy;
using Brovanta.Game.Economy.Rewards;
using Brovanta.Game.Economy.Streak;
using Brovanta.Game.Economy.Treasure;
using Brovanta.Game.Economy.Wheel;
using Brovanta.Game.Online.Cloud;
using Brovanta.Game.Screens.Result;
using static Brovanta.Tests.Economy.EconomyGame;

namespace Brovanta.Tests.Economy;

public class TimedFeatureTests
{
    /// <summary>
    /// These properties ask for Instance at each use and hold nothing, so a test that closes and
    /// relaunches the game asks again afterwards.
    /// </summary>
    private static DailyRewardController Daily => DailyRewardController.Instance;

    private static EndlessTreasureController Treasure => EndlessTreasureController.Instance;

    private static StreakController Streak => StreakController.Instance;

    [Fact]
    public void DailyStepsPayInOrderAndTheFreeRewardReturnsEveryHour()
    {
        using var game = Home();
        game.Click("HomeController.OnButtonDailyReward", "DailyRewardController.TakeFreeGoin");
        for (var step = 0; step < 4; step++)
        {
            // Single also proves that the free reward just taken is no longer offered and that
            // later steps stay out of reach until their turn.
            var watch = Assert.Single(game.Controls(), name => name.Contains("Watch") || name.Contains("Free"));
            Assert.EndsWith($":{step}", watch);
            game.Watch(watch);
        }

        Assert.Equal((80, true, false), (Wallet.Coin, Wallet.IsInfiHeart, Daily.HasNotice));
        // The game is away for 0.6 hours twice. After the first absence the free reward is not
        // due; after 1.2 hours it is, and the popup opens by itself. The step stays at 4 because
        // the 12-hour cycle has not ended.
        foreach (var due in (bool[])[false, true])
        {
            game.Kill();
            game.Skip(Hour * 0.6);
            game.Launch();
            Assert.Equal((due, due, 4), (Daily.IsOpen, Daily.HasNotice, Daily.StepDaily));
        }
    }

    /// <summary>
    /// The free reward was due in 1 hour and the reset in 12, so 20 hours back leaves 21 and 32,
    /// shown a moment later as 20h 59m and 31h 59m.
    /// </summary>
    [Fact]
    public void AfterTheClockIsSetBackTheDailyCountdownsShowTheWholeTimeLeft()
    {
        using var game = Home();
        game.Click("HomeController.OnButtonDailyReward", "DailyRewardController.TakeFreeGoin");
        game.Pass(-20 * Hour, closed: false);
        Assert.Equal(("20h 59m", "31h 59m"), (Daily.TextFree.Text, Daily.TextReset.Text.Trim()[^7..]));
    }

    /// <summary>
    /// Cycles last 12 hours on a grid laid from the first start, so 42 hours later the running one
    /// ends at 48, not at 54. After 965 hours, about 40 days, the grid is dropped and the end is
    /// 965 + 12 = 977, where the grid would have given 972. A new cycle sets the step back to 0.
    /// </summary>
    [Theory]
    [InlineData(11.9, false, 2, 12)]
    [InlineData(12, false, 0, 24)]
    [InlineData(42, true, 0, 48)]
    [InlineData(965, true, 0, 977)]
    [InlineData(965, false, 0, 977)]
    public void TheDailyCycleKeepsItsGridUnlessAMonthHasPassed(double hours, bool closed, int step, int endsAfterHours)
    {
        using var game = Home(("StepDaily", 2));
        var start = game.Now();
        game.Pass(hours * Hour, closed);

        Assert.Equal(step, Daily.StepDaily);
        Assert.Equal(endsAfterHours, (Daily.TimeDaily - start).TotalHours, 0.01);
        // The free reward falls due where the cycle begins, 12 hours before its end.
        Assert.Equal(endsAfterHours - 12, (Daily.TimeFree - start).TotalHours, 0.01);
    }

    [Fact]
    public void TheWheelPaysWhatItsPointerShowsOnEverySegment()
    {
        using var game = Home(("CountWin", 500));
        var wheel = WheelSpinController.Instance;
        var seen = new HashSet<int>();
        game.Click("HomeController.OnButtonSpin");
        // Spins go on until eight different segments have come up; 500 wins at 5 a spin pay for
        // 100 tries.
        for (var spins = 1; seen.Count < 8; spins++)
        {
            var before = Holdings();
            game.Click("WheelSpinController.OnButtonSpin", "WheelSpinController.OnButtonSpin");
            game.WaitUntil(() => !wheel.IsSpin);

            // The pointer is at the top, so the prize highest in the world after the turn is the
            // one that must have been paid.
            var top = (RewardRow)wheel.ListItemReward.MaxBy(prize => prize.WorldPosition.Y)!;
            var shown = Enum.GetValues<RewardKind>()[..4].Select(kind => int.Parse(top.AmountOf(kind).Text));
            Assert.Equal(shown, Holdings().Zip(before, (now, then) => now - then));
            Assert.Equal(500 - 5 * spins, Wallet.CountWin);
            seen.Add(wheel.Reward);
        }

        // The order must match the first four values of RewardKind, since the two lists are
        // compared by position.
        static int[] Holdings() => [Wallet.TotalCoin, Wallet.CountSkillHammer, Wallet.CountSkillSpawn, Wallet.CountSkillHand];
    }

    /// <summary>
    /// The increase comes first, so 4 becomes 5 with 48 hours to go. After 47 hours it still
    /// stands; at 48 it falls back to 3, or from 2 to 0, and a fresh 48 hours begin. The 105
    /// reached from 104 is kept.
    /// </summary>
    [Theory]
    [InlineData(4, 47, false, 5)]
    [InlineData(4, 48, false, 3)]
    [InlineData(4, 48, true, 3)]
    [InlineData(1, 48, true, 0)]
    [InlineData(104, 48, true, 105)]
    public void AStreakThatRunsOutOfTimeDropsToItsLastMilestone(int count, int hours, bool closed, int left)
    {
        using var game = Home(("CountStreak", count));
        game.Do(Streak.IncreaseCountStreak);
        game.Pass(hours * Hour, closed);

        Assert.Equal(left, game.Get("CountStreak"));
        Assert.StartsWith(hours < 48 ? "0:59:5" : "1d. 23:59", Streak.TextTime.Text);
    }

    [Fact]
    public void ReachedChestsOpenOneAfterTheOtherAndOnlyOnce()
    {
        // One hour is left in the store, yet a day later the streak still stands, because the
        // increase renews the time to 48 hours; hence the 23:59 at the end.
        using var game = Home(("CountStreak", 5), ("TimeStreak", TimeSpan.FromHours(1)));
        game.Do(Streak.IncreaseCountStreak);
        game.Pass(Day, closed: false);
        game.Click("HomeController.OnButtonStreak");
        for (var chest = 0; chest < 2; chest++)
        {
            game.WaitUntil(() => game.CanReach("StreakComplete.OnButtonConfirm"));
            Assert.Equal(chest, StreakComplete.Instance.Id);
            game.Click("StreakComplete.OnButtonConfirm");
        }

        game.Wait(1.5);
        game.Click("StreakTutorial.OnButtonContinue", "StreakController.OnButtonClose", "HomeController.OnButtonStreak");
        // If a chest opened a second time, it would cover the streak screen and its close button
        // could not be reached.
        Assert.True(game.CanReach("StreakController.OnButtonClose"));
        Assert.Equal((35, 2, -1), (Wallet.Coin, Wallet.CountSkillSpawn, Streak.GetLastRewardId()));
        Assert.StartsWith("23:59", Streak.TextTime.Text);
    }

    /// <summary>
    /// From level 7 an event runs for 5 days, rests for 3 and begins again at day 8 with index 0.
    /// With index 20 it is no longer running, and the next begins 3 days after the stored start. A
    /// clock set back 9 days leaves the event running with its index. At level 6 the button stays
    /// out of reach and the index is kept.
    /// </summary>
    [Theory]
    [InlineData(6, 4, 9.0, false, 4, false)]
    [InlineData(7, 4, 4.9, true, 4, true)]
    [InlineData(7, 4, 5.0, false, 4, false)]
    [InlineData(7, 4, 7.9, true, 4, false)]
    [InlineData(7, 4, 8.0, false, 0, true)]
    [InlineData(7, 4, -9.0, true, 4, true)]
    [InlineData(7, 20, 2.9, false, 20, false)]
    [InlineData(7, 20, 3.0, true, 0, true)]
    public void TheTreasureRunsRestsAndBeginsAgain(int level, int index, double days, bool closed, int indexAfter, bool running)
    {
        using var game = Home(("CurrentLevel", level), ("IndexTreasure", index), ("TimeStartTreasure", TimeSpan.Zero));
        game.Pass(days * Day, closed);

        Assert.Equal((indexAfter, running), (Treasure.IndexTreasure, game.CanReach("HomeController.OnButtonEndlessTreasure")));
    }

    [Fact]
    public void OnlyTheCurrentTreasureCanBeClaimedAlsoInANewEvent()
    {
        using var game = Home(("CurrentLevel", 7));
        game.Click("HomeController.OnButtonEndlessTreasure");
        game.Tap("ItemTreasure.OnButtonClaim:0");
        // Calls the handler directly, past any check that the button can be reached: the item just
        // claimed must not pay again. The totals asserted below are those of items 0 and 1
        // together.
        game.Do(Treasure.TreasureList[0].OnButtonClaim);
        game.Wait(0.3);
        game.Click("ItemTreasure.OnButtonClaim:1");
        // Eight days cover the 5 of the event and the 3 of rest, so a new event is running and
        // item 0 is the one to claim.
        game.Pass(8 * Day, closed: false);

        Assert.Equal((10, 2), (Wallet.Coin, Wallet.CountSkillSpawn));
        Assert.Equal("ItemTreasure.OnButtonClaim:0", Assert.Single(game.Controls(), name => name.Contains("Claim")));
    }

    /// <summary>
    /// The rows leave from the result, leave from the piggy popup that follows it, or quit without
    /// leaving. The 70 shown must be in the store in all three cases.
    /// </summary>
    [Theory]
    [InlineData("ResultController.NextLevel", 1.0)]
    [InlineData("PiggyBankCollect.OnButtonClose", 2.5)]
    [InlineData(null, 1.0)]
    public void ThePiggyGetsWhatTheWinShowsHoweverLongItIsWatched(string? leave, double seconds)
    {
        using var game = new PlaytestDriver();
        game.LaunchToBoard("0;100;5;12,15", "0,15", 95);
        game.Drag("slot:0", "cell:13");
        game.WaitUntil(() => ResultController.Instance.IsOpen);
        game.Wait(seconds);
        Assert.Contains("70", game.Texts());
        if (leave is not null)
        {
            game.Click(leave);
            Assert.False(PiggyBankCollect.Instance.IsOpen);
        }

        game.Quit();
        Assert.Equal(70, game.Get("CurrencyCoinPiggy"));
    }

    /// <summary>
    /// The pack lasts an hour. If it runs out with the game open, a rest of one day starts at that
    /// moment; if it runs out with the game closed, there is no rest and the next request creates a
    /// new pack.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALimitedPackRestsOnlyIfItRanOutWithTheGameOpen(bool closed)
    {
        using var game = Home();
        game.Do(Limit1Controller.Instance.CreateLimit1hPack);
        game.Pass(Hour - 60, closed);
        game.Click("HomeController.OnButtonLimit1");
        Assert.StartsWith("00:00:5", Limit1Controller.Instance.TextTime.Text);

        game.Pass(60, closed);
        Assert.Equal((false, false), (Limit1Controller.Instance.ActivePack, Limit1Controller.Instance.IsOpen));

        // One minute short of the full day, so a resting pack is still refused; the 60 seconds
        // skipped below complete the day.
        game.Pass(Day - 60, closed: true);
        game.Do(Limit1Controller.Instance.CreateLimit1hPack);
        Assert.Equal(closed, Limit1Controller.Instance.ActivePack);

        game.Skip(60);
        game.Do(Limit1Controller.Instance.CreateLimit1hPack);
        Assert.True(Limit1Controller.Instance.ActivePack);
    }

    /// <summary>
    /// An end 3000 days ahead is shown as the longest time its feature can have: 48 hours for the
    /// streak, 1 and 12 for the daily reward, 365 days (8760 hours) for unlimited hearts, 5 days
    /// for the treasure and 1 hour for the pack. The stored dates themselves stay unchanged.
    /// </summary>
    [Fact]
    public void TimesLeftFarAheadByAClockSetForwardAndBackCountFromWithinReachAndAreKept()
    {
        string[] keys =
        [
            "TimeGetHeart", "TimeStartTreasure", "TimeFree", "TimeDaily", "TimeShowPack", "TimeStreak", "TimeNewPack1H",
            "TimeNewPack24H", "TimeInfiHeart",
        ];
        var yearsAhead = TimeSpan.FromDays(3000);
        using var game = Home([("Heart", 2), ("FirstDaily", 2), ("CurrentLevel", 10), .. keys.Select(key => (key, (object)yearsAhead))]);

        Assert.Equal(("1d. 23:59", "59m", "11h 59m", "8759h"),
            (Streak.TextTime.Text[..9], Daily.TextFree.Text[..3], Daily.TextReset.Text.Trim()[^7..], Wallet.TextHeart.Text[..5]));
        Assert.Equal(("4d 23:59", "00:59:5"), (Treasure.TextTime.Text.Split('>')[1][..8], Limit1Controller.Instance.TextTime.Text[..7]));
        foreach (var key in keys)
            Assert.Equal(yearsAhead.TotalDays, (DateTime.Parse((string)game.Get(key)!, CultureInfo.CurrentCulture) - game.Now()).TotalDays, 0.01);
    }

    /// <summary>
    /// Set back for a launch, the clock leaves a streak of 12 with 36 hours to go, treasure item 3 a day into its event, and
    /// three days of unlimited hearts as they were, once it is put right; the cloud record made meanwhile carries them as stored.
    /// </summary>
    [Theory]
    [InlineData(2, "TimeStreak", 36)]
    [InlineData(1.5, "TimeStreak", 48)]
    [InlineData(9, "TimeStartTreasure", -24)]
    [InlineData(400, "TimeInfiHeart", 72)]
    public void A_clock_that_was_wrong_for_one_launch_leaves_every_time_as_it_was(double daysBack, string key, double hoursAhead)
    {
        // The last pair repeats a key listed before it in the streak and treasure rows, and must
        // come last for its value to win. In both streak rows the wrong clock shows 84 hours left,
        // 36 + 48 or 48 + 36, more than a streak can have.
        using var game = Home(("CurrentLevel", 10), ("CountStreak", 12), ("TimeStreak", TimeSpan.FromHours(36)), ("IndexTreasure", 3),
            ("TimeStartTreasure", -TimeSpan.FromDays(1)), (key, TimeSpan.FromHours(hoursAhead)));
        string[] keys = ["TimeStreak", "TimeStartTreasure", "TimeInfiHeart", "TimeDaily", "TimeFree", "TimeShowPack"];
        var stored = keys.Select(game.Get).ToList();

        game.Pass(-daysBack * Day, closed: true);
        Assert.Equal((12, 3, key == "TimeInfiHeart"), (Streak.CountStreak, Treasure.IndexTreasure, Wallet.IsInfiHeart));
        // GetData is static and takes no game, so this game's scene has to be the current one
        // before the call.
        game.Scene.MakeCurrent();
        Assert.Equal(stored[0], PlayerCloudData.GetData().TimeStreak.ToString("G", CultureInfo.CurrentCulture));
        game.Pass(daysBack * Day, closed: true);

        Assert.Equal(stored, keys.Select(game.Get));
        Assert.Equal((12, 3, key == "TimeInfiHeart"), (Streak.CountStreak, Treasure.IndexTreasure, Wallet.IsInfiHeart));
    }

    /// <summary>
    /// With the clock 400 days back, the end lies 403 days ahead, beyond the 365 that count. The 15
    /// minutes must still go onto the stored end, not onto the shortened one, or the rest of the
    /// three days would be lost.
    /// </summary>
    [Fact]
    public void UnlimitedHeartsGrantedWhileTheClockIsWrongAddToTheStoredEnd()
    {
        using var game = Home(("TimeInfiHeart", TimeSpan.FromDays(3)));
        DateTime End() => DateTime.Parse((string)game.Get("TimeInfiHeart")!, CultureInfo.CurrentCulture);
        var end = End();

        game.Pass(-400 * Day, closed: true);
        game.Do(() => Wallet.SetInfiHeart(15));
        game.Pass(400 * Day, closed: true);
        Assert.Equal(15, (End() - end).TotalMinutes);
    }

    /// <summary>
    /// A heart takes 30 minutes. Counting from the stored date would hold it back for 3000 days;
    /// instead the half hour counts from the present.
    /// </summary>
    [Fact]
    public void HeartsComeBackAfterTheClockWasSetForwardAndBack()
    {
        using var game = Home(("Heart", 2), ("TimeGetHeart", TimeSpan.FromDays(3000)));
        game.Pass(Hour / 2, closed: false);
        Assert.Equal(3, Wallet.Heart);
    }
}
