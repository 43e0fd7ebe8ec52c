using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Brovanta.Desktop;

/// <summary>
/// The Linux sound library prints its own complaints to standard error, nine lines where there is no sound card. The game
/// says in one line of its own why it plays without sound, so the library's are dropped.
/// </summary>
internal static unsafe class AlsaErrors
{
    public static void Silence()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var library)) return;
        // Kept loaded, so that the handler holds when the sound driver opens the same library.
        if (NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler))
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<byte*, int, byte*, int, byte*, void>, int>)setHandler)(&Ignore);
    }

    // The library passes more arguments after these, for the format; a handler that reads none may ignore them.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(byte* file, int line, byte* function, int error, byte* format)
    {
    }
}
