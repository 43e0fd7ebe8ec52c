namespace Brovanta.Engine.Audio;

/// <summary>A sound being written, note by note. In a loop, what runs past the end comes in again at the start.</summary>
public sealed class Score(float seconds, bool loops = false)
{
    private const float Rate = AudioClip.SampleRate;

    private readonly float[] samples = new float[(int)(seconds * Rate)];
    private readonly Random noise = new(7);

    /// <param name="pitch">In semitones; 60 is middle C.</param>
    /// <param name="bend">Semitones by which the pitch slides over the note's length.</param>
    public Score Note(Instrument instrument, float at, float pitch, float length, float level = 1, float bend = 0)
    {
        var count = (int)((length + instrument.Release) * Rate);
        var slide = Math.Pow(2, bend / 12.0 / (length * Rate));
        foreach (var (ratio, partialLevel, decay) in instrument.Partials)
        {
            var step = Math.Tau * 440 * Math.Pow(2, (pitch - 69) / 12.0) * ratio / Rate;
            if (step > 2.4) continue;

            var (phase, gain, fade) = (0.0, level * partialLevel, MathF.Exp(-decay / Rate));
            for (var i = 0; i < count && gain > 1e-4f; i++, phase = (phase + step) % Math.Tau, gain *= fade)
            {
                Add(at, i, MathF.Sin((float)phase) * gain * Envelope(i, count, instrument.Attack, instrument.Release));
                if (i < length * Rate) step *= slide;
            }
        }

        return this;
    }

    /// <summary>Notes one after another, <paramref name="gap"/> seconds apart.</summary>
    public Score Run(Instrument instrument, float at, float gap, float level, params int[] pitches)
    {
        for (var i = 0; i < pitches.Length; i++) Note(instrument, at + i * gap, pitches[i], gap * 1.5f, level);
        return this;
    }

    /// <summary>A puff of noise between two frequencies, in hertz, that dies away over its length.</summary>
    public Score Noise(float at, float length, float low, float high, float level)
    {
        var count = (int)(length * Rate);
        var (lowShare, highShare) = (1 - MathF.Exp(-MathF.Tau * low / Rate), 1 - MathF.Exp(-MathF.Tau * high / Rate));
        float first = 0, second = 0, rumble = 0;
        for (var i = 0; i < count; i++)
        {
            first += (noise.NextSingle() * 2 - 1 - first) * highShare;
            second += (first - second) * highShare;
            rumble += (second - rumble) * lowShare;
            Add(at, i, (second - rumble) * level * Envelope(i, count, 0.003f, length));
        }

        return this;
    }

    /// <summary>Adds a little room, and scales the whole so that its loudest sample is <paramref name="peak"/>.</summary>
    public float[] Finish(float peak, float room = 0.12f)
    {
        var mixed = (float[])samples.Clone();
        foreach (var delay in (int[])[1187, 1493, 1867, 2311])
        {
            // A loop is run through twice, so that its start already holds the echo of its end.
            var (line, damped) = (new float[delay], 0f);
            for (var i = loops ? 0 : samples.Length; i < 2 * samples.Length; i++)
            {
                damped += (line[i % delay] - damped) * 0.45f;
                line[i % delay] = samples[i % samples.Length] + damped * 0.66f;
                if (i >= samples.Length) mixed[i - samples.Length] += damped * room;
            }
        }

        var scale = peak / mixed.Max(Math.Abs);
        for (var i = 0; i < mixed.Length; i++) mixed[i] *= loops ? scale : scale * Envelope(i, mixed.Length, 0.0005f, seconds / 4);
        return mixed;
    }

    private static float Envelope(int i, int count, float attack, float release)
    {
        var leaving = Math.Min(1, (count - i) / (release * Rate));
        return Math.Min(1, i / (attack * Rate)) * leaving * leaving;
    }

    private void Add(float at, int offset, float value)
    {
        var index = (int)(at * Rate) + offset;
        if (loops || index < samples.Length) samples[index % samples.Length] += value;
    }
}
