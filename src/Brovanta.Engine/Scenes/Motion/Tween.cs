namespace Brovanta.Engine.Scenes.Motion;

public enum TweenLoop { None, Repeat, PingPong }

/// <summary>A value that moves over time. It ends early when its node is switched off or told to stop its tweens.</summary>
public sealed class Tween : IRunning
{
    // Twelve frames of 1/60 s must count as 0.2 s.
    private const float Tolerance = 1e-4f;

    private readonly Node owner;
    private readonly int epoch;
    private readonly float duration;
    private readonly Ease ease;
    private readonly Action<float> apply;
    private Action? done;
    private TweenLoop loop;
    private float delay;
    private float elapsed;
    private bool backwards;
    private bool stopped;

    internal Tween(Node owner, float duration, Ease ease, Action<float> apply)
    {
        (this.owner, epoch, this.duration, this.ease, this.apply) = (owner, owner.TweenEpoch, duration, ease, apply);
        owner.Scene.Timeline.Add(this, owner.Scene);
    }

    public bool IsOver => stopped || epoch != owner.TweenEpoch;

    /// <summary>Waits before the run, and in a loop before each run.</summary>
    public Tween Delay(float seconds)
    {
        delay = seconds;
        return this;
    }

    public Tween Loop(TweenLoop kind)
    {
        loop = kind;
        return this;
    }

    /// <summary>Runs when the tween reaches its end, but not when it is stopped.</summary>
    public Tween Then(Action action)
    {
        done += action;
        return this;
    }

    public void Stop() => stopped = true;

    void IRunning.Advance()
    {
        elapsed += owner.Scene.DeltaTime;
        if (elapsed < delay) return;

        var atEnd = elapsed + Tolerance >= delay + duration;
        var t = atEnd ? 1 : (elapsed - delay) / duration;
        stopped = atEnd && loop == TweenLoop.None;
        apply(backwards ? 1 - ease.Apply(t) : ease.Apply(t));
        if (!atEnd) return;

        elapsed = 0;
        backwards = loop == TweenLoop.PingPong && !backwards;
        if (loop == TweenLoop.None) done?.Invoke();
    }
}
