using Brovanta.Game.Economy.Stored;
using Brovanta.Game.Online.Cloud;

namespace Brovanta.Tests.Online;

public sealed class SharedAccountTests : IDisposable
{
    private readonly SharedAccount account = new();

    private PlaytestDriver Phone => account.Phone;

    private PlaytestDriver Tablet => account.Tablet;

    public void Dispose() => account.Dispose();

    [Fact]
    public async Task A_running_device_never_writes_over_a_record_that_it_has_not_read()
    {
        account.Purchase(Phone);
        var bought = Progress.Of(SharedAccount.Snapshot(Phone));

        // The spin's upload finds the purchase, which the tablet takes, and its prize lands on top.
        account.Spin(Tablet);
        Tablet.Wait(3);
        var cloud = Progress.Of((await SharedAccount.Cloud(Tablet))!);
        Assert.False(SharedAccount.IsChoosing(Tablet));
        Assert.True(bought.IsWithin(cloud) && bought != cloud, $"{bought} then {cloud}");
        Assert.Equal(cloud, Progress.Of(SharedAccount.Snapshot(Tablet)));

        // The phone has not seen the prize, so its purchase now is a question for the player; the tablet's went up at once.
        account.Purchase(Tablet);
        account.Purchase(Phone);
        Assert.False(SharedAccount.IsChoosing(Tablet));
        Assert.True(SharedAccount.IsChoosing(Phone));
        Assert.Equal(Progress.Of(SharedAccount.Snapshot(Tablet)), Progress.Of((await SharedAccount.Cloud(Phone))!));
    }

    /// <summary>Each device, brought back to the front or only left there a while, builds on what the other added meanwhile.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_device_in_front_takes_what_the_other_added_meanwhile(bool broughtBack)
    {
        account.Purchase(Tablet);
        account.Win(Tablet);
        Tablet.Wait(3);

        // Nothing of the win is left out of the record, the coins that fall into the piggy bank after it included.
        Assert.Equal(SharedAccount.Print(Tablet, SharedAccount.Snapshot(Tablet)), SharedAccount.Print(Tablet, (await SharedAccount.Cloud(Tablet))!));
        Look(Phone);
        Assert.Equal(Progress.Of(SharedAccount.Snapshot(Tablet)), Progress.Of(SharedAccount.Snapshot(Phone)));

        account.Purchase(Phone);
        Assert.False(SharedAccount.IsChoosing(Phone));
        Look(Tablet);
        Assert.Equal(Progress.Of(SharedAccount.Snapshot(Phone)), Progress.Of(SharedAccount.Snapshot(Tablet)));
        account.Purchase(Tablet);
        Assert.False(SharedAccount.IsChoosing(Tablet));
        Assert.Equal(Progress.Of(SharedAccount.Snapshot(Tablet)), Progress.Of((await SharedAccount.Cloud(Phone))!));

        // Looking sends nothing when nothing has moved.
        var version = Version(Tablet);
        Tablet.Wait(70);
        Assert.Equal(version, Version(Tablet));

        void Look(PlaytestDriver device)
        {
            if (broughtBack)
            {
                device.Background();
                device.Resume();
            }

            device.Wait(broughtBack ? 1 : 25);
        }
    }

    /// <summary>
    /// The phone raises the version with no progress, as leaving a level does, and the tablet reads that record on coming to
    /// the front. The tablet's colouring then goes up above it, so that the phone, brought to the front, finds it.
    /// </summary>
    [Fact]
    public async Task A_record_read_that_holds_nothing_new_is_built_on_rather_than_written_over()
    {
        Phone.Do(() => SignInManager.GetInstance().SavePlayerCloudData(1));
        Phone.Wait(3);
        account.Front(Tablet);
        account.Colour(Tablet);
        Tablet.Wait(3);

        account.Front(Phone);
        Assert.Equal(Progress.Of(SharedAccount.Snapshot(Tablet)), Progress.Of(SharedAccount.Snapshot(Phone)));
        account.Win(Phone);
        Assert.False(SharedAccount.IsChoosing(Phone));
        account.AssertNothingLost(await account.Settle());
    }

    [Fact]
    public async Task A_game_that_started_without_a_connection_sends_its_progress_once_the_connection_is_back()
    {
        Tablet.Offline = true;
        SharedAccount.Restart(Tablet);
        account.Purchase(Tablet);
        Tablet.Offline = false;
        Assert.NotEqual(Progress.Of(SharedAccount.Snapshot(Tablet)), Progress.Of((await SharedAccount.Cloud(Phone))!));

        account.Win(Tablet);
        Assert.Equal(SharedAccount.Print(Tablet, SharedAccount.Snapshot(Tablet)), SharedAccount.Print(Tablet, (await SharedAccount.Cloud(Phone))!));
    }

