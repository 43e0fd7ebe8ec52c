namespace Brovanta.Game.Theme;

/// <summary>The colours that every screen is made of.</summary>
public static class Palette
{
    public static SKColor White => SKColors.White;

    public static SKColor Navy => new(0xFF23245C);

    public static SKColor SkyTop => new(0xFF58AAFF);

    public static SKColor SkyBottom => new(0xFF5B48D2);

    public static SKColor Cream => new(0xFFFFF8EA);

    public static SKColor CreamShade => new(0xFFFFE9C6);

    /// <summary>A sunken plate on cream.</summary>
    public static SKColor Sand => new(0xFFF1D7A8);

    /// <summary>Text on cream.</summary>
    public static SKColor Brown => new(0xFF7C4A21);

    public static SKColor Gold => new(0xFFFFD23F);

    /// <summary>A sunken plate on blue.</summary>
    public static SKColor Well => new(0x9023245C);

    public static SKColor Shadow => new(0x48161445);

    /// <summary>What a popup lays over the screen behind it.</summary>
    public static SKColor Dim => new(0xD0141540);

    public static IReadOnlyList<Tone> Festive { get; } =
        [Tone.Red, Tone.Gold, Tone.Green, Tone.Cyan, Tone.Blue, Tone.Purple, Tone.Pink, Tone.Orange];
}

/// <summary>One hue as a solid thing wears it: lit from above, with a darker lip, and an ink for outlining text on it.</summary>
public sealed record Tone(SKColor Top, SKColor Bottom, SKColor Lip, SKColor Ink)
{
    public static Tone Green { get; } = new(0xFF7FE38A, 0xFF3DC353, 0xFF268A43, 0xFF17672E);

    public static Tone Blue { get; } = new(0xFF86B0FF, 0xFF4C7DFF, 0xFF3552BE, 0xFF24348A);

    public static Tone Gold { get; } = new(0xFFFFD970, 0xFFFFAE2B, 0xFFC4761A, 0xFF8A4A0B);

    public static Tone Orange { get; } = new(0xFFFFB569, 0xFFFF8A26, 0xFFBF5A17, 0xFF8A3A08);

    public static Tone Red { get; } = new(0xFFFF8189, 0xFFEE4156, 0xFFAE2743, 0xFF7E1730);

    public static Tone Purple { get; } = new(0xFFC98DFA, 0xFFA052EE, 0xFF6E33B5, 0xFF4B2088);

    public static Tone Pink { get; } = new(0xFFFFB2DC, 0xFFFF7CC2, 0xFFC44E92, 0xFF8E2A66);

    public static Tone Cyan { get; } = new(0xFF6FE3EE, 0xFF25B9DC, 0xFF1A7FA8, 0xFF115878);

    public static Tone Grey { get; } = new(0xFFC3C7DB, 0xFF989EBD, 0xFF6A7096, 0xFF494E73);

    public static Tone Navy { get; } = new(0xFF424A9E, 0xFF2E327A, 0xFF1E2058, 0xFF161745);

    public static Tone Cream { get; } = new(0xFFFFFCF2, 0xFFFFEBC8, 0xFFD9B57C, 0xFF7C4A21);
}
