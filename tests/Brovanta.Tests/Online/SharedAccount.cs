using System.Text.Json;
using Brovanta.Game.Board;
using Brovanta.Game.Economy.Offers;
using Brovanta.Game.Economy.Stored;
using Brovanta.Game.Economy.Wallet;
using Brovanta.Game.Economy.Wheel;
using Brovanta.Game.Online.Cloud;

namespace Brovanta.Tests.Online;

/// <summary>How far a record has come. Every step that the tests take only adds to it, so progress is lost where it falls.</summary>
internal sealed record Progress(int Level, int Coins, int Hammer, int Hand, int Spawn, long Picture, bool NoAds)
{
    public static Progress Of(PlayerCloudData record) => new(record.CurrentLevel, record.Coin, record.CountSkillHammer,
        record.CountSkillHand, record.CountSkillSpawn, record.UnlockPicture * 1_000_000L + record.CurrentPointLastPicture,
        record.RemoveAds == 1);

    public bool IsWithin(Progress other) => Level <= other.Level && Coins <= other.Coins && Hammer <= other.Hammer
        && Hand <= other.Hand && Spawn <= other.Spawn && Picture <= other.Picture && (!NoAds || other.NoAds);
}

/// <summary>
/// Two devices of one account, each a game of its own, both running at once: a phone that linked the account at level index
/// 30 and a tablet that joined it. Keeps what each device held after each of its steps, and what each choice let go.
/// </summary>
internal sealed class SharedAccount : IDisposable
{
    private static readonly string[] WaysHome =
    [
        "PopupBuySuccess.OnButtonClaim", "RankSuccess.OnButtonClaim", "StoreSheet.OnButtonCancel", "AppRating.OnButtonNo",
        ".OnButtonContinue", ".OnButtonConfirm", ".ClosePopupLanguage", ".OnButtonCloseInfo", ".OnClickClose", ".OnButtonBack",
        ".OnButtonClose", "ResultController.OnButtonHome", ".CloseSaveLife", "GameController.OnButtonHome",
    ];

    private readonly List<(Progress Held, int Step)> held = [];
    private readonly List<(Progress LetGo, int Step)> letGo = [];
    private readonly HashSet<PlaytestDriver> withoutAds = [];
    private readonly Random random;
    private int step;

    public SharedAccount(int seed = 1)
    {
        random = new Random(seed);
        Tablet = new PlaytestDriver(sharing: Phone);
        Join(Phone, version: 40);
        Join(Tablet, version: 2);
        Answer(Tablet, "Old");
        Assert.Equal(Progress.Of(Snapshot(Phone)), Progress.Of(Snapshot(Tablet)));
    }

    public PlaytestDriver Phone { get; } = new();

    public PlaytestDriver Tablet { get; }

    public IEnumerable<PlaytestDriver> Devices => [Phone, Tablet];

    public int ChoicesOffered { get; private set; }

    public void Dispose()
    {
        Tablet.Dispose();
        Phone.Dispose();
    }

    public static PlayerCloudData Snapshot(PlaytestDriver device)
    {
        device.Scene.MakeCurrent();
        return PlayerCloudData.GetData();
    }

    /// <summary>The print of a record as the device makes it, which reads its times in the device's zone.</summary>
    public static string Print(PlaytestDriver device, PlayerCloudData record)
    {
        device.Scene.MakeCurrent();
        return CloudRecordSeen.Print(record);
    }

    public static bool IsChoosing(PlaytestDriver device) => device.IsRunning && Choice(device).IsOpen;

    public static async Task<PlayerCloudData?> Cloud(PlaytestDriver device)
    {
        device.Scene.MakeCurrent();
        var stored = await device.Scene.Get<ICloudStore>().LoadAsync([SignInManager.keyPlayerCloudData]);
        return stored.Values.SingleOrDefault() is { } item ? JsonSerializer.Deserialize<PlayerCloudData>(item.Value) : null;
    }

    public void Purchase(PlaytestDriver device, string offer = "packgoods") => Change(device, () =>
    {
        device.Do(() => PurchaseController.GetInstance().GrantOffer(Offer.Prefix + offer));
        device.Wait(0.5);
    });

    /// <summary>Buys a paid treasure and leaves its coins on their way, until the popup in front of them is claimed.</summary>
    public void PurchaseUnclaimed(PlaytestDriver device) => Change(device, () =>
    {
        device.Do(() => PurchaseController.GetInstance().GrantOffer(Catalogue.Treasures[0].Id));
        device.Wait(0.5);
    }, thenHome: false);

