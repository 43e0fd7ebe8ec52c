namespace Brovanta.Engine.Storage;

/// <summary>Keeps a file that cannot be used beside the one that replaces it, under the first free name.</summary>
internal static class DamagedFile
{
    /// <param name="companions">Endings of files that belong to it, such as a database's log; each is moved with it.</param>
    /// <returns>The new name.</returns>
    public static string MoveAside(string path, params string[] companions)
    {
        var target = Enumerable.Range(1, int.MaxValue).Select(number => $"{path}.damaged-{number}").First(name => !File.Exists(name));
        File.Move(path, target);
        foreach (var suffix in companions)
            if (File.Exists(path + suffix)) File.Move(path + suffix, target + suffix, overwrite: true);
        return target;
    }
}
