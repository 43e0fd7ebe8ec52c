using System.Text.Json;
using Brovanta.Game.Board;
using Brovanta.Game.Economy.Offers;
using Brovanta.Game.Economy.Stored;
using Brovanta.Game.Economy.Wallet;
using Brovanta.Game.Economy.Wheel;
using Brovanta.Game.Online.Cloud;

namespace Brovanta.Tests.Online;

/// <summary>How far a record has come. Every step that the tests take only adds to it, so progress is lost where it falls.</summary>
internal sealed record Progress(int Level, int Coins, int Hammer, int Hand, int Spawn, long Picture)
{
    public static Progress Of(PlayerCloudData record) => new(record.CurrentLevel, record.Coin, record.CountSkillHammer,
        record.CountSkillHand, record.CountSkillSpawn, record.UnlockPicture * 1_000_000L + record.CurrentPointLastPicture);

    public bool IsWithin(Progress other) => Level <= other.Level && Coins <= other.Coins && Hammer <= other.Hammer
        && Hand <= other.Hand && Spawn <= other.Spawn && Picture <= other.Picture;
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

    public static bool IsChoosing(PlaytestDriver device) => device.IsRunning && Choice(device).IsOpen;

    public static async Task<PlayerCloudData?> Cloud(PlaytestDriver device)
    {
        device.Scene.MakeCurrent();
        var stored = await device.Scene.Get<ICloudStore>().LoadAsync([SignInManager.keyPlayerCloudData]);
        return stored.Values.SingleOrDefault() is { } item ? JsonSerializer.Deserialize<PlayerCloudData>(item.Value) : null;
    }

    public void Purchase(PlaytestDriver device) => Change(device, () =>
    {
        device.Do(() => PurchaseController.GetInstance().GrantOffer(Offer.Prefix + "packgoods"));
        device.Wait(0.5);
    });

    public void Win(PlaytestDriver device) => Change(device, () =>
    {
        device.Tap("HomeController.OnButtonPlay");
        device.WaitForLevel();
        device.Do(() =>
        {
            var board = GameController.Instance.Level.Board;
            board.CurrentScore = board.TargetScore;
            GameController.Instance.Ending.WinIfReached();
        });
        device.Wait(2.5);
    });

    public void Spin(PlaytestDriver device) => Change(device, () =>
    {
        device.Do(() => CurrencyManager.Instance.AddCountWin(WheelSpinController.WinsPerSpin));
        device.TapWhenThere("HomeController.OnButtonSpin");
        device.TapWhenThere("WheelSpinController.OnButtonSpin");
        device.WaitUntil(() => !WheelSpinController.Instance.IsSpin);
    });

    public void Colour(PlaytestDriver device) => Change(device, () =>
    {
        device.Do(() => CurrencyManager.Instance.AddVelletCollect(12));
        device.TapWhenThere("HomeController.OnButtonDraw");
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
    /// Launches the device once with its clock set back, and once with it right again, both without a connection, so that no
    /// record of the other device comes in between: every time that the device keeps is then as it was.
    /// </summary>
    public static void SetClockWrongForALaunch(PlaytestDriver device, double daysBack)
    {
        string[] times = ["TimeStreak", "TimeDaily", "TimeFree", "TimeStartTreasure", "TimeInfiHeart", "TimeShowPack"];
        var wasOffline = device.Offline;
        device.Quit();
        var kept = times.Select(device.Get).ToList();
        device.Offline = true;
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
            if (Devices.All(device => !IsChoosing(device) && CloudRecordSeen.Print(Snapshot(device)) == CloudRecordSeen.Print(cloud)))
                return Progress.Of(cloud);
        }

        throw new InvalidOperationException("The devices never came to one record.");
    }

    /// <summary>Fails for any progress that a device held, that the final record lacks, and that no choice let go of later.</summary>
    public void AssertNothingLost(Progress final)
    {
        var lost = held.Where(kept => !kept.Held.IsWithin(final)
            && !letGo.Any(choice => choice.Step > kept.Step && kept.Held.IsWithin(choice.LetGo)));
        Assert.False(lost.Any(), $"Lost without a choice: {string.Join(", ", lost)}; final {final}.");
    }

    /// <summary>Takes a step on the home screen, when the device is there, and notes what the device holds after it.</summary>
    private void Change(PlaytestDriver device, Action change)
    {
        if (!GoHome(device)) return;
        change();
        GoHome(device);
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
