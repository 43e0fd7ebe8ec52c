using System.Globalization;
using Brovanta.Engine.Storage;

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

    /// <summary>
    /// Where a tool's file lies, named by its path with "/" between folders: under the working directory, unless another is
    /// configured. It is reached through the same layer as the data folder, so a link in its place is set aside.
    /// </summary>
    public static (DataFolder Folder, string Name) ToolFile(this Scene scene, string path)
    {
        var parts = path.Split('/');
        var folder = new DataFolder(scene.Configuration["Tools:Directory"] is { Length: > 0 } root ? root : ".", scene.Log);
        foreach (var part in parts[..^1]) folder = folder.Folder(part);
        return (folder, parts[^1]);
    }
}
