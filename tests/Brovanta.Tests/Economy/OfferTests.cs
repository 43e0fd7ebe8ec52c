/*
 * Plays purchases and offers from the home screen and checks what reaches the wallet, the stored
 * settings and the popups. EconomyGame.Home stores the starting values and launches the game; the
 * tests then tap through the store sheet or call PurchaseController directly. Restarting through
 * Pass shows whether a grant or a changed price holds in a new run.
 */
using Brovanta.Game.Economy.Offers;
using Brovanta.Game.Economy.Packs;
using Brovanta.Game.Economy.Piggy;
using Brovanta.Game.Economy.Shop;
using Brovanta.Game.Screens.Home;
using Brovanta.Game.Screens.Popups;
using Brovanta.Game.Screens.Result;
using static Brovanta.Tests.Economy.EconomyGame;

namespace Brovanta.Tests.Economy;

public class OfferTests
{
    /// <summary>
    /// After the door come the tally, coins, hammers, spawns, hands and minutes, then a stored key
    /// with its value after and before the purchase. For startpack that is a tally of 2, 150 coins,
    /// 4 hammers, 8 spawns, 2 hands and 30 minutes, while StartPack goes from 0 to 1. Rows without
    /// a key use "Unused", which stays 0.
    /// </summary>
    [Theory]
    [InlineData("removeads", "RemoveAds", 8, 0, 0, 0, 0, 0, "RemoveAds", 1)]
    [InlineData("packmini", "Shop", 2, 150)]
    [InlineData("packgoods", "Shop", 8, 700)]
    [InlineData("packsuper", "Shop", 16, 1800)]
    [InlineData("packmega", "Shop", 32, 4000)]
    [InlineData("packgiant", "Shop", 48, 7000)]
    [InlineData("packchampion", "Shop", 92, 15000)]
    [InlineData("bundleremoveads", "Shop", 10, 250, 3, 8, 2, 0, "RemoveAds", 1)]
    [InlineData("bundlemini", "Shop", 2, 100, 1, 1, 1, 15)]
    [InlineData("bundlemedium", "Shop", 5, 200, 3, 3, 3, 45)]
    [InlineData("bundlesuper", "Shop", 10, 400, 6, 6, 6, 120)]
    [InlineData("startpack", "StartPack", 2, 150, 4, 8, 2, 30, "StartPack", 1)]
    [InlineData("piggybank1", "Piggy", 2, 500, 0, 0, 0, 0, "IndexPiggy", 1, 0)]
    [InlineData("piggybank2", "Piggy", 3, 1000, 0, 0, 0, 0, "IndexPiggy", 2, 1)]
    [InlineData("piggybank3", "Piggy", 5, 2000, 0, 0, 0, 0, "IndexPiggy", 0, 2)]
    [InlineData("endless.normal", "EndlessTreasure", 3, 200, 2, 4, 1, 30, "IndexTreasure", 3, 2)]
    [InlineData("endless.medium", "EndlessTreasure", 10, 800, 6, 12, 4, 120, "IndexTreasure", 9, 8)]
    [InlineData("endless.super", "EndlessTreasure", 20, 2000, 12, 24, 8, 360, "IndexTreasure", 15, 14)]
    [InlineData("packlimit.time.1", "Limit1", 5, 420, 8, 24, 4, 90)]
    [InlineData("packlimit.time.24", "Limit24", 10, 1000, 16, 48, 8, 180)]
    public void AnOfferIsGrantedOnceAndKept(string suffix, string door, float tally, int coins, int hammers = 0, int spawns = 0,
        int hands = 0, int minutes = 0, string key = "Unused", int after = 0, int before = 0)
    {
        var soon = TimeSpan.FromMinutes(30);
        using var game = Home(("CurrentLevel", 9), ("CurrencyCoin", 20), ("CurrencyCoinPiggy", 2000), (key, before),
            ("TimeStartTreasure", TimeSpan.Zero), ("TimeNewPack1H", soon), ("TimeNewPack24H", soon));
        // A treasure tile is named by its index, which is the stored IndexTreasure, so
        // endless.medium is claimed at tile 8. Other tiles are named by the offer's suffix.
        var tile = door == "EndlessTreasure" ? $"ItemTreasure.OnButtonClaim:{before}" : $"ItemPurchase.OnButtonBuy:{suffix}";
        game.Click($"HomeController.OnButton{door}");
        if (door == "Shop") ScrollShopTo(game, tile);

        // Cancelling comes first: it must change neither coins nor tally, and must leave the tile
        // there to be tapped again.
        game.Click(tile, "StoreSheet.OnButtonCancel");
        Assert.Equal((20, 0f), (Wallet.TotalCoin, PurchaseController.GetInstance().MoneyPurchase));

        game.Click(tile, "StoreSheet.OnButtonConfirm");
        var boughtAt = game.Now();
        // The coins are already stored before the popup is claimed, so the grant does not depend
        // on that tap.
        Assert.Equal(20 + coins, game.Get("CurrencyCoin"));
        if (coins > 0) game.Click("PopupBuySuccess.OnButtonClaim");

        // Looks first with the game running, then after a kill and a new launch. The same totals
        // both times show that nothing was lost or granted twice.
        foreach (var closed in (bool[])[false, true])
        {
            game.Pass(0, closed);
            // The 1 added to each booster is what a new game starts with.
            Assert.Equal((20 + coins, 1 + hammers, 1 + spawns, 1 + hands),
                (Wallet.Coin, Wallet.CountSkillHammer, Wallet.CountSkillSpawn, Wallet.CountSkillHand));
            // Measured from the purchase, so the time spent in Pass does not count. Rounding hides
            // the fraction of a second between the grant and boughtAt, and Max turns an end that
            // lies in the past into 0 for offers without minutes.
            Assert.Equal(minutes, Math.Max(0, Math.Round((Wallet.TimeInfiHeart - boughtAt).TotalMinutes)));
            Assert.Equal((tally, after), (game.Get("MoneyPurchase"), game.Get(key)));
            Assert.Equal(door == "Piggy" ? 0 : 2000, Wallet.CoinPiggy);
            // Both limited packs are on offer from the start, and buying one takes away that one
            // alone.
            Assert.Equal((door != "Limit1", door != "Limit24"),
                (Limit1Controller.Instance.ActivePack, Limit24Controller.Instance.ActivePack));
        }

        Assert.Empty(game.Errors);
    }

