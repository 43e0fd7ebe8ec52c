using Brovanta.Engine.Drawing;
using SkiaSharp;

namespace Brovanta.Playtest;

/// <summary>What is on the screen.</summary>
public static class ScreenCommands
{
    /// <summary>The target's place on the 1080 × 1920 screen, from the top left.</summary>
    public static Vector2 Where(this PlaytestDriver game, string target) => Targets.ToTopLeft(Targets.Locate(game.Scene, target));

    public static IReadOnlyList<string> Controls(this PlaytestDriver game) =>
        [.. Targets.Reachable(game.Scene).Select(control => control.Name).Distinct()];

    public static bool CanReach(this PlaytestDriver game, string control) => game.Controls().Contains(control);

    /// <summary>The text of every visible label, without the space in which a translated one may end.</summary>
    public static IReadOnlyList<string> Texts(this PlaytestDriver game) =>
        [.. TextAudit.VisibleLabels(game.Scene).Select(label => label.Text.TrimEnd(' '))];

    public static void Shot(this PlaytestDriver game, string file, int width = 540, int height = 960)
    {
        var viewport = game.Scene.Viewport;
        var before = viewport.PixelSize;
        viewport.Resize(width, height);
        using var pixels = new SKBitmap(width, height);
        using (var renderer = new Renderer(game.Scene)) renderer.Draw(pixels);
        viewport.Resize(before.Width, before.Height);

        using var image = SKImage.FromBitmap(pixels);
        using var png = image.Encode();
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        File.WriteAllBytes(file, png.ToArray());
    }
}
