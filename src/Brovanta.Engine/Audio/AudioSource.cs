namespace Brovanta.Engine.Audio;

/// <summary>One playing of a clip. The game sets its volume or stops it; the device's thread follows.</summary>
public sealed class AudioSource(AudioClip clip, float volume, bool loops)
{
    public AudioClip Clip => clip;

    public bool Loops => loops;

    public float Volume { get; set; } = volume;

    public bool IsStopped { get; private set; }

    internal int Position { get; set; }

    /// <summary>The volume as the mixer applies it, which glides so that no change clicks.</summary>
    internal float Gain { get; set; } = loops ? 0 : volume;

    public void Stop() => IsStopped = true;
}
