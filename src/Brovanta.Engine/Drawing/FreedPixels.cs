using System.Runtime.InteropServices;

namespace Brovanta.Engine.Drawing;

/// <summary>
/// Pixels come and go in large blocks: sprites, decoded pictures, the window's own. Once it has seen one freed, the C
/// library on Linux keeps blocks of up to 32 MB for reuse, so that a closed page of pictures or a resized window left the
/// game holding memory that it no longer used. From a megabyte up, blocks are given back to the system as they are freed.
/// </summary>
internal static class FreedPixels
{
    private const int MmapThreshold = -3;
    private const int LeastGivenBack = 1 << 20;

    private static int isSet;

    public static void GiveBack()
    {
        if (!OperatingSystem.IsLinux() || Interlocked.Exchange(ref isSet, 1) == 1) return;

        try
        {
            SetOption(MmapThreshold, LeastGivenBack);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library, which has its own ways.
        }
    }

    [DllImport("libc", EntryPoint = "mallopt")]
    private static extern int SetOption(int option, int value);
}
