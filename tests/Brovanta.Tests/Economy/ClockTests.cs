using System.Globalization;
using Brovanta.Game.Economy.Daily;
using Brovanta.Game.Economy.Offers;
using Brovanta.Game.Economy.Packs;
using Brovanta.Game.Economy.Streak;
using Brovanta.Game.Economy.Treasure;
using Brovanta.Tests.Online;
using static Brovanta.Tests.Economy.EconomyGame;

namespace Brovanta.Tests.Economy;

/// <summary>Timers under a clock that is set back, set ahead or put right, and on devices that move between time zones.</summary>
public class ClockTests
{
    private static Limit1Controller Pack => Limit1Controller.Instance;

    /// <summary>
    /// Ten days back, the clock stays wrong over several launches: hearts come back, the free reward is due again, the streak
    /// drops, the treasure comes to rest and a pack that ran out stays away, each as the time passed while the game was closed.
    /// </summary>
    [Fact]
    public void While_the_clock_is_days_behind_every_timer_runs_on_over_closed_time()
    {
        using var game = Home(("Heart", 1), ("TimeGetHeart", TimeSpan.Zero), ("CurrentLevel", 10), ("CountStreak", 4),
            ("IndexTreasure", 3), ("TimeStartTreasure", -TimeSpan.FromDays(1)));
        game.Click("HomeController.OnButtonDailyReward", "DailyRewardController.TakeFreeGoin", "DailyRewardController.OnButtonClose");
        game.Do(Pack.CreateLimit1hPack);
        game.Pass(Hour + 60, closed: false);
        Assert.False(Pack.ActivePack);

        game.Pass(-10 * Day, closed: true);
        Assert.Equal((3, false), (Wallet.Heart, Pack.ActivePack));
        game.Pass(Hour, closed: true);
        Assert.Equal((5, true, false), (Wallet.Heart, DailyRewardController.Instance.HasNotice, Pack.ActivePack));
        game.Pass(2 * Day, closed: true);
        Assert.Equal((3, false), (StreakController.Instance.CountStreak, Pack.ActivePack));
        game.Pass(2 * Day, closed: true);
        Assert.Equal((false, 3), (EndlessTreasureController.Instance.IconInHome, EndlessTreasureController.Instance.IndexTreasure));

        // Put right, the clock finds the streak's deadline where it was set, two days on from its last drop.
        var deadline = StreakController.Instance.TimeStreak;
        game.Pass(10 * Day, closed: true);
        Assert.Equal((3, deadline), (StreakController.Instance.CountStreak, StreakController.Instance.TimeStreak));
        Assert.StartsWith("1d. 23:5", StreakController.Instance.TextTime.Text);
    }

    /// <summary>Unlimited hearts that ended a day ago, then minutes granted under a wrong clock, which is then put right.</summary>
    [Theory]
    [InlineData(-30, 60, null, "59m")]
    [InlineData(-30, 120, "bundlesuper", "1h 59m")]
    [InlineData(10, 15, null, "14m")]
    [InlineData(-400, 30, "startpack", "29m")]
    public void Granted_minutes_add_to_what_is_left_whether_the_clock_is_put_back_or_right(
        int daysWrong, int minutes, string? offer, string shown)
    {
        using var game = Home(("TimeInfiHeart", -TimeSpan.FromDays(1)));
        game.Pass(daysWrong * Day, closed: true);
        Assert.False(Wallet.IsInfiHeart);

        if (offer is null) game.Do(() => Wallet.SetInfiHeart(minutes));
        else game.Do(() => PurchaseController.GetInstance().GrantOffer(Offer.Prefix + offer));
        game.Wait(1.2);
        Assert.StartsWith(shown, Wallet.TextHeart.Text);

        game.Pass(-daysWrong * Day, closed: true);
        Assert.StartsWith(shown, Wallet.TextHeart.Text);
    }

    /// <summary>Unlimited hearts, the streak's deadline and the free reward's wait, granted in one zone and looked at in another.</summary>
    [Theory]
    [InlineData("America/New_York", "Europe/Moscow")]
    [InlineData("Europe/Moscow", "America/New_York")]
    [InlineData("Europe/London", "Asia/Tokyo")]
    [InlineData("Pacific/Kiritimati", "Pacific/Pago_Pago")]
    public void A_move_to_another_time_zone_moves_no_deadline(string from, string to)
    {
        using var game = new PlaytestDriver();
        game.Zone(from);
        game.LaunchToHome(("CountStreak", 4));
        game.Do(() => Wallet.SetInfiHeart(180));
        game.Click("HomeController.OnButtonDailyReward", "DailyRewardController.TakeFreeGoin", "DailyRewardController.OnButtonClose");

        game.Kill();
        game.Skip(Hour);
        game.Zone(to);
        game.Launch();
        game.Wait(2.5);
        Assert.StartsWith("1h 59m", Wallet.TextHeart.Text);
        Assert.StartsWith("1d. 22:59", StreakController.Instance.TextTime.Text);
        Assert.True(DailyRewardController.Instance.HasNotice);
        Assert.Equal(4, StreakController.Instance.CountStreak);
    }

    /// <summary>A date of an earlier version, written as local time alone, is read in the zone of the first run since.</summary>
    [Fact]
    public void A_local_date_of_an_earlier_version_is_read_in_the_zone_that_it_was_found_in()
    {
        using var game = new PlaytestDriver();
        game.Zone("Asia/Tokyo");
        var end = game.Clock.GetLocalNow().DateTime.AddHours(3);
        game.LaunchToHome(("TimeInfiHeart", end.ToString("G", CultureInfo.CurrentCulture)));
        Assert.StartsWith("2h 59m", Wallet.TextHeart.Text);

        game.Kill();
        game.Zone("America/Los_Angeles");
        game.Launch();
        game.Wait(1.5);
        Assert.StartsWith("2h 59m", Wallet.TextHeart.Text);
    }

    /// <summary>Minutes granted just before a kill, then a move to another zone with the game running.</summary>
    [Fact]
    public void A_grant_keeps_its_minutes_over_a_kill_and_a_move_of_zone_while_the_game_runs()
    {
        using var game = Home();
        game.Do(() => Wallet.SetInfiHeart(90));
        game.Kill();
        game.Launch();
        game.Zone("Asia/Kolkata");
        game.Wait(1.5);
        Assert.StartsWith("1h 29m", Wallet.TextHeart.Text);
    }

    /// <summary>A phone in London buys two hours of unlimited hearts; the tablet in Tokyo takes its record and shows the same.</summary>
    [Fact]
    public void Unlimited_hearts_last_as_long_on_devices_in_two_zones()
    {
        using var account = new SharedAccount();
        foreach (var (device, zone) in (ValueTuple<PlaytestDriver, string>[])[(account.Phone, "Europe/London"), (account.Tablet, "Asia/Tokyo")])
        {
            device.Quit();
            device.Zone(zone);
            SharedAccount.Restart(device);
        }

        account.Purchase(account.Phone, "bundlesuper");
        account.Front(account.Tablet);
        foreach (var device in account.Devices)
        {
            device.Wait(1.2);
            Assert.StartsWith("1h 5", Wallet.TextHeart.Text);
        }
    }
}
