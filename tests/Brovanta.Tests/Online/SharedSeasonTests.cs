using Brovanta.Game.Economy.Wallet;

namespace Brovanta.Tests.Online;

/// <summary>A season's prize for an account that two devices share: paid once, whichever claims it and whatever cuts it off.</summary>
public sealed class SharedSeasonTests
{
    private const int Week = 7 * 86400, Before = 900, Prize = 200;

    /// <summary>
    /// The first device stores its claim, runs on for a few frames while the server answers what it was sent, and is killed
    /// there: before its request leaves, after the server took it, after the prize showed, and after that was sent up. The
    /// second then opens the ranking, and the first comes back.
    /// </summary>
    [Theory]
    [InlineData("tablet")]
    [InlineData("phone")]
    public async Task A_season_prize_is_paid_once_for_the_account_whichever_device_is_cut_off(string first)
    {
        foreach (var frames in (int[])[0, 1, 2, 3, 5, 10, 30, 90, 200])
        {
            using var shared = new SharedAccount();
            var (cut, other) = first == "tablet" ? (shared.Tablet, shared.Phone) : (shared.Phone, shared.Tablet);
            foreach (var device in shared.Devices)
            {
                device.AwaitLogin();
                device.Quit();
                device.Skip(Week);
            }

            cut.Relaunch();
            cut.AwaitLogin();
            SharedAccount.GoHome(cut);
            cut.TapWhenThere("BottomPanelController.OnButtonSelectItem:2", thenWait: 0);
            cut.WaitUntil(() => cut.Get("SeasonClaim") is not null);
            cut.Frames(frames);
            cut.Scene.Background.Settle(TimeSpan.FromSeconds(10));
            cut.Kill();

            foreach (var device in (PlaytestDriver[])[other, cut, other])
            {
                device.Relaunch();
                device.Wait(3);
                Assert.True(SharedAccount.GoHome(device), "The prize split the account's progress in two.");
                device.OpenRanking();
                device.Wait(2);
                Assert.False(SharedAccount.IsChoosing(device), "The prize split the account's progress in two.");
                device.TapIfThere("RankSuccess.OnButtonClaim");
                device.Wait(3);
            }

            foreach (var device in shared.Devices)
            {
                SharedAccount.Restart(device);
                Assert.Equal((Before + Prize, true), (CurrencyManager.Instance.TotalCoin, CurrencyManager.Instance.IsInfiHeart));
            }

            Assert.Equal(Before + Prize, (await SharedAccount.Cloud(cut))!.Coin);
        }
    }
}
