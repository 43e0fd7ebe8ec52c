/*
 * Plays the game's sound through an SDL audio stream, or falls back to a silent device when none
 * can be opened. Open creates the stream and passes it a handle to the mixer; SDL then calls Pull
 * whenever it wants samples, and Pull has the mixer fill them.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Brovanta.Engine.Audio;

namespace Brovanta.Desktop;

/// <summary>The machine's sound output, which pulls from a mixer on a thread of its own.</summary>
internal sealed unsafe class Speakers : IDisposable
{
    private const int ChunkSamples = 512;

    /// <summary>
    /// Native code can hold only a pointer, so the handle stands in for the mixer and keeps it from
    /// being collected.
    /// </summary>
    private GCHandle mixer = GCHandle.Alloc(new Mixer());
    private SDL_AudioStream* stream;

    public IAudioDevice Device => stream is null ? new SilentAudioDevice() : (Mixer)mixer.Target!;

    public static Speakers Open(ILogger log)
    {
        var speakers = new Speakers();
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 1, freq = AudioClip.SampleRate };
        AlsaErrors.Silence();
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            speakers.stream =
                SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Pull, GCHandle.ToIntPtr(speakers.mixer));
        if (speakers.stream is null) log.LogInformation("Playing without sound: {Reason}", SDL_GetError());
        // SDL opens the device's stream paused; without this no sound would start. With no stream
        // it does nothing.
        speakers.SetPaused(false);
        return speakers;
    }

    public void SetPaused(bool paused)
    {
        if (stream is null) return;
        if (paused) SDL_PauseAudioStreamDevice(stream);
        else SDL_ResumeAudioStreamDevice(stream);
    }

    public void Dispose()
    {
        // The stream goes first, so that Pull cannot run with a freed handle.
        if (stream is not null) SDL_DestroyAudioStream(stream);
        mixer.Free();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Pull(IntPtr mixer, SDL_AudioStream* stream, int bytesWanted, int totalBytes)
    {
        var chunk = stackalloc float[ChunkSamples];
        // Rounds up to whole chunks of 512 * 4 = 2048 bytes: a request for 3000 gets 4096, and the
        // stream keeps the surplus for later.
        for (; bytesWanted > 0; bytesWanted -= ChunkSamples * sizeof(float))
        {
            ((Mixer)GCHandle.FromIntPtr(mixer).Target!).Fill(new Span<float>(chunk, ChunkSamples));
            SDL_PutAudioStreamData(stream, (IntPtr)chunk, ChunkSamples * sizeof(float));
        }
    }
}
