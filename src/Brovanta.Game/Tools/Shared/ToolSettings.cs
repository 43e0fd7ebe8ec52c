using System.Globalization;

namespace Brovanta.Game.Tools.Shared;

/// <summary>What the tools read from the configuration.</summary>
public static class ToolSettings
{
    /// <summary>A whole number. One that is malformed or out of range is reported, and the fallback is used.</summary>
    public static int Setting(this Scene scene, string key, int fallback, int least = int.MinValue, int most = int.MaxValue)
    {
        if (scene.Configuration[key] is not { } text) return fallback;
        if (int.TryParse(text, CultureInfo.InvariantCulture, out var value) && value >= least && value <= most) return value;

        scene.Log.LogWarning("{Key} cannot be \"{Text}\", so it is {Fallback}.", key, text, fallback);
        return fallback;
    }

    /// <summary>Where a tool's file lies: under the working directory, unless another is configured.</summary>
    public static string ToolFile(this Scene scene, string path) => Path.Combine(scene.Configuration["Tools:Directory"] ?? "", path);
}
