using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Brovanta.Desktop;

/// <summary>
/// The game's last words, said once however it ends: its window's close, a signal, a console's close, a log-off or a
/// shutdown. Each of those ends the game as the close does, and only after the words are said.
/// </summary>
internal sealed unsafe partial class Farewell : IDisposable
{
    private const uint EndSession = 0x0016;
    private const uint ControlC = 0, ControlBreak = 1;

    // The system gives a console's handler five seconds before it ends the process.
    private static readonly TimeSpan LongestWait = TimeSpan.FromSeconds(4);

    private static Farewell? current;

    private readonly Action words;
    private readonly ManualResetEventSlim said = new();
    private readonly PosixSignalRegistration[] signals = [];
    private int saying;

    public Farewell(Action words)
    {
        this.words = words;
        current = this;
        if (OperatingSystem.IsWindows())
        {
            // A console is there only when the game was started from one, as `dotnet run` does. A program with a window
            // hears of a log-off or a shutdown through that window, not through its console.
            SetConsoleCtrlHandler(&OnConsoleEvent, true);
            SDL_SetWindowsMessageHook(&OnWindowsMessage, IntPtr.Zero);
        }
        else
        {
            signals = [.. ((PosixSignal[])[PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP])
                .Select(signal => PosixSignalRegistration.Create(signal, CloseInstead))];
        }
    }

    /// <summary>Says the words, unless they have been said. On the main thread, between frames.</summary>
    public void Say()
    {
        if (Interlocked.Exchange(ref saying, 1) != 0) return;
        try
        {
            words();
        }
        finally
        {
            said.Set();
        }
    }

    public void Dispose()
    {
        foreach (var signal in signals) signal.Dispose();
        if (OperatingSystem.IsWindows())
        {
            SDL_SetWindowsMessageHook(null, IntPtr.Zero);
            SetConsoleCtrlHandler(&OnConsoleEvent, false);
        }

        current = null;
        said.Dispose();
    }

    /// <summary>Asks the frame loop to end, as the window's close does.</summary>
    private static bool Close()
    {
        var quit = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        return SDL_PushEvent(&quit);
    }

    private static void CloseInstead(PosixSignalContext signal) => signal.Cancel = Close();

    /// <summary>
    /// On the console's own thread. Once this returns from a close, the system ends the process, so it waits for the words.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvStdcall)])]
    private static int OnConsoleEvent(uint kind)
    {
        if (current is not { } farewell || !Close()) return 0;
        if (kind is not (ControlC or ControlBreak)) farewell.said.Wait(LongestWait);
        return 1;
    }

    /// <summary>
    /// On the main thread, inside the event pump. Once the window has answered the end of the session, the system may end
    /// the process at any moment, so the words are said here and now.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static SDLBool OnWindowsMessage(IntPtr data, MSG* message)
    {
        if (message->message == EndSession && message->wParam != 0 && current is { } farewell)
        {
            farewell.Say();
            Close();
        }

        return true;
    }

    [LibraryImport("kernel32", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool SetConsoleCtrlHandler(delegate* unmanaged[Stdcall]<uint, int> handler, [MarshalAs(UnmanagedType.Bool)] bool add);
}
