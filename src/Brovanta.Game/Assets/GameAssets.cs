namespace Brovanta.Game.Assets;

/// <summary>The files packaged with the game, by their path under the Assets folder, such as "Icons/coin.svg".</summary>
public static class GameAssets
{
    private static readonly HashSet<string> Paths = [.. typeof(GameAssets).Assembly.GetManifestResourceNames()];

    public static bool Exists(string path) => Paths.Contains(path);

    public static Stream Open(string path) =>
        typeof(GameAssets).Assembly.GetManifestResourceStream(path) ?? throw new FileNotFoundException($"No packaged asset \"{path}\".");

    public static string ReadText(string path)
    {
        using var reader = new StreamReader(Open(path));
        return reader.ReadToEnd();
    }

    public static string[] ReadLines(string path) => ReadText(path).Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries);
}
