using Brovanta.Game.Economy.Daily;
using Brovanta.Game.Economy.Hearts;
using Brovanta.Game.Economy.Stored;
using Brovanta.Game.Economy.Streak;
using Brovanta.Game.Economy.Treasure;
using Brovanta.Game.Economy.Wallet;

namespace Brovanta.Tests.Online;

/// <summary>
/// The moves of the clocks in the random run of two devices: time that passes for both while one is closed, a move of one to
/// another time zone, and a clock set back for several launches and then put right. Each move is made without a connection,
/// so that no record of the other device comes in between, and after each launch it checks that the timers show what they
/// showed before, less the time that really passed: nothing lost, and nothing counted twice. Only the closing over which the
/// clock is set back counts for nothing, as no clock says how long it lasted.
/// </summary>
internal static class ClockMoves
{
    private const double Hour = 3600, Day = 24 * Hour;

    private static readonly string[] Zones =
        ["UTC", "Europe/London", "Asia/Tokyo", "America/New_York", "Australia/Adelaide", "Pacific/Kiritimati", "Pacific/Pago_Pago"];

    // The game's time keeps whole minutes of a clock's error.
    private static readonly TimeSpan Slack = TimeSpan.FromMinutes(2);

    public static void Take(PlaytestDriver device, PlaytestDriver other, Random random)
    {
        var wasOffline = device.Offline;
        device.Offline = true;
        switch (random.Next(3))
        {
            case 0:
                Launch(device, other, closedFor: random.GetItems([Hour, Day, 7 * Day], 1)[0]);
                break;
            case 1:
                device.Quit();
                device.Zone(random.GetItems(Zones, 1)[0]);
                Launch(device, other, closedFor: 0);
                break;
            default:
                // Put right, the clock makes good the closing over which it was set back: the whole move is counted then.
                var (start, startWall) = (Shown.Of(device), device.Clock.GetUtcNow());
                var back = random.GetItems([1.5, 3, 10, 400], 1)[0] * Day;
                Launch(device, other, closedFor: random.GetItems([Hour, 5 * Hour], 1)[0], clockMoves: -back);
                for (var launches = random.Next(1, 4); launches > 0; launches--)
                    Launch(device, other, closedFor: random.GetItems([Hour, 5 * Hour, Day], 1)[0]);
                Launch(device, other, closedFor: Hour, clockMoves: back, check: false);
                start.AssertStillShown(Shown.Of(device), device.Clock.GetUtcNow() - startWall);
                break;
        }

        device.Offline = wasOffline;
    }

    /// <summary>Closes the device, lets the time pass for both, moves the device's clock besides, and launches it again.</summary>
    private static void Launch(PlaytestDriver device, PlaytestDriver other, double closedFor, double clockMoves = 0, bool check = true)
    {
        if (!device.IsRunning) device.Relaunch();
        var before = Shown.Of(device);
        var wall = device.Clock.GetUtcNow();
        device.Quit();
        device.Skip(closedFor + clockMoves);
        other.Skip(closedFor);
        SharedAccount.Restart(device, kill: true);

        // Over the closing in which the clock was set back, the game cannot tell how long it was closed, and counts it as nothing.
        var passed = device.Clock.GetUtcNow() - wall - TimeSpan.FromSeconds(clockMoves + (clockMoves < 0 ? closedFor : 0));
        if (check) before.AssertStillShown(Shown.Of(device), passed);
    }

    /// <summary>What the timers show: each time left, and what time could take away.</summary>
    private sealed record Shown(TimeSpan Unlimited, int Hearts, TimeSpan NextHeart, int Streak, TimeSpan StreakLeft, int Step,
        TimeSpan CycleLeft, TimeSpan FreeLeft, int Treasure)
    {
        public static Shown Of(PlaytestDriver device)
        {
            device.Scene.MakeCurrent();
            var (wallet, streak, daily) = (CurrencyManager.Instance, StreakController.Instance, DailyRewardController.Instance);
            var now = GameTime.Now;
            return new Shown(Positive(wallet.TimeInfiHeart - now), wallet.Heart, BuyHeart.Instance.TimeGetHeart.AddMinutes(30) - now,
                streak.CountStreak, streak.TimeStreak - now, daily.StepDaily, daily.TimeDaily - now, Positive(daily.TimeFree - now),
                EndlessTreasureController.Instance.IndexTreasure);
        }

        public void AssertStillShown(Shown after, TimeSpan passed)
        {
            var context = $"after {passed}: {this} became {after}";
            Assert.True(Near(after.Unlimited, Positive(Unlimited - passed)), $"Unlimited hearts {context}");

            var heartsDue = Hearts == CurrencyManager.MaxHearts ? 0 : (int)Math.Floor((passed - NextHeart + Slack) / TimeSpan.FromMinutes(30)) + 1;
            Assert.InRange(after.Hearts, Hearts, Math.Min(CurrencyManager.MaxHearts, Hearts + Math.Max(0, heartsDue)));

            if (StreakLeft > passed + Slack)
                Assert.True(after.Streak == Streak && Near(after.StreakLeft, StreakLeft - passed), $"The streak {context}");
            if (CycleLeft > passed + Slack)
                Assert.True(after.Step == Step && Near(after.CycleLeft, CycleLeft - passed) && Near(after.FreeLeft, Positive(FreeLeft - passed)),
                    $"The daily reward {context}");
            if (passed < TimeSpan.FromDays(3)) Assert.Equal(Treasure, after.Treasure);
        }

        private static TimeSpan Positive(TimeSpan span) => span > TimeSpan.Zero ? span : TimeSpan.Zero;

        private static bool Near(TimeSpan shown, TimeSpan expected) => (shown - expected).Duration() <= Slack;
    }
}
