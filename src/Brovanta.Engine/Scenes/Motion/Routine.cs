namespace Brovanta.Engine.Scenes.Motion;

/// <summary>A method that the frame loop resumes after each wait. It ends early when its node is switched off.</summary>
public sealed class Routine : IRunning
{
    private const float Tolerance = 1e-4f;

    private readonly Node owner;
    private readonly int epoch;
    private readonly IEnumerator<Wait> steps;
    private double waited;
    private bool stopped;

    internal Routine(Node owner, IEnumerable<Wait> steps)
    {
        (this.owner, epoch, this.steps) = (owner, owner.RoutineEpoch, steps.GetEnumerator());
        owner.Scene.Timeline.Add(this, owner.Scene);
        owner.Scene.Guard(this, static routine => routine.Resume());
    }

    public bool IsOver => stopped || epoch != owner.RoutineEpoch;

    public void Stop() => stopped = true;

    void IRunning.Advance()
    {
        waited += owner.Scene.DeltaTime;
        if (waited + Tolerance >= steps.Current.Duration && steps.Current.Condition?.Invoke() != false) Resume();
    }

    private void Resume()
    {
        waited = 0;
        var goesOn = false;
        try
        {
            goesOn = steps.MoveNext();
        }
        finally
        {
            stopped |= !goesOn;
        }
    }
}

public static class RoutineExtensions
{
    /// <summary>Runs the routine at once, up to its first wait.</summary>
    public static Routine StartRoutine(this Node node, IEnumerable<Wait> steps) => new(node, steps);

    /// <summary>Runs an action after some seconds; after 0, in the next frame.</summary>
    public static Routine After(this Node node, float seconds, Action action)
    {
        return node.StartRoutine(Steps());

        IEnumerable<Wait> Steps()
        {
            yield return Wait.Seconds(seconds);
            action();
        }
    }
}
