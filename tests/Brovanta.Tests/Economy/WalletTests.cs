/*
 * Checks what the player holds and spends: coins, hearts and boosters, and the popups that sell
 * them. Tests start a game with Home and preset stored keys, then act through buttons with Click
 * and Watch, or call the wallet directly inside Do. Two views are compared throughout: what Wallet
 * shows now and what the store already holds, which differ while coins are in flight. The last
 * test opens ten features over extreme or unreadable stored values.
 */
using Brovanta.Game;
using Brovanta.Game.Board;
using Brovanta.Game.Economy.Boosters;
using Brovanta.Game.Economy.Daily;
using Brovanta.Game.Economy.Hearts;
using Brovanta.Game.Economy.Packs;
using Brovanta.Game.Economy.Piggy;
using Brovanta.Game.Economy.Rewards;
using Brovanta.Game.Economy.Shop;
using Brovanta.Game.Economy.Streak;
using Brovanta.Game.Economy.Treasure;
using Brovanta.Game.Economy.Wheel;
using static Brovanta.Tests.Economy.EconomyGame;

namespace Brovanta.Tests.Economy;

public class WalletTests
{
    /// <summary>
    /// SetPrefabCoin stores coins before they are shown. The store holds 100 + 45 - 30 + 7 = 122 at
    /// once, while the wallet shows 70 until the 45 land and makes 115. The last 7 are still owed
    /// then.
    /// </summary>
    [Fact]
    public void CoinsInFlightSurviveOtherWritesAndAHiddenLayer()
    {
        using var game = Home(("CurrencyCoin", 100));
        game.Do(() =>
        {
            Wallet.SetPrefabCoin(45);
            Wallet.PlayReceiveCoinEffect(45, false, null);
            Wallet.AddCoin(-30);
            Wallet.SetPrefabCoin(7);
        });
        Assert.Equal((70, 122, 20), (Wallet.Coin, game.Get("CurrencyCoin"), Wallet.Stars.Count));

        game.Wait(1.3);
        Assert.Equal((115, 122), (Wallet.Coin, game.Get("CurrencyCoin")));

        game.Do(() => Wallet.PlayReceiveCoinEffect(7, false, null));
        game.Wait(0.1);
        // Hiding the layer in mid-flight must finish the payment at once and bring all 20 stars
        // back.
        game.Do(() => game.Scene.LayerNode(Layer.Tokens).Active = false);
        Assert.Equal(("122", 122, 20), (Wallet.TextCoin.Text, game.Get("CurrencyCoin"), Wallet.Stars.Count));
    }

    /// <summary>
    /// Ten of the first 90 minutes pass, then 90 more are added: 80 + 90 = 170 minutes, shown as 2h
    /// 49m. The heart taken meanwhile is not lost.
    /// </summary>
    [Fact]
    public void UnlimitedHeartsAddUpShieldFromLossAndEnd()
    {
        using var game = Home();
        game.Do(() => Wallet.SetInfiHeart(90));
        game.Pass(600, closed: true);
        game.Do(() =>
        {
            Wallet.SetInfiHeart(90);
            Wallet.AddHeart(-1);
        });
        Assert.Equal((5, "2h 49m"), (Wallet.Heart, Wallet.TextHeart.Text));

        game.Pass(170 * 60, closed: false);
        Assert.Equal((false, "5/5"), (Wallet.IsInfiHeart, Wallet.TextHeart.Text));
    }

    /// <summary>
    /// One heart returns every 30 minutes. 70 minutes bring two and leave 10 towards the next, so
    /// just under 20 remain. A clock set back an hour makes the wait 30 + 60 = 90 minutes, and no
    /// heart is taken away.
    /// </summary>
    [Theory]
    [InlineData(29, false, 1, "0:5")]
    [InlineData(70, false, 3, "19:5")]
    [InlineData(70, true, 3, "19:5")]
    [InlineData(-60, true, 1, "89:5")]
    [InlineData(60 * 24 * 40, true, 5, "Full")]
    public void HeartsOwedComeBackAtOnceWithTheTrueRemainder(int minutes, bool closed, int hearts, string countdown)
    {
        using var game = Home(("Heart", 1), ("TimeGetHeart", TimeSpan.Zero));
        game.Pass(minutes * 60, closed);

        Assert.Equal(hearts, Wallet.Heart);
        Assert.StartsWith(countdown, BuyHeart.Instance.TextTimeGetHeart.Text);
    }

    /// <summary>
    /// A refill costs 100 coins, so 99 do not make the button reachable. An advertisement gives two
    /// hearts, the refill tops up to five.
    /// </summary>
    [Fact]
    public void HeartsAreSoldForAnAdvertisementOrForEnoughCoins()
    {
        using var game = Home(("Heart", 0), ("TimeGetHeart", TimeSpan.Zero), ("CurrencyCoin", 99));
        game.Click("HomeController.OnButtonPlay");
        Assert.False(game.CanReach("BuyHeart.OnButtonBuyByCoin"));
        game.Watch("BuyHeart.OnButtonWatch");
        Assert.Equal(2, Wallet.Heart);

        game.Do(() => Wallet.AddCoin(1));
        game.Click("HomeController.OnButtonHeart", "BuyHeart.OnButtonBuyByCoin");
        Assert.Equal((5, 0), (Wallet.Heart, Wallet.Coin));
    }

