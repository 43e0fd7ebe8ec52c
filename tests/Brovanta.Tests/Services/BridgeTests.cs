/*
 * Runs the game together with its ads, analytics, reminder and remote configuration services, and
 * checks what the player gets and what is stored. Faults are mostly switched on in a Game.Starting
 * handler, so that they are in place from the start of the run. Results are read back from the
 * event log, the saved values and a newly opened notification store. Remote configuration has to
 * be set before the launch that fetches it.
 */
using System.Text.Json;
using Brovanta.Engine.Storage;
using Brovanta.Game.Economy.Wallet;
using Brovanta.Game.Services.Ads;
using Brovanta.Game.Services.Analytics;
using Brovanta.Game.Services.Reminders;
using Brovanta.Game.Services.RemoteConfig;
using Brovanta.Platform.Ads;
using Brovanta.Platform.Analytics;
using Brovanta.Platform.Reminders;
using Brovanta.Platform.RemoteConfig;

namespace Brovanta.Tests.Services;

public sealed class BridgeTests : GameTest
{
    private PlaceholderAds Ads => (PlaceholderAds)Game.Scene.Get<IAdService>();

    /// <summary>
    /// The log is read and parsed anew at each use, so the list holds what has been written up to
    /// that moment.
    /// </summary>
    private List<string> Events => [.. File.ReadLines(Path.Combine(Game.DataDirectory, EventLog.FileName))
        .Select(line => JsonDocument.Parse(line).RootElement.GetProperty("event").GetString()!)];

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_break_comes_only_when_its_time_has_passed_and_pays_whether_or_not_anything_shows(bool fails)
    {
        Game.LaunchToHome(("CountAdsInter", 39));
        Ads.FailsToDisplay = fails;
        Assert.False(BreakFollowsResume());
        Game.Wait(45);
        PluginController.Instance.IsPurchasing = true;
        // Nothing here resets IsPurchasing, yet the next resume does bring the break: the flag
        // holds back one resume and is used up by it.
        Assert.False(BreakFollowsResume());
        Assert.True(BreakFollowsResume());

        Game.Wait(3.5);
        Assert.Equal(!fails, Game.TapIfThere("AdCard.OnButtonClose"));
        Game.Wait(2);
        // The two coins and the step from 39 to 40 are expected in both cases, so a card that
        // fails to display costs the player nothing.
        Assert.Equal((2, 2, 40), (CurrencyManager.Instance.Coin, Game.Get("CurrencyCoin"), Game.Get("CountAdsInter")));
        Assert.Superset(new HashSet<string> { "login", "watch_ads_interstitial", "eo5mxd", "nbw7u0", "fu5ecq" }, Events.ToHashSet());
        Assert.True(Game.CanReach("PopupRemoveAds.OnButtonClose"));
        Assert.False(BreakFollowsResume());
    }

    [Fact]
    public void A_rewarded_card_pays_only_when_it_is_watched_to_the_end()
    {
        Game.LaunchToBoard("0;100;5;12,W", "0,11", 0, ("RemoveAds", 1));
        Game.TapWhenThere("CellLane.WatchToUnlock", 2.5);
        Game.TapWhenThere("AdCard.OnButtonClose", 2);
        // Closing the card by its button leaves the locked lane "12,W" in the save. The second
        // time no close is tapped, the lane is gone from the save, and two shows have led to one
        // unlock.
        Assert.Equal("0;100;5;12,W", Game.Get("DataLevelSave"));

        Game.TapWhenThere("CellLane.WatchToUnlock", 3.2);
        Assert.Equal(("0;100;5", 2), (Game.Get("DataLevelSave"), Game.Get("CountAdsReward")));
        Assert.Equal((2, 1, 2), (Sent("ShowReward"), Sent("rewarded_unlock_cell"), Sent("ad_impression")));
    }

