namespace Brovanta.Game.Theme;

/// <summary>The three ways in which text is set. Sizes in use: 76 titles, 60 buttons, 44 values, 38 running text, 32 captions.</summary>
public static class Lettering
{
    /// <summary>White with a thick outline, in the ink of what it stands on; navy when no tone is given.</summary>
    public static TextStyle Outlined(float size, Tone? on = null) => new(size, Palette.White) { Outline = on?.Ink ?? Palette.Navy };

    /// <summary>Brown, for cream panels.</summary>
    public static TextStyle OnCream(float size) => new(size, Palette.Brown);

    /// <summary>White without an outline, for dark plates.</summary>
    public static TextStyle OnDark(float size) => new(size, Palette.White);
}
