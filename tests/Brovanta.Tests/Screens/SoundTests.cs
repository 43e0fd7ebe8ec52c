using Brovanta.Engine.Audio;
using Brovanta.Game.Screens.Sound;

namespace Brovanta.Tests.Screens;

public sealed class SoundTests
{
    [Fact]
    public void Every_sound_is_audible_and_starts_and_ends_without_a_click()
    {
        Assert.All(Effects.All.Where(clip => clip != Effects.Draw), clip =>
        {
            Assert.InRange(clip.Samples.Max(Math.Abs), 0.1f, 0.8f);
            Assert.InRange(Math.Abs(clip.Samples[0]) + Math.Abs(clip.Samples[^1]), 0, 0.001f);
        });
        Assert.All([Tunes.Background, Tunes.BackgroundDrawGame], tune =>
        {
            Assert.True(tune.Samples.Count >= 30 * AudioClip.SampleRate);
            Assert.InRange(Math.Abs(tune.Samples[0] - tune.Samples[^1]), 0, 0.02f);
        });
    }

    [Fact]
    public void Many_effects_at_once_do_not_clip_and_a_stopped_loop_fades_out()
    {
        var (mixer, output) = (new Mixer(), new float[4000]);
        var drone = new AudioClip("drone", () => [.. Enumerable.Repeat(0.5f, 3000)]);
        var loop = new AudioSource(drone, drone.Samples[0], loops: true);
        mixer.Start(loop);
        for (var i = 0; i < 20; i++) mixer.Start(new AudioSource(drone, 1, loops: false));
        mixer.Fill(output);
        Assert.InRange(output.Max(), 0.9f, 1);

        loop.Stop();
        mixer.Fill(output);
        Assert.True(output is [> 0.24f, > 0.24f, .., 0]);
    }
}
