/*
 * Measures the game's clips and its mixer by their samples alone. Loudness is compared through
 * three helpers: Mix lays clips over each other at their volumes and starts, Sounding cuts the
 * near silence off both ends, and Decibels turns what is left into one level. The last test fills
 * a buffer straight from a Mixer, and its second fill depends on the state that the first one
 * left.
 */
using Brovanta.Engine.Audio;
using Brovanta.Game.Board.Rules;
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
            // A tune may differ by at most 0.02 between its last and first sample, so that going
            // round from end to start makes no jump.
            Assert.InRange(Math.Abs(tune.Samples[0] - tune.Samples[^1]), 0, 0.02f);
        });
    }

    [Fact]
    public void The_music_sits_6_to_9_dB_under_the_moves_and_clips_with_none_of_the_effects()
    {
        // The sounds of a move as the board plays them: a pick-up, a put-down, and a put-down whose three pieces hop on.
        (AudioClip Clip, float Volume, float At) pickUp = (Effects.Nhac, 0.4f, 0), putDown = (Effects.Dat, 0.7f, 0);
        var hops = Enumerable.Range(0, 3).Select(piece => (Effects.KetHop, 1f, piece * MoveStep.TimePerHexa));
        double[][] moves = [Sounding(Mix(pickUp)), Sounding(Mix(putDown)), Sounding(Mix([putDown, .. hops]))];
        (AudioClip Clip, float Volume)[] effects =
        [
            (Effects.Nhac, 0.4f), (Effects.Dat, 0.7f), (Effects.KetHop, 1), (Effects.Click, 1), (Effects.ObjectSpawn, 1),
            (Effects.Finish, 0.7f), (Effects.Hammer, 0.7f), (Effects.IceBreak, 1), (Effects.WoodBreak, 1), (Effects.Win, 1),
            (Effects.Lose, 1), (Effects.DrawFinish, 1),
        ];
        Assert.All([Tunes.Background, Tunes.BackgroundDrawGame], tune =>
        {
            var music = Decibels(tune.Samples);
            Assert.All(moves, move => Assert.InRange(Decibels(move) - music, 6, 9));
            // Adding the two peaks takes the worst case, in which both fall on the same sample; a
            // sum of at most 1 stays within full scale.
            Assert.All(effects, effect =>
                Assert.InRange(tune.Samples.Max(Math.Abs) + effect.Clip.Samples.Max(Math.Abs) * effect.Volume, 0, 1));
        });
    }

    [Fact]
    public void Many_effects_at_once_do_not_clip_and_a_stopped_loop_fades_out()
    {
        var (mixer, output) = (new Mixer(), new float[4000]);
        var drone = new AudioClip("drone", () => [.. Enumerable.Repeat(0.5f, 3000)]);
        var loop = new AudioSource(drone, drone.Samples[0], loops: true);
        mixer.Start(loop);
        // Twenty one-shots at 0.5 and the loop at 0.5 * 0.5 = 0.25 add up to 10.25, so the mixer
        // has to hold the output down to 1 itself.
        for (var i = 0; i < 20; i++) mixer.Start(new AudioSource(drone, 1, loops: false));
        mixer.Fill(output);
        Assert.InRange(output.Max(), 0.9f, 1);

        loop.Stop();
        mixer.Fill(output);
        // The loop's own level is 0.25, so values over 0.24 at the start show that Stop did not
        // cut it off, and the final zero that the fade ended within this fill.
        Assert.True(output is [> 0.24f, > 0.24f, .., 0]);
    }

    /// <summary>The clips at their volumes, each starting the given seconds in.</summary>
    private static double[] Mix(params (AudioClip Clip, float Volume, float At)[] sounds)
    {
        var starts = sounds.Select(sound => (int)(sound.At * AudioClip.SampleRate)).ToArray();
        var mixed = new double[sounds.Zip(starts).Max(pair => pair.Second + pair.First.Clip.Samples.Count)];
        foreach (var ((clip, volume, _), start) in sounds.Zip(starts))
            for (var i = 0; i < clip.Samples.Count; i++) mixed[start + i] += clip.Samples[i] * volume;
        return mixed;
    }

    /// <summary>From the first sample over -70 dBFS to the last, as a loudness meter hears a sound.</summary>
    private static double[] Sounding(double[] samples)
    {
        var (first, last) = (Array.FindIndex(samples, IsHeard), Array.FindLastIndex(samples, IsHeard));
        // The threshold is 10^-3.5, about 0.0003. Samples that never pass it give an index of -1,
        // on which the slice throws, so silence cannot yield a level.
        return samples[first..(last + 1)];

        static bool IsHeard(double sample) => Math.Abs(sample) > Math.Pow(10, -70 / 20.0);
    }

    /// <summary>The root mean square of the samples, in decibels of full scale.</summary>
    private static double Decibels(IEnumerable<double> samples) => 10 * Math.Log10(samples.Average(sample => sample * sample));

    private static double Decibels(IEnumerable<float> samples) => Decibels(samples.Select(sample => (double)sample));
}