    [Fact]
    public void Failed_loads_are_tried_again_ever_more_slowly()
    {
        var failures = new List<double>();
        Game.Starting += scene =>
        {
            var ads = (PlaceholderAds)scene.Get<IAdService>();
            ads.FailsToLoad = true;
            ads.Happened += (_, ad) =>
            {
                // Other formats report here too, and their failures would spoil the gaps between
                // those of the rewarded one.
                if (ad.Format == AdFormat.Rewarded) failures.Add(scene.Time);
            };
        };
        Game.LaunchToHome();
        Game.Wait(190);
        // The gaps double from 2 seconds and stay at 64 once they reach it. They add up to 190,
        // the time waited above, and rounding takes out the fraction of a frame by which a retry
        // may come late.
        Assert.Equal([2, 4, 8, 16, 32, 64, 64], failures.Zip(failures.Skip(1), (a, b) => Math.Round(b - a)));
        Assert.False(PluginController.Instance.CanShowBreakAds);
    }

    [Fact]
    public void A_day_of_retention_is_reported_once_and_a_skipped_day_never()
    {
        // Each number is the time skipped after a run, so the four launches come about 0, 25, 26
        // and 74 hours in. The second and third fall within the same day of retention and the
        // launch at 74 hours passes over a whole day, which leaves two events besides the logins.
        foreach (var hours in (int[])[25, 1, 48, 0])
        {
            Game.Launch();
            Game.Quit();
            Game.Skip(hours * 3600);
        }

        Assert.Equal(["s2kdy8", "zp2ubo"], Events.Where(name => name != "login"));
    }

    /// <summary>
    /// Each knob is judged by itself, against stored values of 30 and 2. A fraction is cut off (7.9
    /// gives 7), text or an overflowing number keeps the stored value ("soon" leaves 30, 1e400
    /// leaves 2), and a value below its range falls back (-5 gives -1, -0.5 gives 45, a port count
    /// of 0 or -3 gives 1). A source that is no JSON or does not exist changes nothing.
    /// </summary>
    [Theory]
    [InlineData("""{"ads_break": 7.9, "ads_resume": false, "count_port": 0}""", 7, 0, 30, 1)]
    [InlineData("""{"ads_break": 5, "time_watchads": "soon", "count_port": 3}""", 5, 1, 30, 2)]
    [InlineData("""{"ads_break": -5, "time_watchads": -0.5, "count_port": -3}""", -1, 1, 45, 1)]
    [InlineData("""{"ads_break": "-Infinity", "ads_resume": 0, "time_watchads": "NaN", "count_port": 1e400}""", -1, 0, 45, 2)]
    [InlineData("[not json", -1, 1, 30, 2)]
    [InlineData(null, -1, 1, 30, 2)]
    public void Remote_knobs_are_taken_as_far_as_they_can_be_read(string? json, int adsBreak, int adsResume, int time, int ports)
    {
        ConfigureRemote(json);
        Game.LaunchToHome(("time_watchads", 30), ("count_port", 2));
        Game.Quit();
        Game.Config("RemoteConfig:Source", "");
        // The knobs are read after a second launch with another source setting, so they must have
        // outlived the first run.
        Game.Launch();
        var knobs = PluginController.Instance;
        Assert.Equal((adsBreak, adsResume, time, ports), (knobs.ads_break, knobs.ads_resume, knobs.time_watchads, knobs.count_port));
    }

    [Fact]
    public void Fetched_knobs_act_in_the_same_run()
    {
        ConfigureRemote("""{"ads_break": 4, "time_watchads": 1}""");
        Game.LaunchToBoard("0;100;5", "0,11;1,21");
        Game.Drag("slot:0", "cell:5");
        Assert.False(WaitShowAds.Instance.IsOpen);
        Game.Wait(3);

        // A stack that finds no free cell comes back, and that was no move.
        Game.Drag("slot:1", "cell:5");
        Assert.False(WaitShowAds.Instance.IsOpen);
        // Cell 5 was taken by the first stack, so the drop before this one was refused; cell 9 is
        // free and makes the move count.
        Game.Drag("slot:1", "cell:9");
        Assert.True(WaitShowAds.Instance.IsOpen);
    }

