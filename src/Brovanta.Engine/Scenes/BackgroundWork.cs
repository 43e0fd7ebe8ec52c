namespace Brovanta.Engine.Scenes;

/// <summary>
/// Counts the work that a scene is waiting for on other threads. A host that runs faster than real time slows down while
/// there is any, so that a time limit in the game is not over before the answer could have come.
/// </summary>
public sealed class BackgroundWork
{
    private readonly object gate = new();
    private int pending;

    /// <summary>Counts as pending until the result is disposed, on any thread.</summary>
    public IDisposable Begin()
    {
        lock (gate) pending++;
        return new Ticket(this);
    }

    public Task Run(Action work) => Track(Task.Run(work));

    public Task<T> Run<T>(Func<T> work) => Track(Task.Run(work));

    /// <summary>Counts as pending until the task ends. Only for tasks that need no frame to finish.</summary>
    public Task Track(Task task)
    {
        var relay = new TaskCompletionSource();
        Relay(task, () => relay.SetFromTask(task));
        return relay.Task;
    }

    /// <inheritdoc cref="Track(Task)"/>
    public Task<T> Track<T>(Task<T> task)
    {
        var relay = new TaskCompletionSource<T>();
        Relay(task, () => relay.SetFromTask(task));
        return relay.Task;
    }

    /// <summary>Waits until nothing is pending, or for <paramref name="limit"/> at most.</summary>
    public bool Settle(TimeSpan limit)
    {
        lock (gate) return pending == 0 || Monitor.Wait(gate, limit);
    }

    /// <summary>The work ends only after whoever awaits it has been queued, or many frames could pass in between.</summary>
    private void Relay(Task task, Action handOn)
    {
        var ticket = Begin();
        task.ContinueWith(_ =>
        {
            using (ticket) handOn();
        }, CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
    }

    private void End()
    {
        lock (gate)
            if (--pending == 0) Monitor.PulseAll(gate);
    }

    private sealed class Ticket(BackgroundWork owner) : IDisposable
    {
        private BackgroundWork? open = owner;

        public void Dispose() => Interlocked.Exchange(ref open, null)?.End();
    }
}
