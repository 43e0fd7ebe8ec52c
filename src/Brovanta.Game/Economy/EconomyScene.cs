/*
 * Creates the wallet, the purchase controller and the economy's popups, and adds each to a layer
 * of the given scene. A popup that has a view gets it through its constructor, so the view is
 * built first. BuySkill and DailyRewardController are later found by type through Scene.Current,
 * which relies on their being added here.
 */
using Brovanta.Game.Economy.Boosters;
using Brovanta.Game.Economy.Daily;
using Brovanta.Game.Economy.Hearts;
using Brovanta.Game.Economy.Offers;
using Brovanta.Game.Economy.Packs;
using Brovanta.Game.Economy.Piggy;
using Brovanta.Game.Economy.Shop;
using Brovanta.Game.Economy.Streak;
using Brovanta.Game.Economy.Treasure;
using Brovanta.Game.Economy.Wallet;
using Brovanta.Game.Economy.Wheel;

namespace Brovanta.Game.Economy;

/// <summary>The economy's share of the scene.</summary>
internal static class EconomyScene
{
    public static void Build(Scene scene)
    {
        scene.Add(Layer.Bars, new CurrencyManager(new TopBarView()));
        scene.Add(Layer.Background, new PurchaseController());
        scene.Add(Layer.Popup, new BuyHeart(new BuyHeartView()));
        scene.Add(Layer.Popup, new BuySkill(new BuySkillView()));

        scene.Add(Layer.Popup, new ShopController(new ShopView()));
        scene.Add(Layer.Popup, new PopupBuySuccess(new PopupBuySuccessView()));
        scene.Add(Layer.Popup, new PopupRemoveAds(new PopupRemoveAdsView()));
        // These three are created without a view from here.
        scene.Add(Layer.Popup, new StartPackController());
        scene.Add(Layer.Popup, new Limit1Controller());
        scene.Add(Layer.Popup, new Limit24Controller());

        // The view's constructor runs before the controller's and reads only its static rewards,
        // so it must not use DailyRewardController.Instance.
        scene.Add(Layer.Popup, new DailyRewardController(new DailyRewardView()));
        scene.Add(Layer.Popup, new WheelSpinController(new WheelSpinView()));
        scene.Add(Layer.Popup, new StreakController(new StreakView()));
        scene.Add(Layer.Popup, new StreakComplete(new StreakCompleteView()));
        scene.Add(Layer.Popup, new EndlessTreasureController(new EndlessTreasureView()));
        scene.Add(Layer.Popup, new PiggyBankController(new PiggyBankView()));
        scene.Add(Layer.Popup, new PiggyBankCollect(new PiggyBankCollectView()));
    }
}
