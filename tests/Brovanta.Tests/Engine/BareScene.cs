/*
 * Gives a test an empty scene, settings in a temporary folder and a list of the faults that the
 * host is told of. xUnit makes a new instance for each test, so no two tests share a scene or a
 * folder.
 */
using Brovanta.Engine.Storage;
using Brovanta.Game;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.Logging.Abstractions;

namespace Brovanta.Tests.Engine;

/// <summary>A test with an empty scene.</summary>
public abstract class BareScene : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("brovanta-");

    protected BareScene()
    {
        var host = new SceneHost
        {
            DataDirectory = folder.FullName,
            Settings = SettingsStore.Open(folder.FullName, NullLogger.Instance),
            Configuration = new ConfigurationBuilder().Build(),
            Log = NullLogger.Instance,
            OnFault = Faults.Add,
        };
        Scene = new Scene(host, GameScene.StringTable);
        Scene.Build(_ => { });
    }

    protected Scene Scene { get; }

    protected List<string> Faults { get; } = [];

    public void Dispose()
    {
        // The folder goes last, because Windows does not delete a file that is still open.
        Scene.Settings.Dispose();
        Scene.Dispose();
        folder.Delete(recursive: true);
    }

    protected void Frames(int count)
    {
        // Sixty frames make one second of scene time.
        for (; count > 0; count--) Scene.Step(1 / 60f);
    }
}
