using Brovanta.Engine.Storage;
using Brovanta.Game;
using Brovanta.Game.Services.Device;
using Brovanta.Platform;
using Brovanta.Platform.Accounts;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.Time.Testing;

namespace Brovanta.Playtest;

/// <summary>Runs the real game, with its real stand-in services, without a window and on a stepped clock.</summary>
public sealed class PlaytestDriver : IDisposable
{
    public const float FrameTime = 1 / 60f;

    private const int FramesBetweenTextChecks = 12;
    private const int LinesShownOnTimeOut = 12;
    private static readonly TimeSpan FrameSpan = TimeSpan.FromTicks(166_667);

    private readonly Dictionary<string, string?> configuration = [];
    private readonly Dictionary<string, int> devices = [];
    private readonly Dictionary<int, TimeZoneInfo> zones = [];
    private readonly HashSet<int> offline = [];
    private readonly string? sharedServices;
    private readonly ReseedableRandom random = new();
    private readonly List<string> errors = [];
    private DirectoryInfo? root;
    private SettingsStore? settings;
    private Scene? scene;
    private DataFolder? services;
    private int device;

    /// <param name="sharing">Another driver whose online services this one uses too, so that two devices run at once.</param>
    public PlaytestDriver(TextWriter? log = null, PlaytestDriver? sharing = null)
    {
        Log = new RecordingLog(log);
        sharedServices = sharing?.ServicesDirectory;
        Reset();
    }

    /// <summary>The chance to register another service in place of a stand-in.</summary>
    public event Action<Scene>? Starting;

    public event Action? FrameStarting;

    public event Action? FrameEnded;

    public RecordingLog Log { get; }

    public RecordedOutputs Outputs { get; } = new();

    public FakeTimeProvider Clock { get; private set; } = null!;

    public string DataDirectory => Folder($"device{device}");

    /// <summary>Where the online stand-ins keep their data, for all devices.</summary>
    public string ServicesDirectory => sharedServices ?? Folder("services");

    /// <summary>
    /// The bytes that the running game may still write to the files of its data folder, and to those of the stand-ins, before
    /// each disk is full; null for room. The databases are not held to it.
    /// </summary>
    public long? SpaceLeft
    {
        get;
        set
        {
            field = value;
            if (scene is null) return;
            scene.Host.Files.SpaceLeft = value;
            services!.SpaceLeft = value;
        }
    }

    /// <summary>Whether the present device is without a connection to the sign-in and cloud services, running or not.</summary>
    public bool Offline
    {
        get => offline.Contains(device);
        set
        {
            if (value) offline.Add(device);
            else offline.Remove(device);
            if (scene?.Find<AccountRegistry>() is { } registry) registry.IsReachable = !value;
        }
    }

    /// <summary>The present device's stored settings, whether or not the game is running.</summary>
    public SettingsStore Settings => settings ??= SettingsStore.Open(DataDirectory, Log);

    public bool IsRunning => scene is not null;

    /// <summary>The running game, made the current one of the calling thread.</summary>
    public Scene Scene
    {
        get
        {
            scene?.MakeCurrent();
            return scene ?? throw new PlaytestException("The game is not running: launch it first.");
        }
    }

    /// <summary>Where the pointer is on the screen: from its middle, y up.</summary>
    public Vector2 Pointer { get; set; }

    /// <summary>
    /// Every exception that escaped game code, and every text that was missing, lacked a glyph, overflowed its box, stood
    /// out of its panel or lay under a badge.
    /// </summary>
    public IReadOnlyList<string> Errors
    {
        get
        {
            CheckTexts();
            return [.. errors];
        }
    }

    public void Reset()
    {
        Kill();
        DeleteFiles();
        configuration.Clear();
        devices.Clear();
        zones.Clear();
        offline.Clear();
        errors.Clear();
        Log.Clear();
        device = 0;
        Clock = new FakeTimeProvider(new DateTimeOffset(2030, 1, 1, 12, 0, 0, TimeSpan.Zero));
        Clock.SetLocalTimeZone(TimeZoneInfo.Utc);
        Seed(1);
    }

    public void Device(string name)
    {
        Quit();
        devices.TryAdd(name, devices.Count + 1);
        device = devices[name];
        Clock.SetLocalTimeZone(zones.GetValueOrDefault(device, TimeZoneInfo.Utc));
    }

    /// <summary>The present device's time zone from now on, by its IANA name; a new device is in UTC.</summary>
    public void Zone(string id)
    {
        if (!TimeZoneInfo.TryFindSystemTimeZoneById(id, out var zone))
            throw new PlaytestException($"Unknown time zone \"{id}\", which is named as in Asia/Tokyo.");
        zones[device] = zone;
        Clock.SetLocalTimeZone(zone);
    }