    /// <summary>
    /// The device leaves a treasure's coins on their way; the other comes to the front, takes that record and buys; then the
    /// device comes to the front and takes the other's record before the coins land.
    /// </summary>
    public void TakeWhileCoinsFly(PlaytestDriver device, PlaytestDriver other)
    {
        if (!other.IsRunning) other.Relaunch();
        PurchaseUnclaimed(device);
        Front(other);
        Purchase(other);
        Front(device);
    }

    /// <summary>Brings the device back to the front, where it takes what the other device added meanwhile.</summary>
    public void Front(PlaytestDriver device)
    {
        if (IsChoosing(device)) return;
        device.Background();
        device.Resume();
        device.Wait(1);
        held.Add((Progress.Of(Snapshot(device)), step++));
    }

    public void Win(PlaytestDriver device) => Change(device, () =>
    {
        Reach(device);
        device.Wait(2.5);
    });

    /// <summary>Starts a level from the home screen and brings its score to the target, which wins it in that frame.</summary>
    public static void Reach(PlaytestDriver device)
    {
        device.Tap("HomeController.OnButtonPlay");
        device.WaitForLevel();
        device.Do(() =>
        {
            var board = GameController.Instance.Level.Board;
            board.CurrentScore = board.TargetScore;
            GameController.Instance.Ending.WinIfReached();
        });
    }

    public void Spin(PlaytestDriver device) => Change(device, () =>
    {
        device.Do(() => CurrencyManager.Instance.AddCountWin(WheelSpinController.WinsPerSpin));
        if (!TapUnlessChosen(device, "HomeController.OnButtonSpin") || !TapUnlessChosen(device, "WheelSpinController.OnButtonSpin")) return;
        device.WaitUntil(() => !WheelSpinController.Instance.IsSpin);
    });

    public void Colour(PlaytestDriver device) => Change(device, () =>
    {
        device.Do(() => CurrencyManager.Instance.AddVelletCollect(12));
        if (!TapUnlessChosen(device, "HomeController.OnButtonDraw")) return;
        device.WaitUntil(() => device.CanReach("DrawController.PointDown"), 5);
        device.Press("DrawController.PointDown");
        device.Wait(0.5);
        device.Release();
        device.Wait(0.5);
    });

    public static void Restart(PlaytestDriver device, bool kill = false)
    {
        if (kill) device.Kill();
        device.Relaunch();
        device.Wait(3);
    }

    /// <summary>
    /// Launches the device once with its clock set back, and once with it right again, all without a connection, so that no
    /// record of the other device comes in between: every time that the device keeps is then as it was.
    /// </summary>
    public static void SetClockWrongForALaunch(PlaytestDriver device, double daysBack)
    {
        string[] times = ["TimeStreak", "TimeDaily", "TimeFree", "TimeStartTreasure", "TimeInfiHeart", "TimeShowPack"];
        var wasOffline = device.Offline;
        device.Offline = true;
        // A deadline that passed while the game ran is settled by its next launch, whatever the clock says. Settled first, a
        // time that differs afterwards is one that the wrong clock moved.
        Restart(device, kill: true);
        device.Quit();
        var kept = times.Select(device.Get).ToList();
        foreach (var shift in (double[])[-daysBack, daysBack])
        {
            device.Skip(shift * 86400);
            Restart(device, kill: true);
        }

        Assert.Equal(kept, times.Select(device.Get));
        device.Offline = wasOffline;
    }

    /// <summary>Answers an open choice with the side given, or with either; notes the progress that the other side held.</summary>
    public void Answer(PlaytestDriver device, string? side = null)
    {
        var choice = Choice(device);
        side ??= random.Next(2) == 0 ? "New" : "Old";
        ChoicesOffered++;
        var other = side == "New" ? choice.m_old : choice.m_new;
        if (other is not null) letGo.Add((Progress.Of(other), step++));
        // A choice left from the last run is there at launch, behind the loading curtain until it opens, and an advertisement
        // that was showing stays in front of it until it is closed.
        for (var frames = 0; frames < 5 * 60 && !device.CanReach($"PSelectPlayerCloudItem.OnClick:{side}"); frames++)
        {
            device.TapIfThere("AdCard.OnButtonClose");
            device.Frames(1);
        }

        if (!device.CanReach($"PSelectPlayerCloudItem.OnClick:{side}")) Assert.Fail(string.Join(", ", device.Controls()));
        device.Tap($"PSelectPlayerCloudItem.OnClick:{side}");
        device.Wait(1);
    }

