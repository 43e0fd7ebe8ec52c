/*
 * Plays from an empty device up to level 100 times the factor and checks that neither the scene
 * nor the managed heap keeps growing. Each round wins one level. At each tenth level it also
 * visits the wheel, the streak, the drawing and the ranking, requires that there are no errors,
 * and weighs the nodes and bytes. At the end the late weighings are held against early ones.
 */
using Brovanta.Game.Economy.Wheel;
using Brovanta.Game.Online.Ranking;
using Brovanta.Game.Screens.Colouring;
using Brovanta.Game.Screens.Home;
using Xunit.Abstractions;

namespace Brovanta.Tests.Endurance;

/// <summary>Runs after all other tests and by itself, because it weighs the memory of the whole process.</summary>
[CollectionDefinition(nameof(LongGameTests), DisableParallelization = true)]
[Collection(nameof(LongGameTests))]
public sealed class LongGameTests(ITestOutputHelper output) : EnduranceTest
{
    private const int LevelsBetweenVisits = 10;
    private const int MostAttempts = 60;

    // The pools fill up to the busiest moment so far, and the tables of texts and log lines up to their limits.
    private const int SpareNodes = 100;
    private const int SpareBytes = 3_000_000;

    [Fact]
    public void A_hundred_levels_from_an_empty_device_leave_nothing_behind()
    {
        var weights = new List<(int Nodes, long Bytes)>();
        Game.Launch();
        while (Level.CurrentLevel < 100 * Factor)
        {
            WinLevel();
            if (Level.CurrentLevel % LevelsBetweenVisits != 0) continue;

            VisitTheFeatures();
            Assert.Empty(Game.Errors);
            weights.Add(Weigh());
            output.WriteLine($"Level {Level.CurrentLevel}: {weights[^1]}");
        }

        Assert.True(HomeController.Instance.UnlockPicture > 0, "No picture was finished.");
        // With a factor of 1 and levels that go up by one there are ten weighings: 2..5 are those
        // at levels 30, 40 and 50, and ^3.. those at 80, 90 and 100. The lightest late one is
        // compared with the heaviest early one, so a single heavy moment does not fail the run,
        // while steady growth lifts all three late ones.
        var (early, late) = (weights[2..5], weights[^3..]);
        Assert.InRange(late.Min(weight => weight.Nodes), 0, early.Max(weight => weight.Nodes) + SpareNodes);
        Assert.InRange(late.Min(weight => weight.Bytes), 0, early.Max(weight => weight.Bytes) + SpareBytes);
    }

    private (int Nodes, long Bytes) Weigh()
    {
        // Lines still held by the log would count towards the bytes.
        Game.Log.Clear();
        return (Game.Scene.Root.Subtree().Count(), GC.GetTotalMemory(forceFullCollection: true));
    }

    /// <summary>A lost board is revived for an advertisement.</summary>
    private void WinLevel()
    {
        var level = Level.CurrentLevel;
        GoToLevel();
        // The level's number moving on is the sign of the win, so the loop has no step of its own
        // and only counts losses.
        for (var losses = 0; Level.CurrentLevel == level;)
        {
            if (!Level.IsPlaying)
            {
                // The count goes up before the comparison, so the 60th loss of one level fails and
                // at most 59 are revived.
                Assert.True(++losses < MostAttempts, $"Level {level + 1} cannot be won.");
                Reach("ResultController.SaveLifeByWatch");
                Game.WaitUntil(() => Level.IsPlaying || Level.CurrentLevel > level);
            }
            else PlayOn();
        }
    }

    private void VisitTheFeatures()
    {
        Reach("ResultController.OnButtonHome");

        // Read before the spin, because the spin is paid for in wins and the price is checked as a
        // difference.
        var wins = Wallet.CountWin;
        Reach("HomeController.OnButtonSpin");
        Game.TapWhenThere("WheelSpinController.OnButtonSpin");
        Game.WaitUntil(() => !WheelSpinController.Instance.IsSpin);
        Assert.Equal(wins - WheelSpinController.WinsPerSpin, Wallet.CountWin);

        Reach("HomeController.OnButtonStreak");
        Game.Wait(2);

        GoHome();
        // Drawing is passed over when its button or its canvas is not within reach. Otherwise the
        // finger stays down until the controller itself ends the hold.
        if (Game.TapIfThere("HomeController.OnButtonDraw") && Game.CanReach("DrawController.PointDown"))
        {
            Game.Press("DrawController.PointDown");
            Game.WaitUntil(() => !DrawController.Instance.IsHold, 300);
            Game.Release();
        }

        Reach("BottomPanelController.OnButtonSelectItem:2");
        Game.Wait(2);
        Assert.True(RankController.Instance.IsOpen);
        GoHome();
    }
}
