using Brovanta.Engine.Audio;
using static Brovanta.Engine.Audio.Instrument;

namespace Brovanta.Game.Screens.Sound;

/// <summary>
/// The two music loops. A bar is a chord (its bass note first) and eight quavers of melody, where 0 is a rest. Their peaks
/// set each about 7 dB under the sounds of a move (a pick-up, a put-down, a merge), loudness against loudness: low enough
/// to leave the effects clear, loud enough that nobody turns the volume up for them.
/// </summary>
public static class Tunes
{
    private static readonly int[] C = [48, 60, 64, 67], Dm = [50, 62, 65, 69], Em = [40, 59, 64, 67];
    private static readonly int[] F = [41, 60, 65, 69], G = [43, 59, 62, 67], Am = [45, 60, 64, 69];

    private static readonly (int[] Chord, int[] Melody)[] Stroll =
    [
        (C, [76, 0, 79, 0, 84, 0, 79, 76]), (Am, [81, 0, 0, 79, 76, 0, 0, 0]),
        (F, [77, 0, 81, 0, 84, 0, 81, 77]), (G, [79, 0, 0, 76, 74, 0, 0, 0]),
        (C, [76, 0, 79, 0, 84, 0, 86, 88]), (Am, [84, 0, 0, 81, 76, 0, 79, 0]),
        (Dm, [77, 0, 81, 77, 74, 0, 76, 77]), (G, [79, 0, 0, 0, 0, 0, 0, 0]),
        (F, [81, 0, 81, 83, 84, 0, 81, 0]), (Em, [79, 0, 0, 76, 79, 0, 0, 0]),
        (Dm, [77, 0, 77, 79, 81, 0, 77, 0]), (C, [76, 0, 0, 72, 76, 0, 79, 0]),
        (F, [81, 0, 84, 0, 89, 0, 88, 86]), (Em, [88, 0, 0, 83, 79, 0, 0, 0]),
        (G, [86, 0, 83, 0, 79, 0, 74, 0]), (C, [72, 0, 0, 0, 0, 0, 0, 0]),
    ];

    private static readonly (int[] Chord, int[] Melody)[] Drift =
    [
        (Am, [76, 0, 0, 0, 81, 0, 79, 0]), (F, [81, 0, 0, 0, 0, 0, 72, 74]),
        (C, [76, 0, 0, 79, 0, 0, 76, 0]), (G, [74, 0, 0, 0, 0, 0, 0, 0]),
        (Am, [76, 0, 0, 0, 84, 0, 83, 0]), (F, [81, 0, 0, 0, 0, 0, 77, 81]),
        (C, [79, 0, 0, 76, 0, 0, 72, 0]), (Em, [71, 0, 0, 0, 0, 0, 0, 0]),
        (F, [0, 0, 72, 0, 77, 0, 81, 0]), (C, [79, 0, 0, 0, 0, 0, 76, 0]),
        (Dm, [77, 0, 0, 0, 74, 0, 81, 0]), (Am, [76, 0, 0, 0, 0, 0, 0, 0]),
        (F, [0, 0, 81, 0, 84, 0, 81, 0]), (C, [79, 0, 0, 0, 76, 0, 0, 0]),
        (G, [74, 0, 0, 0, 71, 0, 74, 0]), (Em, [76, 0, 0, 0, 0, 0, 0, 0]),
    ];

    /// <summary>The home screen's: a marimba strolling over off-beat chords.</summary>
    public static AudioClip Background { get; } =
        new("background", () => Arrange(Stroll, 0.29f, Marimba, 0.165f, (score, chord, at, quaver) =>
        {
            score.Note(Bass, at, chord[0], quaver * 2.5f, 0.7f).Note(Bass, at + 4 * quaver, chord[0] + 7, quaver * 2.5f, 0.5f);
            foreach (var beat in (int[])[2, 6])
                foreach (var pitch in chord[1..]) score.Note(Keys, at + beat * quaver, pitch, quaver * 0.8f, 0.16f);
            for (var beat = 1; beat < 8; beat += 2) score.Noise(at + beat * quaver, 0.07f, 4000, 8000, 0.14f);
        }));

    /// <summary>The levels': slow bells over broken chords, to think by.</summary>
    public static AudioClip BackgroundDrawGame { get; } =
        new("backgroundDrawGame", () => Arrange(Drift, 0.39f, Bell, 0.20f, (score, chord, at, quaver) =>
        {
            score.Note(Bass, at, chord[0], quaver * 7, 0.6f);
            foreach (var pitch in chord[1..]) score.Note(Pad, at, pitch - 12, quaver * 8, 0.07f);
            for (var beat = 0; beat < 8; beat++)
                score.Note(Keys, at + beat * quaver, chord[3 - Math.Abs(beat % 4 - 2)], quaver * 1.6f, 0.2f);
        }));

    private static float[] Arrange((int[] Chord, int[] Melody)[] bars, float quaver, Instrument lead, float peak,
        Action<Score, int[], float, float> accompany)
    {
        var score = new Score(bars.Length * 8 * quaver, loops: true);
        foreach (var (bar, (chord, melody)) in bars.Index())
        {
            accompany(score, chord, bar * 8 * quaver, quaver);
            foreach (var (beat, pitch) in melody.Index())
                if (pitch > 0) score.Note(lead, (bar * 8 + beat) * quaver, pitch, quaver * 2, beat % 2 == 0 ? 0.6f : 0.45f);
        }

        return score.Finish(peak, room: 0.18f);
    }
}
