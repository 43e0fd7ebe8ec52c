/*
 * Lets two devices share one account, leaves the phone closed while the tablet wins a level, and
 * checks that the phone then takes over the tablet's record without a question. Time is skipped
 * only while the phone is closed, so whatever changed on it came from its timers.
 */
using Brovanta.Game.Board;
using Brovanta.Game.Economy.Wallet;

namespace Brovanta.Tests.Online;

/// <summary>A device that lay closed while the other was played, its timers running on by themselves.</summary>
public sealed class IdleDeviceTests : IDisposable
{
    private readonly SharedAccount account = new();

    public void Dispose() => account.Dispose();

    [Theory]
    [InlineData(3600, 5)]
    [InlineData(86400, 5)]
    [InlineData(2 * 86400, 5)]
    [InlineData(7 * 86400, 5)]
    [InlineData(32 * 60, 2)]
    public void A_device_that_nobody_touched_takes_the_record_without_asking(double closed, int hearts)
    {
        var (phone, tablet) = (account.Phone, account.Tablet);
        phone.Do(() =>
        {
            CurrencyManager.Instance.SetHeart(hearts);
            CurrencyManager.Instance.AddCoin(1);
        });
        // Gives the phone's save time to reach the cloud. The tablet's hearts, checked next, show
        // that it did, so both devices start from one record.
        phone.Wait(3);
        account.Front(tablet);
        Assert.Equal(hearts, tablet.Get("Heart"));

        phone.Quit();
        account.Win(tablet);
        var won = SharedAccount.Snapshot(tablet);
        tablet.Quit();
        phone.Skip(closed);
        phone.Relaunch();
        phone.Wait(6);

        Assert.False(SharedAccount.IsChoosing(phone), "A device that nobody touched asked which save to keep.");
        // The values are read from the game after the phone's relaunch and must be those that the
        // tablet had after its win.
        Assert.Equal((won.CurrentLevel, won.Coin), (GameController.Instance.CurrentLevel, CurrencyManager.Instance.TotalCoin));

        // The tablet, played, finds its win in the cloud and nothing to ask either.
        tablet.Relaunch();
        tablet.Wait(6);
        Assert.False(SharedAccount.IsChoosing(tablet));
        Assert.Equal(won.CurrentLevel, GameController.Instance.CurrentLevel);
        Assert.Empty(phone.Errors);
    }
}