    [Fact]
    public void Leaving_sets_three_reminders_and_starting_clears_them()
    {
        Game.Launch();
        Game.Background();
        Game.Background();
        Game.Quit();
        // Opening the store anew reads what is on disk. Two trips to the background still leave
        // three reminders, so setting them replaces the earlier ones.
        var stored = new StoredNotifications(new DataFolder(Game.DataDirectory), Game.Log).State;
        Assert.Equal([("Hey You,", 2), ("Hey You,", 3), ("We miss you", 8)],
            stored.Pending.Select(reminder => (reminder.Title, reminder.FireTime.Day)));
        Assert.Equal(NotificationController.NOTIFICATION_CHANNEL_ID, stored.Channel?.Id);

        Game.Launch();
        Assert.Empty(new StoredNotifications(new DataFolder(Game.DataDirectory), Game.Log).State.Pending);
    }

    [Fact]
    public void The_fifth_win_asks_for_a_rating_which_falls_back_on_the_store_s_page()
    {
        Game.Config("Store:Address", "https://store.example");
        Game.LaunchToBoard("0;100;5;12,15", "0,15", 95, ("CurrentLevel", 4));
        Game.Drag("slot:0", "cell:13");
        Game.TapWhenThere("AppRating.OnButtonYes");
        Assert.Equal(["https://store.example/store/apps/details?id=kelvaro.game.brovanta"], Game.Outputs.Addresses);
        Assert.Superset(new HashSet<string> { "Play_Level_4", "Done_Level_4", "xq3ad7" }, Events.ToHashSet());
    }

    [Theory]
    [InlineData(true, null, "The analytics service is not available")]
    [InlineData(false, FetchStatus.Throttled, "Fetch throttled until ")]
    public void A_failing_remote_service_leaves_the_knobs_alone(bool isUnavailable, FetchStatus? outcome, string line)
    {
        ConfigureRemote("""{"ads_break": 4}""");
        Game.Starting += scene =>
        {
            var remote = (JsonRemoteConfig)scene.Get<IRemoteConfigService>();
            (remote.IsUnavailable, remote.FailsWith) = (isUnavailable, outcome);
        };
        Game.Launch();
        Game.Wait(2);
        Assert.Contains(Game.Log.Lines, logged => logged.Contains(line));
        // The null shows that the fetched 4 was not saved either, so a later run cannot pick it
        // up.
        Assert.Equal((-1, null), (PluginController.Instance.ads_break, Game.Get("ads_break")));
        Assert.Equal(isUnavailable ? 0 : 2, Sent("login") + Sent("Play_Level_0"));
    }

    [Fact]
    public void A_level_is_played_and_won_while_every_event_fails_and_the_permission_is_refused()
    {
        Game.Starting += scene =>
        {
            ((EventLog)scene.Get<IAnalyticsService>()).Fails = true;
            ((StoredNotifications)scene.Get<INotificationService>()).Refuses = true;
        };
        Game.LaunchToBoard("0;100;5;12,15", "0,15", 95, ("CurrentLevel", 3));
        Game.Drag("slot:0", "cell:13");
        // Reaching level 4 shows that neither the failing events nor the refused permission
        // interrupts the win.
        Game.WaitUntil(() => Game.Get("CurrentLevel") is 4);
        Assert.InRange(PluginController.Instance.TimeCount, 0, 0.1f);
        Assert.Empty(new StoredNotifications(new DataFolder(Game.DataDirectory), Game.Log).State.Permissions);
    }

    private int Sent(string name) => Events.Count(sent => sent == name);

    /// <summary>
    /// With null no file is written but the setting still names its path, which gives the case of a
    /// missing source.
    /// </summary>
    private void ConfigureRemote(string? json)
    {
        var path = Path.Combine(Game.DataDirectory, "remote.json");
        if (json is not null) File.WriteAllText(path, json);
        Game.Config("RemoteConfig:Source", path);
    }

    /// <summary>
    /// Each call is a real trip to the background and back, and so changes the state that the next
    /// call meets; the order of calls in a test matters.
    /// </summary>
    private bool BreakFollowsResume()
    {
        Game.Background();
        Game.Resume();
        return WaitShowAds.Instance.IsOpen;
    }
}