    [Fact]
    public void GrantsWaitTheirTurnAndAnUnknownOfferGivesNothing()
    {
        using var game = Home();
        // Offer names are case-sensitive: "PackMini" is unknown although "packmini" is sold. It
        // must neither grant anything nor hold up the grant behind it.
        foreach (var suffix in (string[])["packlimit.time.1", "PackMini", "packgoods"])
        {
            game.Do(() => PurchaseController.GetInstance().GrantOffer(Offer.Prefix + suffix));
            game.Wait(0.4);
        }

        Assert.Equal((420, "90 MIN"), (PopupBuySuccess.Instance.CountCoin, PopupBuySuccess.Instance.TextCountTime.Text));
        game.Click("PopupBuySuccess.OnButtonClaim", "PopupBuySuccess.OnButtonClaim");
        game.Wait(1.3);
        // The sums are 420 + 700 coins and 5 + 8 on the tally; PackMini would have added 150 and
        // 2.
        Assert.Equal((1120, 13f, false), (Wallet.Coin, game.Get("MoneyPurchase"), PopupBuySuccess.Instance.IsOpen));
    }

    /// <summary>
    /// A negative price is not used: the default of 1.99 is shown instead, still in the configured
    /// currency.
    /// </summary>
    [Theory]
    [InlineData("2.49", "2.49 EUR")]
    [InlineData("-1", "1.99 EUR")]
    public void PricesComeFromTheConfiguration(string setting, string shown)
    {
        using var game = Home();
        game.Config("Store:Prices:packmini", setting);
        game.Config("Store:Currency", "EUR");
        game.Pass(0, closed: true);
        game.Click("HomeController.OnButtonShop", "ItemPurchase.OnButtonBuy:packmini");

        Assert.Equal(shown, PurchaseController.GetInstance().GetPrice(Offer.Prefix + "packmini"));
        Assert.Contains(shown, game.Texts());
    }

