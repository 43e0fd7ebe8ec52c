/*
 * Plays a phone and a tablet in turn on one PlaytestDriver, to check what linking both to the same
 * account does to their progress. The constructor starts the phone and links it, so its record is
 * in the cloud before a test begins. A test then usually starts the tablet with Begin, links it to
 * open the choice between the two records, and taps a side. SwitchTo relaunches a device on what
 * it has stored, which shows what survives a restart or arrives from the cloud.
 */
using System.Text.Json;
using Brovanta.Game.Economy.Stored;
using Brovanta.Game.Economy.Wallet;
using Brovanta.Game.Online.Account;
using Brovanta.Game.Online.Cloud;
using Brovanta.Game.Screens.Popups;

namespace Brovanta.Tests.Online;

/// <summary>A phone has linked its account at level index 30, with 900 coins and version 41; a tablet joins it.</summary>
public sealed class TwoDeviceTests : IDisposable
{
    private readonly PlaytestDriver game = new();

    public TwoDeviceTests()
    {
        Begin("phone", level: 30, coins: 900, version: 40);
        game.AwaitLogin();
        Link();
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The version ends one above the higher of the two, whichever side is chosen: the phone's 41
    /// against 2 gives 42, against 90 gives 91.
    /// </summary>
    [Theory]
    [InlineData("Old", 2, 30, 900, 42)]
    [InlineData("Old", 90, 30, 900, 91)]
    [InlineData("New", 2, 4, 15, 42)]
    [InlineData("New", 90, 4, 15, 91)]
    public async Task The_chosen_record_ends_up_on_both_devices(string side, int tabletVersion, int level, int coins, long version)
    {
        Begin("tablet", level: 4, coins: 15, tabletVersion);
        Link();
        // Levels are stored from zero and shown from one, so indexes 4 and 30 read "5" and "31".
        Assert.Equal(("5", "31"),
            (PopupSelectPlayerCloud.Instance.itemNew.TextLevel.Text, PopupSelectPlayerCloud.Instance.itemOld.TextLevel.Text));
        // Cleared so that saves logged while linking satisfy neither the wait below nor the count
        // of exactly one upload.
        game.Log.Clear();
        game.Tap($"PSelectPlayerCloudItem.OnClick:{side}");
        game.AwaitServer(() => game.Log.Lines.Any(line => line.StartsWith("Successfully saved")));
        game.Wait(3);

        Assert.Equal((level, coins), (game.Get("CurrentLevel"), game.Get("CurrencyCoin")));
        Assert.Single(game.Log.Lines, line => line.StartsWith("Successfully saved"));
        var stored = await game.Scene.Get<ICloudStore>().LoadAsync([SignInManager.keyPlayerCloudData]);
        var record = JsonSerializer.Deserialize<PlayerCloudData>(stored.Values.Single().Value)!;
        Assert.Equal((level, coins, version, true), (record.CurrentLevel, record.Coin, record.VersionData, record.isLinkGoolePlayGame));

        SwitchTo("phone");
        Assert.Equal((level, coins), (game.Get("CurrentLevel"), game.Get("CurrencyCoin")));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Nothing_is_overwritten_while_the_choice_is_open_even_across_a_restart()
    {
        Begin("tablet", level: 4, coins: 15, version: 90);
        Link();
        // The coin changes the tablet's side from 15 to 16, while the cloud's side must still read
        // 900 after the restart.
        game.Do(() => CurrencyManager.Instance.AddCoin(1));
        game.Wait(3);
        SwitchTo("tablet");

        Assert.True(PopupSelectPlayerCloud.Instance.IsOpen);
        Assert.Equal((16, 900), (PopupSelectPlayerCloud.Instance.m_new!.Coin, PopupSelectPlayerCloud.Instance.m_old!.Coin));
    }

    [Fact]
    public void All_progress_travels_and_no_secret_is_left_in_the_clear()
    {
        (string Key, int Value)[] counts =
        [
            ("CurrencyCoinPiggy", 11), ("CountSkillHammer", 12), ("CountSkillHand", 13), ("CountSkillSpawn", 14), ("VelletCollect", 15),
            ("CountWin", 4), ("Heart", 3), ("RemoveAds", 1), ("StartPack", 1), ("UnlockPicture", 5), ("PointPicture5", 17),
            ("SelectFrame", 2), ("CountStreak", 7), ("RewardStreak0", 1), ("StepDaily", 2), ("IndexPiggy", 1), ("IndexTreasure", 6),
            ("SeasonPaid", 3),
        ];
        string[] dates = ["TimeInfiHeart", "TimeStreak", "TimeFree", "TimeDaily", "TimeStartTreasure"];
        // No count is zero, because the check on PlayerCloudData's properties below rejects null,
        // an int 0 and empty text. The dates lie one to five hours ahead, so two that were swapped
        // would show in the comparison.
        game.Do(() =>
        {
            foreach (var (key, value) in counts) game.Set(key, value);
            foreach (var (i, key) in dates.Index()) DataManager.SetDate(key, game.Scene.Now.AddHours(1 + i));
            DataManager.SetIntArray("RewardCollection", [1, 1]);
            DataManager.SetIntArray("UnlockFrame", [1, 0, 1]);
        });
        SwitchTo("phone");
        game.Do(() => CurrencyManager.Instance.AddCoin(1));
        var sent = PlayerCloudData.GetData();

        Begin("tablet", level: 0, coins: 0, version: 0);
        Link();
        game.Tap("PSelectPlayerCloudItem.OnClick:Old");
        SwitchTo("tablet");
        var restored = PlayerCloudData.GetData();
        // Taking a record raises its version, so the versions are levelled before everything else
        // is compared as JSON.
        restored.VersionData = sent.VersionData;
        Assert.Equal(JsonSerializer.Serialize(sent), JsonSerializer.Serialize(restored));
        Assert.DoesNotContain(typeof(PlayerCloudData).GetProperties(), member => member.GetValue(sent) is null or 0 or "");

        game.AwaitLogin();
        Assert.Equal(sent.UserName, UserController.UserId);
        game.AssertKeptSecret(UserController.UserPassWord, SignInManager.TokenGoogle);
    }

    /// <summary>
    /// The device is selected first, since the values set next belong to it, and they are stored
    /// before the launch that reads them.
    /// </summary>
    private void Begin(string device, int level, int coins, int version)
    {
        game.Device(device);
        game.Set("CurrencyCoin", coins);
        game.Set(DataManager.VersionDataCorvaneCloudSave, $"{version}");
        game.LaunchAt(level).Wait(3);
    }

    /// <summary>
    /// Naming the device already in use simply restarts it.
    /// </summary>
    private void SwitchTo(string device)
    {
        game.Device(device);
        game.Relaunch();
        game.Wait(5);
    }

    private void Link()
    {
        game.Tap("GameController.OnButtonSetting");
        game.Wait(0.5);
        var tapped = game.Scene.Time;
        game.Tap("SettingController.LoginGooglePlay");

        // The spinner goes with the answer, before its own time-out.
        game.Wait(0.5);
        game.AwaitServer(() => !PopupWaiting.Instance.IsOpen);
        // A spinner closed by its own time-out would also end the wait above, so the elapsed scene
        // time shows that the answer closed it.
        Assert.True(game.Scene.Time - tapped < PopupWaiting.TimeHide, "The spinner gave up before the answer came.");
        game.Wait(3.5);
    }
}
