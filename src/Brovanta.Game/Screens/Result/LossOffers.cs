/*
 * Decides after a loss which timed packs to create, going by coins, boosters, the purchase tally
 * and the level, and then has the row of tiles choose what it shows.
 */
using Brovanta.Game.Board;
using Brovanta.Game.Economy.Offers;
using Brovanta.Game.Economy.Packs;
using Brovanta.Game.Economy.Treasure;
using Brovanta.Game.Economy.Wallet;

namespace Brovanta.Game.Screens.Result;

/// <summary>What is offered to a player who has just lost.</summary>
internal static class LossOffers
{
    private const int TallyForDayPack = 25;
    private const int FewBoosters = 4;
    private const int FirstLevelWithHourPack = 9;

    public static void Make(OfferTileRow row)
    {
        var (wallet, level) = (CurrencyManager.Instance, GameController.Instance.CurrentLevel);
        var isShortOfCoins = wallet.Coin < ResultController.CountCoinNeed;
        // Summed as long so that large stocks cannot overflow; 4 boosters in all still count as
        // few, 5 do not.
        var isShortOfBoosters = Booster.All.Sum(booster => (long)wallet.Stock(booster)) <= FewBoosters;
        if (PurchaseController.GetInstance().MoneyPurchase >= TallyForDayPack && (isShortOfCoins || isShortOfBoosters))
            Limit24Controller.Instance.CreateLimit24HPack();
        // Boosters play no part here: level 9 with 99 coins creates the pack, with 100 it does
        // not.
        if (level >= FirstLevelWithHourPack && isShortOfCoins) Limit1Controller.Instance.CreateLimit1hPack();

        row.Choose(StartPackController.Instance.IsOffered, EndlessTreasureController.Instance.IsOffered);
    }
}