    /// <summary>
    /// The rows sit at the edges of the rules: a tally of 25 or 24.99, 99 or 100 coins, treasure
    /// index 19 or 20, and 500 or 499 in the piggy bank.
    /// </summary>
    [Theory]
    [InlineData(9, 99, 25f, 0, 0, 0, 0)]
    [InlineData(9, 99, 24.99f, 0, 0, 0, 1)]
    [InlineData(9, 100, 0f, 0, 0, 0, 2)]
    [InlineData(8, 50, 0f, 1, 19, 0, 3)]
    [InlineData(8, 50, 0f, 1, 20, 500, 4)]
    [InlineData(3, 50, 0f, 0, 0, 499, 5)]
    public void ALossShowsTheFirstTileThatApplies(int level, int coins, float tally, int starter, int treasure, int piggy, int tile)
    {
        using var game = Home(("CurrentLevel", level), ("CurrencyCoin", coins), ("StartPack", starter), ("IndexTreasure", treasure),
            ("TimeStartTreasure", TimeSpan.Zero), ("CurrencyCoinPiggy", piggy));
        game.Play();
        game.Do(() =>
        {
            PurchaseController.GetInstance().AddMoney(tally);
            ResultController.Instance.Show(isWin: false);
        });
        game.Wait(0.5);
        var tiles = ResultController.Instance.PackUnderPopup;
        Assert.Same(tiles[tile], Assert.Single(tiles, each => each.Active));

        // Tile 3 leads to the endless treasure and has a button of its own. The others offer one
        // purchase, and Single fails if more or fewer can be reached.
        if (tile == 3) game.Click("ResultController.OnButtonBuyEndless");
        else game.Click(game.Controls().Single(name => name.StartsWith("ItemPurchase")), "StoreSheet.OnButtonConfirm");
        Assert.DoesNotContain(tiles, each => each.Active);
    }

    [Fact]
    public void EveryThirdReturnHomeOpensAnOfferNotYetSeenThatDay()
    {
        using var game = Home(("CurrentLevel", 5), ("CurrencyCoinPiggy", 500));
        Popup[] offers = [StartPackController.Instance, PiggyBankController.Instance];
        var opened = "";
        for (var visit = 1; visit <= 11; visit++)
        {
            // Offers are due at visits 2, 5, 8 and 11. Visit 8 opens nothing because both were
            // seen that day; the day that passes before visit 9 lets the starter pack open again
            // at 11.
            if (visit == 9) game.Pass(Day, closed: false);
            game.Do(() => HomeController.Instance.Show(1));
            opened += offers[0].IsOpen ? "S" : offers[1].IsOpen ? "P" : "-";
            // Both are hidden after each visit, or an offer left open would be counted again at
            // the next.
            game.Do(() => Array.ForEach(offers, offer => offer.Hide()));
            game.Wait(0.4);
        }

        Assert.Equal("-S--P-----S", opened);
    }

    /// <summary>
    /// Tries the tile where it is, then after unfolding more packs, then after turning the wheel,
    /// with two seconds for the list to come to rest.
    /// </summary>
    private static void ScrollShopTo(PlaytestDriver game, string tile)
    {
        if (game.CanReach(tile)) return;

        game.Click("ShopController.OnButtonMorePack");
        if (game.CanReach(tile)) return;

        game.Wheel(-20);
        game.Wait(2);
    }
}
