using System.Resources;
using Brovanta.Game.Economy.Hearts;
using Brovanta.Game.Economy.Wallet;
using Brovanta.Game.Online.Cloud;
using Brovanta.Game.Screens.Loading;
using Brovanta.Game.Screens.Popups;
using Brovanta.Game.Screens.Settings;
using Brovanta.Game.Screens.Sound;
using Brovanta.Game.Services.Ads;
using Brovanta.Game.Services.Analytics;
using Brovanta.Game.Services.Rating;
using Brovanta.Game.Services.Reminders;
using Brovanta.Game.Services.RemoteConfig;

namespace Brovanta.Game;

/// <summary>What the game is made of. Controllers wake, start and update in the order in which they are added here.</summary>
public static class GameScene
{
    public static ResourceManager StringTable { get; } = new("Brovanta.Game.Assets.Strings.StringLocalization", typeof(GameScene).Assembly);

    public static void Build(Scene scene)
    {
        AddFoundation(scene);
        AddServices(scene);
        AddEconomy(scene);
        AddTimedFeatures(scene);
        AddBoard(scene);
        AddPictures(scene);
        AddScreens(scene);
        AddOnline(scene);
    }

    private static void AddFoundation(Scene scene)
    {
        scene.LayerNode(Layer.Background).AddBackdrop();
        scene.Add(Layer.Background, new SafeAreaFitter());
        scene.Add(Layer.Background, new SoundController());
        scene.Add(Layer.Popup, new SettingController());
        scene.Add(Layer.Notice, new PopupWaiting());
        scene.Add(Layer.Notice, new PopupNotification(new PopupNotificationView()));
        scene.Add(Layer.Curtain, new LoadingController(new LoadingView()));
    }

    private static void AddServices(Scene scene)
    {
        scene.Add(Layer.Background, new PluginController());
        scene.Add(Layer.Background, new MyRemoteConfig());
        scene.Add(Layer.Background, new AttributionTracking());
        scene.Add(Layer.Background, new NotificationController());
        scene.Add(Layer.Platform, new WaitShowAds(new WaitShowAdsView()));
        scene.Add(Layer.Platform, new AppRating(new AppRatingView()));
    }

    private static void AddEconomy(Scene scene)
    {
        scene.Add(Layer.Bars, new CurrencyManager(new TopBarView()));
        scene.Add(Layer.Popup, new BuyHeart(new BuyHeartView()));
    }

    private static void AddTimedFeatures(Scene scene)
    {
    }

    private static void AddBoard(Scene scene)
    {
    }

    private static void AddPictures(Scene scene)
    {
    }

    private static void AddScreens(Scene scene)
    {
    }

    private static void AddOnline(Scene scene)
    {
        scene.Add(Layer.Background, new SignInManager());
    }
}
