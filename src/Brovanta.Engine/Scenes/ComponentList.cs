namespace Brovanta.Engine.Scenes;

/// <summary>The running components of a scene, in the order of their creation.</summary>
internal sealed class ComponentList(Scene scene)
{
    private static readonly Comparer<Component> ByOrder = Comparer<Component>.Create((a, b) => a.Order - b.Order);

    private readonly List<Component> running = [];
    private readonly List<Component> snapshot = [];
    private List<Component>? waitingToWake = [];
    private int created;

    public int NextOrder() => created++;

    public void Created(Component component)
    {
        if (waitingToWake is null) component.Wake();
        else waitingToWake.Add(component);
    }

    /// <summary>Ends the building of the scene; from now on a component wakes as it is attached.</summary>
    public void WakeAll()
    {
        var waiting = waitingToWake ?? [];
        waitingToWake = null;
        foreach (var component in waiting) component.Wake();
    }

    public void SetRunning(Component component, bool isRunning)
    {
        var index = running.BinarySearch(component, ByOrder);
        if (isRunning) running.Insert(~index, component);
        else running.RemoveAt(index);
    }

    public void StartNew() => Each(started: false, static component =>
    {
        component.HasStarted = true;
        component.Start();
    });

    public void Update() => Each(started: true, static component => component.Update(), static component => component.LacksUpdate);

    public void FixedUpdate() =>
        Each(started: true, static component => component.FixedUpdate(), static component => component.LacksFixedUpdate);

    public void Each(Action<Component> step) => Each(started: true, step);

    /// <param name="lacks">Whether a component is known to have nothing to do in this step.</param>
    private void Each(bool started, Action<Component> step, Func<Component, bool>? lacks = null)
    {
        // A step may switch other components on and off.
        snapshot.Clear();
        snapshot.AddRange(running);
        foreach (var component in snapshot)
            if (component.IsRunning && component.HasStarted == started && lacks?.Invoke(component) != true) scene.Guard(component, step);
    }
}
