using System.Runtime.InteropServices;

namespace Brovanta.Desktop;

/// <summary>
/// On Linux the runtime takes its language data, for the dates and numbers of each language, from the system's ICU, and
/// stops the program where there is none. This looks for it first, to say what to install.
/// </summary>
internal static class SystemIcu
{
    // The versions that the runtime looks for.
    private const int Oldest = 50, Newest = 99;

    public const string Missing =
        "Brovanta needs the system's ICU library, which is not installed. Install it and start the game again: on Debian " +
        "and Ubuntu the package libicu72 (or the libicu of your release, such as libicu74), on Fedora libicu, on Arch Linux icu.";

    /// <summary>Whether the library is there, or not needed. Touches nothing that needs it: no culture, no formatting.</summary>
    public static bool IsPresent()
    {
        if (!OperatingSystem.IsLinux() || AppContext.TryGetSwitch("System.Globalization.Invariant", out var invariant) && invariant)
            return true;
        for (var version = Newest; version >= Oldest; version--)
        {
            if (!NativeLibrary.TryLoad("libicuuc.so." + version.ToString(), out var library)) continue;
            NativeLibrary.Free(library);
            return true;
        }

        return false;
    }
}
