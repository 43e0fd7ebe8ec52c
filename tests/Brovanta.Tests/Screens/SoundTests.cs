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
    public void The_music_sits_6_to_9_dB_under_the_effects_and_clips_with_none_of_them()
    {
        // Each effect at the volume at which it is played.
        (AudioClip Clip, float Volume)[] effects =
        [
            (Effects.Click, 1), (Effects.Nhac, 0.4f), (Effects.Dat, 0.7f), (Effects.KetHop, 1), (Effects.ObjectSpawn, 1),
            (Effects.Finish, 0.7f), (Effects.Hammer, 0.7f), (Effects.IceBreak, 1), (Effects.WoodBreak, 1), (Effects.Win, 1),
            (Effects.Lose, 1), (Effects.DrawFinish, 1),
        ];
        var effectLevel = Median(effects.Select(effect => Decibels(Loudnesses(effect.Clip).Max() * effect.Volume)));
        Assert.All([Tunes.Background, Tunes.BackgroundDrawGame], tune =>
        {
            Assert.InRange(effectLevel - Median(Loudnesses(tune).Select(Decibels)), 6, 9);
            Assert.All(effects, effect => Assert.InRange(tune.Samples.Max(Math.Abs) + effect.Clip.Samples.Max(Math.Abs) * effect.Volume, 0, 1));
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

    /// <summary>The loudness of each tenth of a second, as its root mean square.</summary>
    private static IEnumerable<double> Loudnesses(AudioClip clip)
    {
        var (samples, window) = (clip.Samples, Math.Min(clip.Samples.Count, AudioClip.SampleRate / 10));
        for (var start = 0; start + window <= samples.Count; start += window / 4)
            yield return Math.Sqrt(Enumerable.Range(start, window).Average(i => (double)samples[i] * samples[i]));
    }

    private static double Decibels(double level) => 20 * Math.Log10(level);

    private static double Median(IEnumerable<double> values) => values.Order().ElementAt(values.Count() / 2);
}
