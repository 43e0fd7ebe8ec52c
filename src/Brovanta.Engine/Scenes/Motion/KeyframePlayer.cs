namespace Brovanta.Engine.Scenes.Motion;

/// <summary>One animated value of a figure: where it is written, and its keys in order of time.</summary>
public sealed record Track(Action<float> Write, params (float Time, float Value)[] Keys)
{
    public float Length => Keys[^1].Time;

    public void Apply(float time)
    {
        var next = 0;
        while (next < Keys.Length - 1 && Keys[next].Time <= time) next++;
        var (from, to) = (Keys[Math.Max(0, next - 1)], Keys[next]);
        var t = to.Time > from.Time ? (time - from.Time) / (to.Time - from.Time) : 1;
        Write(float.Lerp(from.Value, to.Value, Ease.InOutSine.Apply(t)));
    }
}

/// <summary>Plays named animations on the parts of a figure. Each animation starts and rests in the pose of its first keys.</summary>
public sealed class KeyframePlayer(IReadOnlyDictionary<string, Track[]> animations) : Component
{
    private Track[] tracks = [];
    private float length;
    private float time;
    private bool loops;

    public string? AnimationName { get; private set; }

    public void SetAnimation(string name, bool loop)
    {
        if (name == AnimationName && loop && loops) return;

        foreach (var track in tracks) track.Apply(0);
        (AnimationName, tracks, loops, time) = (name, animations[name], loop, 0);
        length = tracks.Max(track => track.Length);
    }

    protected internal override void Update()
    {
        time += Scene.DeltaTime;
        if (loops && time >= length) time -= length;
        foreach (var track in tracks) track.Apply(time);
    }
}
