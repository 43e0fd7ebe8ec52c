using Brovanta.Game.Economy.Wallet;
using Brovanta.Game.Online.Account;
using Brovanta.Game.Online.Ranking;

namespace Brovanta.Tests.Online;

/// <summary>The prize at a season's end, paid once whatever cuts the game off.</summary>
public sealed class SeasonEndTests : IDisposable
{
    private const int Week = 7 * 86400;

    private readonly PlaytestDriver game = new();

    private static RankController Screen => RankController.Instance;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(0, 200, true)]
    [InlineData(9, 60, true)]
    [InlineData(10, 20, false)]
    [InlineData(20, 0, false)]
    public void A_seasons_end_pays_once_and_enters_the_hall_of_fame(int rivals, int coins, bool hearts)
    {
        game.AddRivals(rivals);
        game.LaunchAt().AwaitLogin();
        game.Skip(Week);
        game.Relaunch();
        game.OpenRanking();

        // The reward is asked for once the screen has opened, apart from the list, so its answer may come after the list's.
        if (coins > 0) game.AwaitServer(() => RankSuccess.Instance.IsOpen);
        Assert.Equal((coins > 0, coins, hearts),
            (RankSuccess.Instance.IsOpen, CurrencyManager.Instance.TotalCoin, CurrencyManager.Instance.IsInfiHeart));
        if (coins > 0) game.Tap("RankSuccess.OnButtonClaim");
        game.Wait(4);
        Assert.Equal(coins, CurrencyManager.Instance.Coin);

        game.Relaunch();
        game.OpenRanking();
        game.Tap("RankController.OnButtonHallOfFame");
        game.AwaitList();
        Assert.Equal(coins, CurrencyManager.Instance.TotalCoin);
        var season = Assert.Single(Screen.itemSeasons);
        Assert.Equal(("Season 1", rivals > 0 ? "Rival0" : UserController.UserName),
            (season.TextSeason.Text, season.ItemRanks[0].TextName.Text));
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// The game is cut off after each frame from the one that makes the claim to the one that pays it, once the server has
    /// answered what it was sent by then: so also after the server has taken the claim and before the game has its answer.
    /// </summary>
    [Fact]
    public void A_season_prize_cut_off_anywhere_between_its_claim_and_its_payment_is_paid_once()
    {
        for (var frames = 0; ; frames++)
        {
            using var device = new PlaytestDriver();
            device.LaunchAt().AwaitLogin();
            device.Skip(Week);
            device.Relaunch();
            device.AwaitLogin();
            device.TapWhenThere("BottomPanelController.OnButtonSelectItem:2", thenWait: 0);
            device.WaitUntil(() => device.Get("SeasonClaim") is not null);
            device.Frames(frames);
            device.Scene.Background.Settle(TimeSpan.FromSeconds(10));
            var wasPaid = RankSuccess.Instance.IsOpen;
            device.Kill();

            foreach (var _ in (int[])[1, 2])
            {
                device.Relaunch();
                device.AwaitLogin();
                device.AwaitServer(() => device.Get("SeasonClaim") is null);
                device.Wait(1);
                if (RankSuccess.Instance.IsOpen) device.Tap("RankSuccess.OnButtonClaim");
                device.OpenRanking();
                device.Wait(1);
                Assert.Equal((200, true), (CurrencyManager.Instance.TotalCoin, CurrencyManager.Instance.IsInfiHeart));
            }

            Assert.Empty(device.Errors);
            if (wasPaid) return;
        }
    }
}
