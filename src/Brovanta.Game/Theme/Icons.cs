using Brovanta.Game.Assets;

namespace Brovanta.Game.Theme;

public static class Icons
{
    private static readonly Func<string, string> Read = GameAssets.ReadText;

    /// <summary>The drawing Assets/Icons/<paramref name="name"/>.svg.</summary>
    public static SvgArt Get(string name) => Svg($"Icons/{name}.svg");

    /// <summary>Any packaged drawing, by its path under Assets.</summary>
    public static SvgArt Svg(string path) => new(path, Read);
}
