using System.Globalization;
using Brovanta.Engine.Storage;
using Brovanta.Game.Screens.Pictures;

namespace Brovanta.Game.Tools.PictureTool;

/// <summary>Reads the region positions that a drawing program exports. The file is JSON, but only its lines matter.</summary>
public static class RegionRecords
{
    private const int ClosingLines = 4;
    private const int ShortestRecord = 20;

    /// <summary>An export is a few kilobytes: a file far larger is refused rather than read.</summary>
    private const int MostBytes = 1 << 20;

    public static string PathOf(int idPicture) => $"Assets/Source/Tranh/tranh {idPicture + 1}/hexa {idPicture + 1}.json";

    /// <exception cref="IOException">The file is missing or cannot be read, or is too large to be an export.</exception>
    public static List<string> ReadLines(DataFolder folder, string name)
    {
        var text = folder.ReadText(name, MostBytes) ?? throw new FileNotFoundException($"There is no {name}.");
        using var lines = new StringReader(text);
        var all = new List<string>();
        while (lines.ReadLine() is { } line) all.Add(line);
        return all;
    }

    /// <summary>The lines that hold one region each.</summary>
    public static IEnumerable<string> Select(IEnumerable<string> file) =>
        file.SkipLast(ClosingLines).SkipWhile(line => !line.Contains("default")).Skip(1).Where(line => line.Length >= ShortestRecord);

    /// <summary>
    /// The pieces of a line that are numbers: in a sound one, the region counted from 1, then x and y. One too large for a
    /// float is infinite, and stays in its place to be refused there.
    /// </summary>
    public static float[] Numbers(string line) =>
    [
        .. line.Split(':', '"', ',', '}').SelectMany(piece =>
            float.TryParse(piece, CultureInfo.InvariantCulture, out var number) ? [number] : Array.Empty<float>()),
    ];

    /// <summary>Whether a region's middle lies on the picture, or at most half a picture beyond its edges; not if it is no number.</summary>
    public static bool IsNear(float x, float y) => Math.Abs(x) <= PictureSheet.Width && Math.Abs(y) <= PictureSheet.Height;
}
