using System.Resources;
using Brovanta.Engine.Audio;
using Brovanta.Engine.Localization;
using Microsoft.Extensions.Configuration;

namespace Brovanta.Engine.Scenes;

/// <summary>One running game: its tree of nodes, its single instances, and the frame loop that drives them.</summary>
public sealed class Scene : IDisposable
{
    public const float FixedDeltaTime = 0.02f;

    /// <summary>After a stall the game slows down instead of leaping.</summary>
    public const float MaxDeltaTime = 1 / 3f;

    /// <summary>How many forgotten arts are kept for the renderer, and how many frames' prefetches.</summary>
    private const int MostPrefetches = 64, FramesOfPrefetches = 4;

    [ThreadStatic] private static Scene? current;

    private readonly Dictionary<Type, object> instances = [];

    /// <summary>The instances again, at the numbers of their types: they are looked up many times in every frame.</summary>
    private object?[] numbered = new object?[64];
    private readonly MainThreadContext mainThread = new();
    private float fixedTimeOwed;

    public Scene(SceneHost host, ResourceManager stringTable)
    {
        MakeCurrent();
        Host = host;
        Secrets = new SecretProtector(host.Files, host.Log);
        Components = new ComponentList(this);
        Input = new InputRouter(this);
        Strings = new Localizer(stringTable, ReportFault);
        Root = new Node();
        Root.RefreshActivity();
        Strings.Changed += () =>
        {
            foreach (var node in Root.Subtree().ToList()) Guard(node, static n => n.OnLanguageChanged());
        };
    }

    /// <summary>The scene that runs on the calling thread.</summary>
    public static Scene Current => current ?? throw new InvalidOperationException("No scene runs on this thread.");

    public SceneHost Host { get; }

    public Node Root { get; }

    public InputRouter Input { get; }

    public Viewport Viewport { get; } = new();

    public Localizer Strings { get; }

    public SecretProtector Secrets { get; }

    public BackgroundWork Background { get; } = new();

    public SettingsStore Settings => Host.Settings;

    public IConfiguration Configuration => Host.Configuration;

    public IAudioDevice Audio => Host.Audio;

    public ILogger Log => Host.Log;

    public Random Random => Host.Random;

    /// <summary>The local wall-clock time.</summary>
    public DateTime Now => Host.Clock.GetLocalNow().DateTime;

    public float DeltaTime { get; private set; }

    /// <summary>The sum of all frame times.</summary>
    public double Time { get; private set; }

    public long Frame { get; private set; }

    public bool IsPaused { get; private set; }

    internal bool NeedsDrawing { get; set; }

    /// <summary>Raised each time the display list is collected, so that a node changed since is told apart.</summary>
    internal long ChangeStamp { get; set; } = 1;

    internal Queue<SpriteKey> Prefetches { get; } = new();

    internal Queue<Art> Forgotten { get; } = new();

    internal ComponentList Components { get; }

    internal Timeline Timeline { get; } = new();

    public void MakeCurrent() => current = this;

    /// <summary>Makes <paramref name="instance"/> the scene's one <typeparamref name="T"/>. It is disposed with the scene.</summary>
    public T Register<T>(T instance) where T : class
    {
        instances[typeof(T)] = instance;
        var number = TypeNumber<T>.Value;
        if (number >= numbered.Length) Array.Resize(ref numbered, Math.Max(number + 1, 2 * numbered.Length));
        numbered[number] = instance;
        return instance;
    }

    public T Get<T>() where T : class => Find<T>() ?? throw new InvalidOperationException($"The scene has no {typeof(T).Name}.");

    public T? Find<T>() where T : class => TypeNumber<T>.Value is var number && number < numbered.Length ? (T?)numbered[number] : null;

    public object? Find(Type type) => instances.GetValueOrDefault(type);

    /// <summary>Creates the scene's objects and then wakes them, so that each finds all the others.</summary>
    public void Build(Action<Scene> build) => Run(() =>
    {
        build(this);
        Components.WakeAll();
    });

    /// <summary>Runs one frame and stores, in one transaction, all that it wrote.</summary>
    public void Step(float deltaTime)
    {
        using var entered = Enter();
        DeltaTime = Math.Min(deltaTime, MaxDeltaTime);
        Time += DeltaTime;
        Frame++;

        Components.StartNew();
        mainThread.Drain(this);
        for (fixedTimeOwed += DeltaTime; fixedTimeOwed >= FixedDeltaTime; fixedTimeOwed -= FixedDeltaTime)
            Components.FixedUpdate();

        Input.Dispatch();
        Components.StartNew();
        Components.Update();
        Timeline.Advance(this);
        Settings.Commit();
    }

    /// <summary>Runs code from outside the frame loop as if it were a frame of its own.</summary>
    public void Run(Action action)
    {
        using var entered = Enter();
        action();
        Settings.Commit();
    }

    /// <summary>Has art that is slow to draw rasterised on another thread, before it is shown.</summary>
    public void Prefetch(IEnumerable<SpriteKey> sprites)
    {
        foreach (var sprite in sprites) Prefetches.Enqueue(sprite);

        // Without a renderer nothing takes them out. A turning board asks for a few hundred at a time, the nearest first.
        while (Prefetches.Count > MostPrefetches * FramesOfPrefetches) Prefetches.Dequeue();
    }

    /// <summary>Lets the pixels of art that will not be shown again go at once, rather than when the sprites need room.</summary>
    public void Forget(IEnumerable<Art> arts)
    {
        foreach (var art in arts) Forgotten.Enqueue(art);
        while (Forgotten.Count > MostPrefetches) Forgotten.Dequeue();
    }

    /// <summary>Queues an action for the next frame. Safe on any thread.</summary>
    public void Post(Action action) => mainThread.Post(static queued => ((Action)queued!)(), action);

    /// <summary>The game goes to the background or comes back. No frames are run in between.</summary>
    public void SetPaused(bool paused) => Run(() =>
    {
        if (paused == IsPaused) return;
        IsPaused = paused;
        if (paused) Input.Interrupt();
        Components.Each(component => component.OnApplicationPause(paused));
    });

    /// <summary>The orderly farewell before <see cref="Dispose"/>.</summary>
    public void Quit() => Run(() =>
    {
        Input.Interrupt();
        Components.Each(static component => component.OnApplicationQuit());
    });

    public void Dispose()
    {
        foreach (var instance in instances.Values.Reverse().Distinct().OfType<IDisposable>()) Guard(instance, static i => i.Dispose());
        instances.Clear();
        Array.Clear(numbered);
        if (current == this) current = null;
    }

    /// <summary>Runs game code; an exception is logged and the frame goes on.</summary>
    internal void Guard<T>(T state, Action<T> action)
    {
        try
        {
            action(state);
        }
        catch (Exception exception)
        {
            ReportFault(exception.ToString());
        }
    }

    private void ReportFault(string fault)
    {
        Log.LogError("{Fault}", fault);
        Host.OnFault?.Invoke(fault);
    }

    private MainThreadContext.Scope Enter()
    {
        MakeCurrent();
        return mainThread.Install();
    }
}

/// <summary>A number for each type that instances are registered under, counted from 0.</summary>
file static class TypeNumber
{
    private static int count;

    public static int Next() => Interlocked.Increment(ref count) - 1;
}

file static class TypeNumber<T>
{
    public static readonly int Value = TypeNumber.Next();
}