    /// <summary>Brings both devices and the cloud to one record: every choice answered, each device restarted in turn.</summary>
    public async Task<Progress> Settle()
    {
        for (var round = 0; round < 6; round++)
        {
            foreach (var device in Devices)
            {
                if (!device.IsRunning) device.Relaunch();
                device.Offline = false;
                device.Wait(3);
                while (IsChoosing(device)) Answer(device);
                device.Wait(2);
                Restart(device);
                while (IsChoosing(device)) Answer(device);
                device.Wait(2);
            }

            var cloud = (await Cloud(Phone))!;
            if (Devices.All(device => !IsChoosing(device) && Print(device, Snapshot(device)) == Print(device, cloud)))
                return Progress.Of(cloud);
        }

        throw new InvalidOperationException("The devices never came to one record.");
    }

    /// <summary>
    /// Fails for any progress that a device held, that the final record lacks, and that no choice let go of later; and for any
    /// purchase that does not run out, which no choice lets go of.
    /// </summary>
    public void AssertNothingLost(Progress final)
    {
        var lost = held.Where(kept => !kept.Held.IsWithin(final)
            && !letGo.Any(choice => choice.Step > kept.Step && kept.Held.IsWithin(choice.LetGo)));
        Assert.False(lost.Any(), $"Lost without a choice: {string.Join(", ", lost)}; final {final}.");
        Assert.False(held.Any(kept => kept.Held.NoAds) && !final.NoAds, "A purchase that does not run out was lost.");
    }

    /// <summary>
    /// Fails when the device holds, as what it last saw of the cloud record, other progress than the record of that version: as
    /// when it counted on top of a record that it took coins that the record held already.
    /// </summary>
    public static async Task AssertSeenAsItIs(PlaytestDriver device)
    {
        PlayerCloudData? cloud;
        try
        {
            cloud = device.IsRunning && !device.Offline ? await Cloud(device) : null;
        }
        catch (CloudStoreException)
        {
            // Not signed in yet.
            return;
        }

        if (cloud is null) return;
        device.Scene.MakeCurrent();
        if (CloudRecordSeen.For(device.Scene.Get<IAuthenticationService>().PlayerId) is { } seen && seen.Version == cloud.VersionData)
            Assert.True(seen.Print == Print(device, cloud), $"Seen as other than it is: version {seen.Version}, {Progress.Of(cloud)}.");
    }

    /// <summary>Fails when a device that once had advertisements removed has them back, whatever record it took or kept.</summary>
    public void AssertPurchasesKept(PlaytestDriver device)
    {
        if (device.Get("RemoveAds") is 1) withoutAds.Add(device);
        else Assert.False(withoutAds.Contains(device), "A purchase that does not run out was taken from the device.");
    }

    /// <summary>Takes a step on the home screen, when the device is there, and notes what the device holds after it.</summary>
    private void Change(PlaytestDriver device, Action change, bool thenHome = true)
    {
        if (!GoHome(device)) return;
        change();
        if (thenHome) GoHome(device);
        held.Add((Progress.Of(Snapshot(device)), step++));
    }

    /// <summary>False when a choice is in the way.</summary>
    public static bool GoHome(PlaytestDriver device)
    {
        for (var tries = 0; !device.CanReach("HomeController.OnButtonPlay"); tries++)
        {
            if (IsChoosing(device)) return false;
            if (tries == 40) Assert.Fail($"No way home from: {string.Join(", ", device.Controls())}");
            var controls = device.Controls();
            if (WaysHome.SelectMany(end => controls.Where(name => name.EndsWith(end))).FirstOrDefault() is { } way) device.Tap(way);
            device.Wait(0.5);
        }

        return !IsChoosing(device);
    }

    /// <summary>Taps the control once it is there; false, and nothing tapped, when a choice comes in front of it first.</summary>
    private static bool TapUnlessChosen(PlaytestDriver device, string control)
    {
        device.WaitUntil(() => IsChoosing(device) || device.Scene.Frame % 6 == 0 && device.CanReach(control));
        if (IsChoosing(device)) return false;
        device.Tap(control);
        device.Wait(0.5);
        return true;
    }

    public static PopupSelectPlayerCloud Choice(PlaytestDriver device)
    {
        device.Scene.MakeCurrent();
        return PopupSelectPlayerCloud.Instance;
    }

    private static void Join(PlaytestDriver device, int version)
    {
        device.Set("CurrencyCoin", 900);
        device.Set(DataManager.VersionDataCorvaneCloudSave, $"{version}");
        device.LaunchAt(30).Wait(3);
        device.AwaitLogin();
        device.Tap("GameController.OnButtonSetting");
        device.Wait(0.5);
        device.Tap("SettingController.LoginGooglePlay");
        device.Wait(6);
    }
}