    /// <summary>
    /// The refill offers 5 minus the hearts held, the advertisement the smaller of that and 2.
    /// </summary>
    [Theory]
    [InlineData(0, "+5", "+2")]
    [InlineData(3, "+2", "+2")]
    [InlineData(4, "+1", "+1")]
    public void TheHeartDealsSayWhatTheyAddUpToAFullRow(int hearts, string refill, string watch)
    {
        using var game = Home(("Heart", hearts), ("TimeGetHeart", TimeSpan.Zero));
        game.Click("HomeController.OnButtonHeart");
        var deals = game.Texts().Where(text => text.StartsWith('+')).ToList();
        Assert.Equal([refill, watch], deals);
    }

    [Fact]
    public void AFullRowOfHeartsIsOfferedNeitherForCoinsNorForAnAdvertisement()
    {
        // The next heart is one minute away, so the row fills while the popup is open and both
        // offers must go without reopening it.
        using var game = Home(("Heart", 4), ("TimeGetHeart", TimeSpan.FromMinutes(-29)), ("CurrencyCoin", 500));
        game.Click("HomeController.OnButtonHeart");
        Assert.True(game.CanReach("BuyHeart.OnButtonWatch"));

        game.Pass(60, closed: false);
        Assert.Equal(5, Wallet.Heart);
        Assert.False(game.CanReach("BuyHeart.OnButtonWatch"));
        Assert.False(game.CanReach("BuyHeart.OnButtonBuyByCoin"));
    }

    [Fact]
    public void ABoosterIsSoldOnceAndUsedAtOnce()
    {
        using var game = Home(("CurrentLevel", 8), ("CurrencyCoin", 30), ("CountSkillHammer", 0));
        game.Play();
        game.Click("GameController.OnButtonSkillHammer", "BuySkill.OnButtonBuyByCoin");
        // A second call straight after the purchase must not charge again: 30 - 25 leaves 5 coins
        // and one hammer. The hammer is in use but still counted.
        game.Do(BuySkill.Instance.OnButtonBuyByCoin);
        Assert.Equal((5, 1, true), (Wallet.Coin, Wallet.CountSkillHammer, GameController.Instance.UseHammer));

        game.Click("NotificationSkill.OnButtonClose");
        game.Do(() => Wallet.SetCountSkillHand(0));
        game.Click("GameController.OnButtonSkillHand", "BuySkill.OnButtonShop");
        game.Watch("BuySkill.OnButtonWatch");
        Assert.Equal((5, 1, true), (Wallet.Coin, game.Get("CountWatchHand"), GameController.Instance.UseHand));
    }

    [Theory]
    [InlineData(int.MinValue)]
    [InlineData(int.MaxValue)]
    [InlineData("rubbish")]
    [InlineData("12/31/9998 23:59:59")]
    public void EveryFeatureOpensAndClosesWhateverTheStoreHolds(object value)
    {
        string[] keys =
        [
            "Heart", "CurrencyCoin", "CurrencyCoinPiggy", "CountWin", "CountSkillHammer", "MoneyPurchase", "IndexPiggy", "IndexTreasure",
            "StepDaily", "FirstDaily", "CountStreak", "TimeGetHeart", "TimeInfiHeart", "TimeDaily", "TimeFree", "TimeStreak",
            "TimeStartTreasure", "TimeNewPack1H", "TimeCooldownPack24H", "TimeShowPack",
        ];
        using var game = Home([("CurrentLevel", 9), ("CountLoginStreak", 1), .. keys.Select(key => (key, value))]);
        // Adds one coin without flight, so the final check for more than zero coins also proves
        // that neither a negative balance nor an overflow at int.MaxValue got through.
        game.Do(() => Wallet.Grant(new Reward(1, 1, 1, 1, 1), coinsFly: false));
        // Marks the milestones as claimed, so that no chest opens over the streak screen and hides
        // its close button.
        foreach (var milestone in StreakData.All) game.Set(milestone.ClaimKey, 1);

        Action[] shows =
        [
            BuyHeart.Instance.Show, ShopController.Instance.Show, PopupRemoveAds.Instance.Show, DailyRewardController.Instance.Show,
            WheelSpinController.Instance.Show, StreakController.Instance.Show, EndlessTreasureController.Instance.Show,
            PiggyBankController.Instance.Show, StartPackController.Instance.Show, Limit1Controller.Instance.Show,
        ];
        foreach (var show in shows)
        {
            game.Do(show);
            game.Wait(0.6);
            // The delegate's target is the popup's controller, and its type name makes up the name
            // of the close button.
            game.Click($"{show.Target!.GetType().Name}.OnButtonClose");
        }

        Assert.True(Wallet.Coin > 0 && game.CanReach("HomeController.OnButtonPlay"));
        Assert.Empty(game.Errors);
    }
}
