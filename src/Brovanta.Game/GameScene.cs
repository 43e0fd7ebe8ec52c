/*
 * Assembles the game by constructing the controllers, most of them with a view, and adding them to
 * the scene. Build calls the groups in turn: foundation, services, economy, board, pictures,
 * screens and online. Each call names a layer as well, which is a separate choice from the order:
 * a popup may be added long before a screen. Instance properties such as that of
 * WheelSpinController look a controller up in the current scene by its type.
 */
using System.Resources;
using Brovanta.Game.Board;
using Brovanta.Game.Board.Level;
using Brovanta.Game.Economy;
using Brovanta.Game.Online;
using Brovanta.Game.Screens.Collection;
using Brovanta.Game.Screens.Colouring;
using Brovanta.Game.Screens.Frames;
using Brovanta.Game.Screens.Home;
using Brovanta.Game.Screens.Loading;
using Brovanta.Game.Screens.Notices;
using Brovanta.Game.Screens.Popups;
using Brovanta.Game.Screens.Result;
using Brovanta.Game.Screens.Settings;
using Brovanta.Game.Screens.Sound;
using Brovanta.Game.Screens.Tutorial;
using Brovanta.Game.Services.Ads;
using Brovanta.Game.Services.Analytics;
using Brovanta.Game.Services.Rating;
using Brovanta.Game.Services.Reminders;
using Brovanta.Game.Services.RemoteConfig;
using Brovanta.Game.Services.Web;

namespace Brovanta.Game;

/// <summary>What the game is made of. Controllers wake, start and update in the order in which they are added here.</summary>
public static class GameScene
{
    /// <summary>
    /// The base name has to match the embedded resource. A wrong one does not fail here but at the
    /// first lookup.
    /// </summary>
    public static ResourceManager StringTable { get; } = new("Brovanta.Game.Assets.Strings.StringLocalization", typeof(GameScene).Assembly);

    public static void Build(Scene scene)
    {
        AddFoundation(scene);
        AddServices(scene);
        // Views and controllers are constructed as these calls run, so a constructor in an earlier
        // group cannot count on a controller of a later one. Such lookups belong in code that runs
        // later, as CurrencyManager does with GameController when the shop button is pressed.
        EconomyScene.Build(scene);
        AddBoard(scene);
        AddPictures(scene);
        AddScreens(scene);
        // Comes last, so whatever it adds wakes after the controllers of the groups above.
        OnlineScene.Build(scene);
    }

    private static void AddFoundation(Scene scene)
    {
        scene.LayerNode(Layer.Background).AddBackdrop();
        scene.Add(Layer.Background, new PanelKeys());
        scene.Add(Layer.Background, new SafeAreaFitter());
        scene.Add(Layer.Background, new SoundController());
        // The view is an argument, so it is complete before its controller exists and cannot look
        // that controller up while it is being built.
        scene.Add(Layer.Popup, new SettingController(new SettingView()));
        scene.Add(Layer.Notice, new PopupWaiting());
        scene.Add(Layer.Notice, new PopupNotification(new PopupNotificationView()));
        // WheelSpinController waits for this controller's node to switch off before it shows the
        // flight of a prize owed from an earlier run.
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
        scene.Add(Layer.Popup, new WebviewCreate(new WebviewView()));
    }

    private static void AddBoard(Scene scene)
    {
        scene.Add(Layer.Screen, new GameController());
        scene.Add(Layer.Screen, new TutorialController());
        scene.Add(Layer.Screen, new NotificationTarget(new NotificationTargetView()));
        scene.Add(Layer.Bars, new NotificationSkill(new NotificationSkillView()));
        scene.Add(Layer.Bars, new LevelMenu(new LevelMenuView()));
        scene.Add(Layer.Popup, new NotificationNewBooster(new NoveltyView("Game.NewBooster")));
        // Shares its view class with the booster notice but has an instance and a text key of its
        // own, so neither changes what the other shows.
        scene.Add(Layer.Popup, new NotificationNewTile(new NoveltyView("Game.NewTile")));
        scene.Add(Layer.Popup, new PopupReplay(new PopupReplayView()));
        scene.Add(Layer.Popup, new ResultController(new ResultView()));
    }

    private static void AddPictures(Scene scene)
    {
        scene.Add(Layer.Screen, new DrawController(new DrawView()));
        scene.Add(Layer.Screen, new CollectionController(new CollectionView()));
        scene.Add(Layer.Popup, new DrawComplete(new DrawCompleteView()));
        scene.Add(Layer.Popup, new ReplaceFrame(new ReplaceFrameView()));
    }

    private static void AddScreens(Scene scene)
    {
        // Tokens of an owed wheel prize start from this controller's FillSpin, which is read only
        // after the loading screen has gone.
        scene.Add(Layer.Screen, new HomeController(new HomeView()));
        scene.Add(Layer.Bars, new BottomPanelController(new BottomPanelView()));
    }
}
