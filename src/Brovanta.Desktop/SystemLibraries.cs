using System.Runtime.InteropServices;
using System.Text.RegularExpressions;

namespace Brovanta.Desktop;

/// <summary>
/// On Linux the drawing libraries beside the game need some of the system's own, fontconfig above all. Without one, every
/// drawing type fails as it starts, far from the cause. This loads them first, to say what to install.
/// </summary>
internal static partial class SystemLibraries
{
    private static readonly string[] Beside = ["libSkiaSharp.so", "libHarfBuzzSharp.so"];

    /// <summary>A system library that the libraries beside the game need, by its file, with its packages on common systems.</summary>
    private static readonly Dictionary<string, (string Name, string Debian, string Fedora, string Arch)> Known = new()
    {
        ["libfontconfig.so.1"] = ("fontconfig", "libfontconfig1", "fontconfig", "fontconfig"),
        ["libfreetype.so.6"] = ("FreeType", "libfreetype6", "freetype", "freetype2"),
        ["libexpat.so.1"] = ("Expat", "libexpat1", "expat", "expat"),
        ["libpng16.so.16"] = ("libpng", "libpng16-16", "libpng", "libpng"),
        ["libstdc++.so.6"] = ("C++", "libstdc++6", "libstdc++", "gcc-libs"),
    };

    /// <summary>Throws the reason for the player when a library that drawing needs is missing.</summary>
    /// <exception cref="StartupException">A library is missing.</exception>
    public static void Check()
    {
        if (!OperatingSystem.IsLinux()) return;
        foreach (var name in Beside)
        {
            try
            {
                NativeLibrary.Free(NativeLibrary.Load(Path.Combine(AppContext.BaseDirectory, name)));
            }
            catch (DllNotFoundException exception)
            {
                throw new StartupException(Explain(name, exception.Message));
            }
        }
    }

    /// <summary>What to install, from the loader's complaint about one of the libraries beside the game.</summary>
    internal static string Explain(string beside, string complaint)
    {
        if (MissingFile().Match(complaint) is not { Success: true } found)
            return $"Brovanta cannot load its own {beside}: {complaint}";

        var file = found.Groups[1].Value;
        if (file == beside)
            return $"Brovanta cannot find its own {beside}: unpack the game's whole folder again, and start it from there.";
        return Known.TryGetValue(file, out var library)
            ? $"Brovanta needs the system's {library.Name} library ({file}), which is not installed. Install it and start the " +
              $"game again: on Debian and Ubuntu the package {library.Debian}, on Fedora {library.Fedora}, on Arch Linux {library.Arch}."
            : $"Brovanta needs the system's library {file}, which is not installed. Install the package that holds it and " +
              "start the game again.";
    }

    // As in "libfontconfig.so.1: cannot open shared object file", or "…: file too short" for a file that is no library.
    [GeneratedRegex(@"([\w.+-]+\.so(?:\.\d+)*): ")]
    private static partial Regex MissingFile();
}
