namespace Brovanta.Engine.Audio;

/// <summary>A mono sound that is synthesised, off the frame loop, when a device first asks for it.</summary>
public sealed class AudioClip(string name, Func<float[]> synthesise)
{
    public const int SampleRate = 32000;

    private readonly Lazy<float[]> samples = new(synthesise);

    public string Name => name;

    public bool IsReady => samples.IsValueCreated;

    /// <summary>Synthesises on the calling thread if that has not been done yet.</summary>
    public float[] Samples => samples.Value;
}
