namespace Brovanta.Engine.Audio;

/// <summary>A timbre made of sine partials, each a multiple of the note's pitch that dies away at its own rate a second.</summary>
/// <param name="Attack">Seconds in which a note swells.</param>
/// <param name="Release">Seconds in which it fades once its length is over.</param>
public sealed record Instrument(float Attack, float Release, params (float Ratio, float Level, float Decay)[] Partials)
{
    public static Instrument Marimba { get; } = new(0.003f, 0.35f, (1, 1, 6), (4, 0.22f, 22), (9.8f, 0.04f, 60));

    public static Instrument Bell { get; } = new(0.003f, 0.9f, (1, 1, 3.2f), (2, 0.3f, 5), (3.01f, 0.1f, 8), (5.4f, 0.04f, 16));

    public static Instrument Keys { get; } =
        new(0.006f, 0.3f, (1, 1, 1.8f), (1.003f, 0.4f, 1.8f), (2, 0.35f, 3.5f), (3, 0.1f, 6), (4, 0.04f, 9));

    public static Instrument Pad { get; } = new(0.6f, 0.9f, (0.998f, 1, 0.1f), (1.002f, 0.8f, 0.1f), (2.003f, 0.2f, 0.3f));

    public static Instrument Bass { get; } = new(0.012f, 0.15f, (1, 1, 1.6f), (2, 0.4f, 3), (3, 0.1f, 6));

    public static Instrument Bubble { get; } = new(0.003f, 0.05f, (1, 1, 22), (2, 0.12f, 40));

    public static Instrument Wood { get; } = new(0.002f, 0.06f, (1, 1, 32), (2.4f, 0.5f, 55), (4.1f, 0.25f, 80));
}
