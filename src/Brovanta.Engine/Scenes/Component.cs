namespace Brovanta.Engine.Scenes;

/// <summary>Behaviour attached to a node and driven by the frame loop while that node is active.</summary>
public abstract class Component
{
    private bool isAwake;

    protected Component() => Order = Scene.Components.NextOrder();

    public Scene Scene { get; } = Scene.Current;

    public Node Node { get; private set; } = null!;

    protected ILogger Log => Scene.Log;

    protected Random Random => Scene.Random;

    protected SettingsStore Settings => Scene.Settings;

    internal int Order { get; }

    internal bool IsRunning { get; private set; }

    internal bool HasStarted { get; set; }

    /// <summary>Whether the component was found to have no <see cref="Update"/> of its own.</summary>
    internal bool LacksUpdate { get; private set; }

    /// <summary>Whether the component was found to have no <see cref="FixedUpdate"/> of its own.</summary>
    internal bool LacksFixedUpdate { get; private set; }

    /// <summary>The creation step. For the components that a scene is built with, it runs once all of them exist.</summary>
    protected internal virtual void Awake() { }

    /// <summary>Runs once, before the first <see cref="Update"/>.</summary>
    protected internal virtual void Start() { }

    protected internal virtual void OnEnable() { }

    protected internal virtual void OnDisable() { }

    /// <remarks>The empty step marks the component as having none, and it is not called again.</remarks>
    protected internal virtual void Update() => LacksUpdate = true;

    /// <summary>Runs every <see cref="Scene.FixedDeltaTime"/> seconds, whatever the frame rate.</summary>
    /// <remarks>The empty step marks the component as having none, and it is not called again.</remarks>
    protected internal virtual void FixedUpdate() => LacksFixedUpdate = true;

    /// <summary>The game goes to the background (true) or comes back (false).</summary>
    protected internal virtual void OnApplicationPause(bool paused) { }

    protected internal virtual void OnApplicationQuit() { }

    protected internal virtual void OnLanguageChanged() { }

    /// <summary>Gives a component that owns a view the chance to put it under its node.</summary>
    protected virtual void OnAttached() { }

    internal void AttachTo(Node node)
    {
        Node = node;
        OnAttached();
        Scene.Components.Created(this);
    }

    internal void Wake()
    {
        Scene.Guard(this, static c => c.Awake());
        isAwake = true;
        RefreshActivity();
    }

    internal void RefreshActivity()
    {
        var running = isAwake && Node.ActiveInHierarchy;
        if (running == IsRunning) return;

        IsRunning = running;
        Scene.Components.SetRunning(this, running);
        if (running) Scene.Guard(this, static c => c.OnEnable());
        else Scene.Guard(this, static c => c.OnDisable());
    }
}
