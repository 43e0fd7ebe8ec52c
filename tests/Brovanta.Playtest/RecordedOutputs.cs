using Brovanta.Engine.Audio;
using Brovanta.Game.Services.Device;

namespace Brovanta.Playtest;

/// <summary>Notes the latest sounds and web addresses instead of playing and opening them.</summary>
public sealed class RecordedOutputs : IAudioDevice, IBrowser
{
    private const int MostSounds = 500;

    public Queue<string> Sounds { get; } = new();

    public List<string> Addresses { get; } = [];

    void IAudioDevice.Prepare(IEnumerable<AudioClip> clips) { }

    void IAudioDevice.Start(AudioSource source)
    {
        Sounds.Enqueue(source.Clip.Name);
        if (Sounds.Count > MostSounds) Sounds.Dequeue();
    }

    void IBrowser.Open(string address) => Addresses.Add(address);
}
