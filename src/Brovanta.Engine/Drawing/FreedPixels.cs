using System.Runtime.InteropServices;

namespace Brovanta.Engine.Drawing;

/// <summary>
/// Pixels come and go in large blocks: sprites, decoded pictures, the window's own. Once it has seen one freed, the C
/// library on Linux keeps blocks of up to 32 MB for reuse, so that a closed page of pictures or a resized window left the
/// game holding memory that it no longer used. From 64 KB up, blocks are given back to the system as they are freed: in a
/// large window most sprites are as large, and a turning board makes and drops them by the hundred.
/// Smaller ones are carved out of the library's pools, one for each thread that drew, and what is freed inside a pool
/// stays with the game: after ten levels more of the pools was free than in use. So their free pages are handed back
/// too, once the game has drawn for a while.
/// </summary>
internal static class FreedPixels
{
    private const int MmapThreshold = -3;
    private const int LeastGivenBack = 64 << 10;

    /// <summary>
    /// Handing back takes one to five milliseconds, during which drawing threads may wait on the pools; so it waits until the
    /// game has drawn nothing for a second, or, while it draws on and on, comes every three seconds, too seldom to show in
    /// the slowest frame of a hundred.
    /// </summary>
    private static readonly TimeSpan Quiet = TimeSpan.FromSeconds(1);

    private static readonly TimeSpan LongestBetween = TimeSpan.FromSeconds(3);

    private static readonly Timer HandBackTimer = new(_ => HandBackWhenQuiet());
    private static int isSet;
    private static bool canHandBack;
    private static int isHandingBack;
    private static long lastDrawn;
    private static long lastHandedBack;

    public static void GiveBack()
    {
        if (!OperatingSystem.IsLinux() || Interlocked.Exchange(ref isSet, 1) == 1) return;

        try
        {
            SetOption(MmapThreshold, LeastGivenBack);
            Volatile.Write(ref canHandBack, true);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library, which has its own ways.
        }
    }

    /// <summary>Notes that the game has drawn, so that the free pages inside the pools are handed back once it is quiet.</summary>
    public static void HandBackSoon()
    {
        if (!Volatile.Read(ref canHandBack)) return;

#pragma warning disable RS0030 // Quiet is the process's real time since it last drew, which no scene's clock tells.
        Volatile.Write(ref lastDrawn, Environment.TickCount64);
#pragma warning restore RS0030
        if (Interlocked.Exchange(ref isHandingBack, 1) == 0) HandBackTimer.Change(Quiet, Timeout.InfiniteTimeSpan);
    }

    private static void HandBackWhenQuiet()
    {
#pragma warning disable RS0030 // As above.
        var now = Environment.TickCount64;
#pragma warning restore RS0030
        var quietFor = TimeSpan.FromMilliseconds(now - Volatile.Read(ref lastDrawn));
        if (quietFor < Quiet && TimeSpan.FromMilliseconds(now - lastHandedBack) < LongestBetween)
        {
            HandBackTimer.Change(Quiet - quietFor, Timeout.InfiniteTimeSpan);
            return;
        }

        // Cleared first, so that what is freed while this runs is handed back the next time.
        Volatile.Write(ref isHandingBack, 0);
        lastHandedBack = now;
        try
        {
            Trim(0);
        }
        catch (EntryPointNotFoundException)
        {
            Volatile.Write(ref canHandBack, false);
        }
    }

    [DllImport("libc", EntryPoint = "mallopt")]
    private static extern int SetOption(int option, int value);

    [DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int Trim(nuint pad);
}
