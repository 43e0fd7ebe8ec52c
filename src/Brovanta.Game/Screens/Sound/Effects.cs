/*
 * Defines the sound effects as clips computed from short scores, not loaded from files. Each clip
 * pairs a name with a function that lays notes, runs and noise on a Score of a given length and
 * returns what Finish makes of it. SoundController plays the clips one by one and hands All to
 * Scene.Audio.Prepare at its start, so a new effect must also be listed in All to be prepared with
 * the others.
 */
using Brovanta.Engine.Audio;
using static Brovanta.Engine.Audio.Instrument;

namespace Brovanta.Game.Screens.Sound;

/// <summary>The sound effects. All that have a pitch are in C major, like the music.</summary>
public static class Effects
{
    /// <summary>
    /// Finish takes the clip's peak first, here 0.3, so the loudness of a whole effect is set
    /// there. SoundController may scale it further as it plays.
    /// </summary>
    public static AudioClip Click { get; } = new("Click", () => new Score(0.16f).Note(Bubble, 0, 76, 0.05f, bend: 5).Finish(0.3f, 0.05f));

    /// <summary>
    /// A run spaces its notes evenly: C, E, G and the C above start at 0, 0.07, 0.14 and 0.21 s.
    /// </summary>
    public static AudioClip ClickPlay { get; } =
        new("ClickPlay", () => new Score(0.7f).Run(Marimba, 0, 0.07f, 1, 72, 76, 79, 84).Finish(0.4f));

    /// <summary>A stack is picked up.</summary>
    public static AudioClip Nhac { get; } = new("Nhac", () => new Score(0.22f).Note(Bubble, 0, 67, 0.08f, bend: 9).Finish(0.7f, 0.06f));

    /// <summary>A stack is put down.</summary>
    public static AudioClip Dat { get; } = new("Dat", () =>
        new Score(0.25f).Note(Wood, 0, 60, 0.06f).Note(Bubble, 0, 55, 0.08f, 0.8f, bend: -7).Noise(0, 0.03f, 600, 2500, 0.5f)
            .Finish(0.6f, 0.06f));

    /// <summary>A piece hops from one cell to another.</summary>
    public static AudioClip KetHop { get; } = new("KetHop", () =>
        new Score(0.18f).Note(Wood, 0, 79, 0.04f, 0.6f).Note(Bubble, 0, 72, 0.06f, bend: 4).Finish(0.22f, 0.06f));

    public static AudioClip ObjectSpawn { get; } = new("ObjectSpawn", () =>
        new Score(0.25f).Noise(0, 0.09f, 900, 3000, 0.4f).Note(Bubble, 0.02f, 64, 0.08f, bend: 8).Finish(0.22f));

    public static AudioClip Finish { get; } = new("Finish", () => new Score(1).Run(Bell, 0, 0.06f, 1, 84, 88, 91).Finish(0.45f));

    public static AudioClip Hammer { get; } = new("Hammer", () =>
        new Score(0.5f).Note(Bubble, 0, 50, 0.16f, 1.4f, bend: -14).Note(Wood, 0, 62, 0.08f).Noise(0, 0.2f, 200, 2200, 1.6f).Finish(0.75f));

    /// <summary>
    /// The five marimba notes start between 0.01 and 0.146 s, all within the 0.16 s burst of noise.
    /// </summary>
    public static AudioClip IceBreak { get; } = new("IceBreak", () =>
        new Score(0.7f).Noise(0, 0.16f, 2500, 8000, 1.3f).Run(Marimba, 0.01f, 0.034f, 0.4f, 100, 96, 103, 93, 98).Finish(0.35f));

    public static AudioClip WoodBreak { get; } = new("WoodBreak", () =>
        new Score(0.5f).Noise(0, 0.12f, 400, 2600, 1.8f).Run(Wood, 0, 0.055f, 0.8f, 57, 64, 53, 60).Finish(0.45f));

    /// <summary>
    /// The times are absolute: the bells at 0.5 and 0.66 s lead up to a C chord at 0.86 s, where
    /// bell, keys and bass all enter. To move that landing, change all three, and the closing bells
    /// at 1.05 s with them.
    /// </summary>
    public static AudioClip Win { get; } = new("Win", () => new Score(2.4f)
        .Run(Marimba, 0, 0.11f, 1, 67, 72, 76, 79).Run(Bell, 0.5f, 0.16f, 0.9f, 81, 83).Note(Bell, 0.86f, 84, 0.7f)
        .Run(Keys, 0.86f, 0.02f, 0.5f, 60, 64, 67, 72).Note(Bass, 0.86f, 48, 0.7f, 0.8f).Run(Bell, 1.05f, 0.07f, 0.3f, 88, 91, 96)
            .Finish(0.55f));

    /// <summary>
    /// Three falling notes at 0, 0.24 and 0.48 s lead to an A minor chord at 0.75 s, made of 64 and
    /// 60 over the bass 45.
    /// </summary>
    public static AudioClip Lose { get; } = new("Lose", () => new Score(2)
        .Run(Keys, 0, 0.24f, 1, 72, 71, 69).Note(Keys, 0.75f, 64, 0.8f).Note(Keys, 0.75f, 60, 0.8f, 0.6f).Note(Bass, 0.75f, 45, 0.8f)
            .Finish(0.42f));

    public static AudioClip DrawFinish { get; } = new("DrawFinish", () => new Score(1).Run(Bell, 0, 0.08f, 1, 79, 86).Finish(0.3f));

    public static AudioClip DrawComplete { get; } = new("DrawComplete", () =>
        new Score(2).Run(Bell, 0, 0.08f, 0.8f, 72, 74, 76, 79, 81, 84, 88, 91).Note(Pad, 0, 60, 0.9f, 0.4f).Note(Pad, 0, 67, 0.9f, 0.4f)
            .Finish(0.5f));

    /// <summary>The brush, for as long as the colour button is held.</summary>
    public static AudioClip Draw { get; } = new("Draw", () =>
    {
        // Sixteen notes 0.1 s apart fill the 1.6 s exactly, so the melody keeps its beat when the
        // clip repeats. A change to the count or the step needs a matching length.
        var score = new Score(1.6f, loops: true)
            .Run(Marimba, 0, 0.1f, 0.3f, 72, 76, 79, 81, 84, 81, 79, 76, 74, 79, 81, 84, 86, 84, 79, 76);
        // Eight strokes 0.2 s apart also fill the loop. Each lasts 0.24 s and so overlaps the next
        // by 0.04 s, which leaves no gap between them.
        for (var stroke = 0; stroke < 8; stroke++) score.Noise(stroke * 0.2f, 0.24f, 1500, stroke % 2 == 0 ? 3800 : 2800, 0.6f);
        return score.Finish(0.18f);
    });

    public static IReadOnlyList<AudioClip> All { get; } =
        [Click, ClickPlay, Nhac, Dat, KetHop, ObjectSpawn, Finish, Hammer, IceBreak, WoodBreak, Win, Lose, DrawFinish, DrawComplete, Draw];
}