    [Fact]
    public async Task Progress_that_could_not_be_sent_goes_up_once_the_connection_is_back()
    {
        Tablet.Offline = true;
        account.Win(Tablet);
        Tablet.Offline = false;
        Tablet.Wait(25);
        Assert.False(SharedAccount.IsChoosing(Tablet));
        Assert.Equal(SharedAccount.Print(Tablet, SharedAccount.Snapshot(Tablet)), SharedAccount.Print(Tablet, (await SharedAccount.Cloud(Phone))!));
    }

    /// <summary>
    /// The tablet wins a level without a connection while the phone buys, and is started again still without one: with the
    /// choice left open by its last run, or before it has ever seen the phone's record. It asks as soon as it notices that the
    /// connection is back, however it notices, and sends nothing before it is answered.
    /// </summary>
    [Theory]
    [InlineData(true, "change")]
    [InlineData(true, "front")]
    [InlineData(true, "wait")]
    [InlineData(false, "wait")]
    public async Task A_divergence_met_without_a_connection_is_offered_when_it_comes_back_within_the_run(bool leftOpen, string notice)
    {
        Tablet.Offline = true;
        account.Win(Tablet);
        account.Purchase(Phone);
        if (leftOpen)
        {
            Tablet.Offline = false;
            SharedAccount.Restart(Tablet);
            Assert.True(SharedAccount.IsChoosing(Tablet));
            Tablet.Quit();
            Tablet.Offline = true;
        }

        SharedAccount.Restart(Tablet);
        account.Win(Tablet);
        Assert.False(SharedAccount.IsChoosing(Tablet));

        Tablet.Offline = false;
        switch (notice)
        {
            case "change": Tablet.Do(() => SignInManager.GetInstance().SavePlayerCloudData(1)); break;
            case "front": Tablet.Background(); Tablet.Resume(); break;
        }

        Tablet.Wait(notice == "wait" ? 40 : 3);
        Assert.True(SharedAccount.IsChoosing(Tablet));
        var choice = SharedAccount.Choice(Tablet);
        Assert.Equal(Progress.Of(SharedAccount.Snapshot(Tablet)), Progress.Of(choice.m_new!));
        Assert.Equal(Progress.Of(SharedAccount.Snapshot(Phone)), Progress.Of(choice.m_old!));
        Assert.Equal(Progress.Of(SharedAccount.Snapshot(Phone)), Progress.Of((await SharedAccount.Cloud(Phone))!));

        account.Answer(Tablet);
        account.AssertNothingLost(await account.Settle());
    }

    [Fact]
    public async Task Two_running_devices_and_then_a_third_keep_every_change_or_ask()
    {
        var steps = new List<Action>
        {
            () => account.Purchase(Phone), () => account.Spin(Tablet), () => account.Win(Phone), () => account.Colour(Phone),
            () => SharedAccount.Restart(Tablet), () => account.Win(Tablet), () => account.Purchase(Tablet),
            () => SharedAccount.Restart(Phone), () => account.Colour(Tablet), () => account.Spin(Phone), () => account.Win(Phone),
        };
        foreach (var step in steps)
        {
            step();
            foreach (var device in account.Devices.Where(SharedAccount.IsChoosing)) account.Answer(device);
        }

        var final = await account.Settle();
        account.AssertNothingLost(final);
        Assert.InRange(account.ChoicesOffered, 2, 20);

        using var third = new PlaytestDriver(sharing: Phone);
        third.LaunchAt(0).Wait(3);
        third.Tap("GameController.OnButtonSetting");
        third.Wait(0.5);
        third.Tap("SettingController.LoginGooglePlay");
        third.Wait(6);
        third.Tap("PSelectPlayerCloudItem.OnClick:Old");
        third.Wait(2);
        Assert.Equal(final, Progress.Of(SharedAccount.Snapshot(third)));
        foreach (var device in (PlaytestDriver[])[Phone, Tablet, third]) Assert.Empty(device.Errors);
    }

    /// <summary>
    /// The tablet goes without a connection. One device climbs eight levels while the other only raises its version, and
    /// perhaps buys something too.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public async Task Progress_made_without_a_connection_is_kept_or_offered(bool tabletClimbs, bool otherBuys)
    {
        Tablet.Offline = true;
        var (climber, other) = tabletClimbs ? (Tablet, Phone) : (Phone, Tablet);
        for (var level = 0; level < 8; level++) account.Win(climber);

        // Each upload raises the version, as entering and leaving a level does, with no progress.
        while (Version(other) <= Version(climber)) other.Do(() => SignInManager.GetInstance().SavePlayerCloudData(1));
        if (otherBuys) account.Purchase(other);
        other.Wait(1);

        Tablet.Offline = false;
        SharedAccount.Restart(Tablet);
        Assert.Equal(otherBuys, SharedAccount.IsChoosing(Tablet));
        if (otherBuys) account.Answer(Tablet, "New");
        var final = await account.Settle();
        Assert.Equal((38, 38), (final.Level, (int)Tablet.Get("CurrentLevel")!));
        account.AssertNothingLost(final);
    }

    private static long Version(PlaytestDriver device) => long.Parse((string)device.Get(DataManager.VersionDataCorvaneCloudSave)!);
}
