/*
 * Creates the scene and registers the services that the game asks for by interface. Start
 * registers the options and then, inside Build, adds the device services, the online services and
 * the caller's replacements, and builds the game's scenes last. Both helpers take files, clock and
 * log from the scene's host, and the online services are tied together by one AccountRegistry.
 */
using Brovanta.Engine.Storage;
using Brovanta.Game;
using Brovanta.Game.Economy.Offers;
using Brovanta.Game.Online.Cloud;
using Brovanta.Game.Online.Protocol;
using Brovanta.Game.Services.Ads;
using Brovanta.Game.Services.Analytics;
using Brovanta.Game.Services.Device;
using Brovanta.Game.Services.Rating;
using Brovanta.Game.Services.Reminders;
using Brovanta.Game.Services.RemoteConfig;
using Brovanta.Game.Services.Web;
using Brovanta.Game.Tools;
using Brovanta.Platform.Accounts;
using Brovanta.Platform.Ads;
using Brovanta.Platform.Analytics;
using Brovanta.Platform.Device;
using Brovanta.Platform.Leaderboard;
using Brovanta.Platform.Rating;
using Brovanta.Platform.Reminders;
using Brovanta.Platform.RemoteConfig;
using Brovanta.Platform.Store;
using Brovanta.Platform.Web;

namespace Brovanta.Platform;

/// <summary>Puts the game together with what stands in for a phone's services.</summary>
public static class GameSession
{
    /// <param name="services">Where the online stand-ins keep their data. Devices that share it share one cloud.</param>
    /// <param name="replace">Registers other services in place of the stand-ins, before the game first uses any.</param>
    public static Scene Start(SceneHost host, LaunchOptions options, DataFolder? services = null, Action<Scene>? replace = null)
    {
        var scene = new Scene(host, GameScene.StringTable);
        scene.Register(options);
        scene.Build(_ =>
        {
            AddDeviceServices(scene);
            // Without a folder from the caller, the online data lies under this host's own files
            // and is shared only by what uses the same folder.
            AddOnlineServices(scene, services ?? host.Files.Folder("services"));
            replace?.Invoke(scene);
            ToolScenes.Build(scene, options);
        });
        return scene;
    }

    private static void AddDeviceServices(Scene scene)
    {
        var host = scene.Host;
        // One log serves both interfaces, so analytics and attribution events share a file and its
        // size limit.
        var events = new EventLog(host.Files, host.Clock);
        scene.Register<IAnalyticsService>(events);
        scene.Register<IAttributionService>(events);
        scene.Register<IAdService>(new PlaceholderAds(scene));
        scene.Register<IRemoteConfigService>(
            new JsonRemoteConfig(host.Configuration["RemoteConfig:Source"], scene.Background, host.Clock, host.Log));
        scene.Register<INotificationService>(new StoredNotifications(host.Files, host.Log));
        scene.Register<IStore>(new PracticeStore(scene, scene.Add(Layer.Platform, new StoreSheet(new StoreSheetView()))));
        scene.Register<IReviewService>(new UnavailableReview());
        scene.Register<IWebViewService>(new PageViews(host.Files.Folder("cache")));
        scene.Register<IHttpGet>(new CheckedHttpGet());
        scene.Register<IBrowser>(new SystemBrowser(host.Log));
        scene.Register<IVibration>(new LoggedVibration(host.Log));
    }

    private static void AddOnlineServices(Scene scene, DataFolder directory)
    {
        var host = scene.Host;
        // The three account services below must get this same registry: a code that the games
        // service stores is looked up there by the authentication, and the cloud items are filed
        // under the player ids it holds.
        var registry = scene.Register(new AccountRegistry(directory, scene.Background));
        var games = new LocalGamesService(registry, host.Clock);
        // The session token belongs to the device, so it is kept in the host's files under the
        // scene's secrets, while the accounts lie in the shared directory.
        var authentication = new LocalAuthentication(registry, games, host.Files, scene.Secrets, host.Log);
        scene.Register<IGamesService>(games);
        scene.Register<IAuthenticationService>(authentication);
        // This protector is made on the shared directory, not taken from the scene, so that
        // devices sharing the directory can read each other's saved values.
        scene.Register<ICloudStore>(new LocalCloudStore(registry, authentication, new SecretProtector(directory, host.Log)));
        scene.Register<ILocalLeaderboard>(new LeaderboardServer(scene.Register(new LeaderboardStore(directory, host.Clock)), host.Log));
    }
}