    public void Seed(int seed) => random.Reseed(seed);

    public void Config(string key, string value) => configuration[key] = value;

    /// <summary>Starts the game, with the developer's keys for "dev", or a development scene, and runs its first frame.</summary>
    public void Launch(string? sceneName = null)
    {
        if (IsRunning) throw new PlaytestException("The game is already running.");
        if (sceneName is not (null or "dev") && !LaunchOptions.SceneNames.Contains(sceneName))
            throw new PlaytestException(
                $"Unknown scene \"{sceneName}\". The scenes are: dev, {string.Join(", ", LaunchOptions.SceneNames)}.");

        var host = new SceneHost
        {
            DataDirectory = DataDirectory,
            Files = new DataFolder(DataDirectory, Log) { SpaceLeft = SpaceLeft },
            Settings = Settings,
            Configuration = new ConfigurationBuilder().AddInMemoryCollection(configuration).Build(),
            Log = Log,
            Audio = Outputs,
            Clock = Clock,
            Random = random,
            SystemLanguage = configuration.GetValueOrDefault("SystemLanguage") ?? "en",
            OnFault = Report,
        };
        var options = sceneName == "dev" ? new LaunchOptions(Dev: true) : new LaunchOptions(SceneName: sceneName);
        services = new DataFolder(ServicesDirectory, Log) { SpaceLeft = SpaceLeft };
        scene = GameSession.Start(host, options, services, starting =>
        {
            starting.Register<IBrowser>(Outputs);
            starting.Get<AccountRegistry>().IsReachable = !Offline;
            Starting?.Invoke(starting);
        });
        Frames(1);
    }

    public void Quit()
    {
        scene?.Quit();
        Kill();
    }

    /// <summary>Drops the game with no farewell, as a crash or a power cut would.</summary>
    public void Kill()
    {
        scene?.Dispose();
        settings?.Dispose();
        (scene, settings) = (null, null);
    }

    public void Background() => Scene.SetPaused(true);

    public void Resume() => Scene.SetPaused(false);

    public void Wait(double seconds) => Frames((int)Math.Round(seconds * 60));

    /// <summary>Runs frames until the condition holds; fails if it has not after <paramref name="seconds"/>.</summary>
    public void WaitUntil(Func<bool> condition, double seconds = 30)
    {
        scene?.MakeCurrent();
        for (var left = seconds * 60; !condition(); left--)
        {
            if (left <= 0)
                throw new PlaytestException(
                    $"Still waiting after {seconds} s. {string.Join('\n', errors)}\nLast log lines:\n{string.Join('\n', Log.Lines.TakeLast(LinesShownOnTimeOut))}");
            Frames(1);
        }
    }

    /// <summary>Runs frames, the clock moving with them. In the background only the clock moves.</summary>
    public void Frames(int count)
    {
        for (var running = Scene; count > 0; count--)
        {
            // While a socket or a file is at work, game time passes no faster than real time.
            running.Background.Settle(FrameSpan);
            Clock.Advance(FrameSpan);
            if (running.IsPaused) continue;

            FrameStarting?.Invoke();
            running.Step(FrameTime);
            FrameEnded?.Invoke();
            if (running.Frame % FramesBetweenTextChecks == 0) CheckTexts();
        }
    }

    /// <summary>Moves only the clock, backwards if the time is negative.</summary>
    public void Skip(double seconds)
    {
        if (seconds >= 0) Clock.Advance(TimeSpan.FromSeconds(seconds));
        else Clock.AdjustTime(Clock.GetUtcNow().AddSeconds(seconds));
    }

    /// <summary>Calls into the game as its own code would, within a frame's transaction.</summary>
    public void Do(Action action) => Scene.Run(action);

    public void Dispose()
    {
        Kill();
        DeleteFiles();
    }

    private string Folder(string name) =>
        (root ??= Directory.CreateTempSubdirectory("brovanta-playtest-")).CreateSubdirectory(name).FullName;

    private void DeleteFiles()
    {
        try
        {
            root?.Delete(recursive: true);
        }
        catch (IOException)
        {
            // A stand-in may still be writing its last line; what is left lies in the temporary folder.
        }

        root = null;
    }

    private void CheckTexts()
    {
        if (scene is null) return;
        foreach (var fault in TextAudit.Faults(scene))
            if (!errors.Contains(fault)) Report(fault);
    }

    private void Report(string fault) => errors.Add(fault);
}
