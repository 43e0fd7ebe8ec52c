namespace Brovanta.Engine.Audio;

public interface IAudioDevice
{
    /// <summary>Has the clips synthesised in the background, in this order. A loop begins when its clip is ready.</summary>
    void Prepare(IEnumerable<AudioClip> clips);

    void Start(AudioSource source);
}

/// <summary>For a machine with nothing to play on.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    public void Prepare(IEnumerable<AudioClip> clips) { }

    public void Start(AudioSource source) { }
}
