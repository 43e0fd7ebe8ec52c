using System.Collections.Concurrent;

namespace Brovanta.Engine.Scenes;

/// <summary>Brings every await that began in a frame back to a later frame.</summary>
internal sealed class MainThreadContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> queue = new();

    public override void Post(SendOrPostCallback d, object? state) => queue.Enqueue((d, state));

    public override void Send(SendOrPostCallback d, object? state) =>
        throw new NotSupportedException("Post instead of waiting for a frame.");

    public override SynchronizationContext CreateCopy() => this;

    public Scope Install()
    {
        var scope = new Scope(Current);
        SetSynchronizationContext(this);
        return scope;
    }

    /// <summary>Runs what was queued before this call; what that queues in turn waits for the next frame.</summary>
    public void Drain(Scene scene)
    {
        for (var left = queue.Count; left > 0 && queue.TryDequeue(out var work); left--)
            scene.Guard(work, static w => w.Callback(w.State));
    }

    public readonly struct Scope(SynchronizationContext? outer) : IDisposable
    {
        public void Dispose() => SetSynchronizationContext(outer);
    }
}
