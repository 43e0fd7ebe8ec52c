using Brovanta.Game.Economy.Daily;
using Brovanta.Game.Economy.Offers;
using Brovanta.Game.Economy.Stored;
using Brovanta.Game.Economy.Streak;
using Brovanta.Game.Economy.Wallet;
using Brovanta.Game.Economy.Wheel;
using Brovanta.Game.Online.Cloud;
using Brovanta.Game.Online.Ranking;
using Brovanta.Game.Screens.Collection;
using Brovanta.Game.Screens.Pictures;

namespace Brovanta.Tests.Online;

/// <summary>What one device of a shared account holds when it takes the record that the other built on its own.</summary>
public sealed class TakenAcrossTests : IDisposable
{
    private static readonly Dictionary<string, Action<PlaytestDriver>> CoinGrants = new()
    {
        ["bought treasure"] = device => device.Do(() => PurchaseController.GetInstance().GrantOffer(Catalogue.Treasures[0].Id)),
        ["season prize"] = device => device.Do(() => RankSuccess.Instance.Show(1)),
        ["win"] = SharedAccount.Reach,
        ["daily"] = device => device.Do(() =>
        {
            DailyRewardController.Instance.TimeFree = device.Scene.Now;
            DailyRewardController.Instance.TakeFreeGoin();
        }),
        ["streak"] = device =>
        {
            device.Do(() => StreakController.Instance.CountStreak = StreakController.Instance.DataStreaks[0].Target);
            device.Do(StreakController.Instance.Show);
            device.Frames(1);
        },
        ["collection"] = device => device.Do(() =>
        {
            PictureProgress.UnlockPicture = CollectionController.CollectionRewards[0].Target;
            CollectionController.Instance.GetReward(0);
        }),
        ["wheel"] = device =>
        {
            for (var spins = 0; spins < 20 && Owed(device) == 0; spins++)
            {
                device.Do(() => CurrencyManager.Instance.AddCountWin(WheelSpinController.WinsPerSpin));
                device.TapIfThere("HomeController.OnButtonSpin");
                device.TapWhenThere("WheelSpinController.OnButtonSpin", 0);
                device.WaitUntil(() => !WheelSpinController.Instance.IsSpin);
            }
        },
    };

    private readonly SharedAccount account = new();

    private PlaytestDriver Phone => account.Phone;

    private PlaytestDriver Tablet => account.Tablet;

    public static TheoryData<string> CoinGrantNames => [.. CoinGrants.Keys];

    public void Dispose() => account.Dispose();

    /// <summary>
    /// The phone stores a grant whose coins are still on their way to its counter; the tablet takes that record and adds 10.
    /// Taking the tablet's record back, the phone holds the coins once, after they land, after a restart and in the cloud.
    /// </summary>
    [Theory]
    [MemberData(nameof(CoinGrantNames))]
    public async Task Coins_on_their_way_count_once_when_the_other_device_s_record_is_taken(string grant)
    {
        SharedAccount.GoHome(Phone);
        CoinGrants[grant](Phone);
        AwaitAnswer(Phone);
        Assert.True(Owed(Phone) > 0, "No coins are on their way.");
        var expected = (int)Phone.Get("CurrencyCoin")! + 10;

        BringBack(Tablet);
        Tablet.Do(() => CurrencyManager.Instance.AddCoin(10));
        AwaitAnswer(Tablet);
        Assert.Equal(expected, Tablet.Get("CurrencyCoin"));

        BringBack(Phone);
        Assert.Equal(expected, Phone.Get("CurrencyCoin"));
        SharedAccount.GoHome(Phone);
        Phone.Wait(3);
        Assert.Equal((expected, expected), (Wallet(Phone).Coin, Phone.Get("CurrencyCoin")));
        SharedAccount.Restart(Phone);
        Assert.Equal((expected, expected), (Wallet(Phone).Coin, (await SharedAccount.Cloud(Phone))!.Coin));
        Assert.Empty(Phone.Errors);
    }

