using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Brovanta.Desktop;

/// <summary>
/// On Linux the runtime takes its language data, for the dates and numbers of each language, from the system's ICU, and
/// stops the program where there is none. This looks for it first, to say what to install.
/// </summary>
internal static class SystemIcu
{
    // The versions that the runtime looks for.
    private const int Oldest = 50, Newest = 99;
    private const int StandardError = 2;

    public const string Missing =
        "Brovanta needs the system's ICU library, which is not installed. Install it and start the game again: on Debian " +
        "and Ubuntu the package libicu72 (or the libicu of your release, such as libicu74), on Fedora libicu, on Arch Linux icu.";

    /// <summary>Whether the library is there, or not needed. Touches nothing that needs it: no culture, no formatting.</summary>
    public static bool IsPresent()
    {
        if (!OperatingSystem.IsLinux() || AppContext.TryGetSwitch("System.Globalization.Invariant", out var invariant) && invariant
            || Environment.GetEnvironmentVariable("DOTNET_SYSTEM_GLOBALIZATION_INVARIANT") is "1" or "true" or "True" or "TRUE")
            return true;
        for (var version = Newest; version >= Oldest; version--)
        {
            if (!NativeLibrary.TryLoad("libicuuc.so." + version.ToString(), out var library)) continue;
            NativeLibrary.Free(library);
            return true;
        }

        return false;
    }

    /// <summary>
    /// Says so on standard error and, for a player who started the game from a desktop, in a window. Both go round what
    /// would need the library: the console looks up its encoding by culture, and so does the lookup of a native library
    /// by its short name.
    /// </summary>
    public static unsafe void SayMissing()
    {
        using (var error = new FileStream(new SafeFileHandle(StandardError, ownsHandle: false), FileAccess.Write, 1))
            error.Write(Encoding.UTF8.GetBytes(Missing + "\n"));

        if (!Console.IsErrorRedirected
            || !NativeLibrary.TryLoad(Path.Combine(AppContext.BaseDirectory, "libSDL3.so"), out var sdl)
            || !NativeLibrary.TryGetExport(sdl, "SDL_ShowSimpleMessageBox", out var show))
            return;
        fixed (byte* title = Encoding.UTF8.GetBytes(StartError.CannotStart + "\0"))
        fixed (byte* message = Encoding.UTF8.GetBytes(StartError.Wrap(Missing) + "\0"))
            ((delegate* unmanaged[Cdecl]<SDL_MessageBoxFlags, byte*, byte*, IntPtr, byte>)show)(
                SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, title, message, IntPtr.Zero);
    }
}
