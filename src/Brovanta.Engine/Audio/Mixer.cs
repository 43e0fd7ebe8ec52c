namespace Brovanta.Engine.Audio;

/// <summary>Adds the playing sources into the one stream that a sound card pulls.</summary>
public sealed class Mixer : IAudioDevice
{
    private const float GlidePerSample = 1f / (0.03f * AudioClip.SampleRate);
    private const float LimiterKnee = 0.7f;

    private readonly List<AudioSource> sources = [];

    /// <summary>Synthesises the clips on a thread of its own, leaving the pool's threads to shorter work.</summary>
    public void Prepare(IEnumerable<AudioClip> clips) => Task.Factory.StartNew(
        () => clips.Sum(clip => clip.Pcm.Length), CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);

    public void Start(AudioSource source)
    {
        // An effect that came late would belong to nothing on the screen.
        if (!source.Loops && !source.Clip.IsReady) return;
        lock (sources) sources.Add(source);
    }

    public void Fill(Span<float> output)
    {
        output.Clear();
        lock (sources)
        {
            for (var i = sources.Count - 1; i >= 0; i--)
                if (!Add(sources[i], output)) sources.RemoveAt(i);
        }

        // Any number of effects may sound at once, so loud sums are bent under 1 instead of being cut off.
        foreach (ref var sample in output)
        {
            var over = Math.Abs(sample) - LimiterKnee;
            if (over > 0) sample = MathF.CopySign(LimiterKnee + (1 - LimiterKnee) * MathF.Tanh(over / (1 - LimiterKnee)), sample);
        }
    }

    private static bool Add(AudioSource source, Span<float> output)
    {
        if (!source.Clip.IsReady) return !source.IsStopped;

        var samples = source.Clip.Pcm;
        var target = source.IsStopped ? 0 : source.Volume;
        foreach (ref var sample in output)
        {
            if (source.Position == samples.Length && !source.Loops) return false;
            source.Position %= samples.Length;
            source.Gain += Math.Clamp(target - source.Gain, -GlidePerSample, GlidePerSample);
            sample += samples[source.Position++] * source.Gain / AudioClip.FullScale;
        }

        return !source.IsStopped || source.Gain > 0;
    }
}