    /// <summary>
    /// One device buys no advertisements while the tablet, without a connection, wins a level. Back online, the tablet is asked
    /// which record to keep, and is told that its purchases are not at stake. Whichever it keeps, both devices are without
    /// advertisements, after a restart too, and so is the record.
    /// </summary>
    [Theory]
    [InlineData("New", true)]
    [InlineData("Old", false)]
    public async Task A_purchase_that_does_not_run_out_stays_on_both_devices_whichever_record_is_kept(string side, bool phoneBuys)
    {
        var (buyer, other) = phoneBuys ? (Phone, Tablet) : (Tablet, Phone);
        Tablet.Offline = true;
        SharedAccount.GoHome(buyer);
        buyer.Do(() => PurchaseController.GetInstance().GrantOffer(Catalogue.RemoveAds.Id));
        buyer.Wait(1);
        account.Win(other);

        Tablet.Offline = false;
        SharedAccount.Restart(Tablet);
        Assert.True(SharedAccount.IsChoosing(Tablet));
        Assert.Contains("No ads", Tablet.Texts());
        Assert.Contains(Tablet.Texts(), text => text.Contains("purchases stay yours"));
        account.Answer(Tablet, side);
        Tablet.Wait(2);
        Phone.Background();
        Phone.Resume();
        Phone.Wait(2);

        Assert.Equal((1, 1), (Phone.Get("RemoveAds"), Tablet.Get("RemoveAds")));
        SharedAccount.Restart(Phone);
        SharedAccount.Restart(Tablet);
        Assert.Equal((1, 1, 1), (Phone.Get("RemoveAds"), Tablet.Get("RemoveAds"), (await SharedAccount.Cloud(Phone))!.RemoveAds));
    }

    /// <summary>
    /// With four pictures finished, the phone's player taps the fourth collection reward before the auto-claim reaches the
    /// third. A record carries the claims only as their run from the first, so the tablet, taking it, must not pay the fourth
    /// again: each of the four is paid once on the account.
    /// </summary>
    [Fact]
    public void A_collection_reward_is_paid_once_on_the_account_whatever_order_it_is_tapped_in()
    {
        var milestones = CollectionController.CollectionRewards.Take(4).ToList();
        SharedAccount.GoHome(Phone);
        Phone.Do(() =>
        {
            PictureProgress.UnlockPicture = milestones[^1].Target;
            CollectionController.Instance.GetReward(milestones.Count - 1);
            SignInManager.GetInstance().SavePlayerCloudData(1);
        });
        AwaitAnswer(Phone);
        Phone.Wait(2);

        foreach (var device in (PlaytestDriver[])[Tablet, Phone])
        {
            device.Background();
            device.Resume();
            device.Wait(1);
            device.Do(() =>
            {
                foreach (var milestone in milestones) CollectionController.Instance.GetReward(milestone.Id);
            });
            AwaitAnswer(device);
        }

        var paid = 900 + milestones.Sum(milestone => milestone.Reward.Coins);
        Assert.Equal((paid, paid), (Phone.Get("CurrencyCoin"), Tablet.Get("CurrencyCoin")));
    }

    private static CurrencyManager Wallet(PlaytestDriver device)
    {
        device.Scene.MakeCurrent();
        return CurrencyManager.Instance;
    }

    private static int Owed(PlaytestDriver device) => Wallet(device).TotalCoin - Wallet(device).Coin;

    /// <summary>Runs frames, no faster than real time, until the device has heard the answer to its last upload.</summary>
    private static void AwaitAnswer(PlaytestDriver device) => device.AwaitServer(() =>
        CloudRecordSeen.For(device.Scene.Get<IAuthenticationService>().PlayerId)?.Version
            == DataManager.GetVersionDataCorvaneCloud());

    /// <summary>The device comes back to the front and takes what the other added meanwhile, as soon as the cloud answers.</summary>
    private static void BringBack(PlaytestDriver device)
    {
        device.Scene.MakeCurrent();
        var version = DataManager.GetVersionDataCorvaneCloud();
        device.Background();
        device.Resume();
        device.AwaitServer(() => DataManager.GetVersionDataCorvaneCloud() != version);
        device.Frames(2);
    }
}
