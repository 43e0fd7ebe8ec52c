using Brovanta.Engine.Scenes;
using Brovanta.Game;

namespace Brovanta.Platform;

/// <summary>Puts the game together with what stands in for a phone's services.</summary>
public static class GameSession
{
    /// <param name="servicesDirectory">Where the online stand-ins keep their data. Devices that share it share one cloud.</param>
    public static Scene Start(SceneHost host, LaunchOptions options, string? servicesDirectory = null)
    {
        var scene = new Scene(host, GameScene.StringTable);
        scene.Register(options);
        scene.Build(_ =>
        {
            AddDeviceServices(scene);
            AddOnlineServices(scene, servicesDirectory ?? Path.Combine(host.DataDirectory, "services"));
            GameScene.Build(scene);
        });
        return scene;
    }

    private static void AddDeviceServices(Scene scene)
    {
    }

    private static void AddOnlineServices(Scene scene, string directory)
    {
    }
}
