using Brovanta.Game.Theme.Shapes;

namespace Brovanta.Game.Theme;

/// <summary>The particles with which the game celebrates.</summary>
public static class Bursts
{
    /// <summary>Coloured scraps thrown upwards, which flutter down.</summary>
    public static ParticleStyle Confetti { get; } =
        new([.. Palette.Festive.Select(tone => new PlateArt(tone.Bottom, 4))], new Vector2(30, 17))
        {
            Life = (1.8f, 2.8f),
            Speed = (700, 2100),
            Direction = (50, 130),
            Spin = (-260, 260),
            Gravity = 900,
            Drag = 2,
            Flutters = true,
        };

    /// <summary>Small stars that fly out on all sides.</summary>
    public static ParticleStyle Sparkles { get; } = new([Icons.Get("sparkle"), Icons.Get("star")], new Vector2(48))
    {
        Speed = (250, 800),
        Zoom = (0.45f, 1),
        Drag = 3,
    };
}
