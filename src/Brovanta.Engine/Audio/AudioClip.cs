using System.Collections;

namespace Brovanta.Engine.Audio;

/// <summary>
/// A mono sound that is synthesised, off the frame loop, when a device first asks for it. It is kept as 16-bit samples:
/// the two music loops alone are a minute and a half of sound, which as floating point took 11 MB.
/// </summary>
public sealed class AudioClip(string name, Func<float[]> synthesise)
{
    public const int SampleRate = 32000;

    /// <summary>A stored sample of this size is a full-scale one.</summary>
    internal const float FullScale = short.MaxValue;

    private readonly Lazy<short[]> pcm = new(() => [.. synthesise().Select(sample => (short)MathF.Round(Math.Clamp(sample, -1, 1) * FullScale))]);

    public string Name => name;

    public bool IsReady => pcm.IsValueCreated;

    /// <summary>Synthesises on the calling thread if that has not been done yet.</summary>
    public IReadOnlyList<float> Samples => new Scaled(Pcm);

    internal short[] Pcm => pcm.Value;

    private sealed class Scaled(short[] pcm) : IReadOnlyList<float>
    {
        public int Count => pcm.Length;

        public float this[int index] => pcm[index] / FullScale;

        public IEnumerator<float> GetEnumerator() => pcm.Select(sample => sample / FullScale).GetEnumerator();

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
