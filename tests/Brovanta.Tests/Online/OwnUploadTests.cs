using Brovanta.Game.Economy.Stored;
using Brovanta.Game.Economy.Wallet;
using Brovanta.Game.Online.Cloud;

namespace Brovanta.Tests.Online;

/// <summary>A device that is the only one of its account, with 900 coins, whose first record is in the cloud.</summary>
public sealed class OwnUploadTests : IDisposable
{
    private readonly PlaytestDriver game = new();

    public OwnUploadTests()
    {
        game.Set("CurrencyCoin", 900);
        game.LaunchAt(12).Wait(3);
        game.WaitUntil(() => SignInManager.GetInstance().Sync.IsSettled);
        game.Do(() => SignInManager.GetInstance().SavePlayerCloudData(1));
        game.Wait(1);
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// One or two of its uploads reach the cloud, and the game is killed before it hears back, with progress since that could not
    /// go up. At the next launch it knows the record as its own: nothing to choose, nothing lost.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public async Task A_device_killed_before_it_heard_that_its_upload_arrived_knows_the_record_as_its_own(int arrived)
    {
        for (var upload = 0; upload < arrived; upload++)
        {
            game.Do(() => CurrencyManager.Instance.AddCoin(1));
            await CloudReaches(DataManager.GetVersionDataCorvaneCloud());
        }

        game.Offline = true;
        game.Do(() => CurrencyManager.Instance.AddCoin(5));
        game.Kill();

        game.Offline = false;
        game.Relaunch();
        game.Wait(3);
        Assert.False(SharedAccount.IsChoosing(game));
        var coins = 900 + arrived + 5;
        Assert.Equal((coins, coins), (CurrencyManager.Instance.Coin, (await SharedAccount.Cloud(game))!.Coin));
        Assert.Equal(SharedAccount.Print(game, SharedAccount.Snapshot(game)), await CloudPrintOnceSettled());
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// The print of the cloud's record once it holds what the device holds, or after half a minute: an upload of the new
    /// run may still be on its way, and its answer comes in real time.
    /// </summary>
    private async Task<string> CloudPrintOnceSettled()
    {
        for (var tries = 0; ; tries++)
        {
            var cloud = SharedAccount.Print(game, (await SharedAccount.Cloud(game))!);
            if (cloud == SharedAccount.Print(game, SharedAccount.Snapshot(game)) || tries == 300) return cloud;

            await Task.Delay(100);
            game.Frames(1);
        }
    }

    /// <summary>Waits, without running a frame, until the cloud holds the record of the version given.</summary>
    private async Task CloudReaches(long version)
    {
        for (var tries = 0; (await SharedAccount.Cloud(game))?.VersionData != version; tries++)
        {
            Assert.InRange(tries, 0, 500);
            await Task.Delay(10);
        }
    }
}
