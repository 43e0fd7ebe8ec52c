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
    private const int WindowProcedure = -4;

    // The system gives a console's handler five seconds before it ends the process.
    private static readonly TimeSpan LongestWait = TimeSpan.FromSeconds(4);

    private static Farewell? current;
    private static IntPtr sdlProcedure;

    private readonly Action words;
    private readonly ManualResetEventSlim said = new();
    private readonly PosixSignalRegistration[] signals = [];
    private readonly IntPtr window;
    private int saying;

    /// <param name="window">On Windows, the handle of the game's window.</param>
    public Farewell(Action words, IntPtr window)
    {
        this.words = words;
        this.window = window;
        current = this;
        if (OperatingSystem.IsWindows())
        {
            // A console is there only when the game was started from one, as `dotnet run` does. A program with a window
            // hears of a log-off or a shutdown through that window, not through its console. That news is sent straight
            // to the window's procedure, past the event queue, so the game's own procedure goes before the window's.
            SetConsoleCtrlHandler(&OnConsoleEvent, true);
            delegate* unmanaged[Stdcall]<IntPtr, uint, UIntPtr, IntPtr, IntPtr> procedure = &OnWindowMessage;
            if (window != IntPtr.Zero) sdlProcedure = SetWindowLongPtr(window, WindowProcedure, (IntPtr)procedure);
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
            if (sdlProcedure != IntPtr.Zero) SetWindowLongPtr(window, WindowProcedure, sdlProcedure);
            SetConsoleCtrlHandler(&OnConsoleEvent, false);
        }

        // The words stay said: a console's handler may still be waiting for them.
        current = null;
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
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvStdcall)])]
    private static IntPtr OnWindowMessage(IntPtr window, uint message, UIntPtr wParam, IntPtr lParam)
    {
        if (message == EndSession && wParam != 0 && current is { } farewell)
        {
            farewell.Say();
            Close();
        }

        return CallWindowProc(sdlProcedure, window, message, wParam, lParam);
    }

    [LibraryImport("kernel32", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool SetConsoleCtrlHandler(delegate* unmanaged[Stdcall]<uint, int> handler, [MarshalAs(UnmanagedType.Bool)] bool add);

    [LibraryImport("user32", EntryPoint = "SetWindowLongPtrW")]
    private static partial IntPtr SetWindowLongPtr(IntPtr window, int index, IntPtr value);

    [LibraryImport("user32", EntryPoint = "CallWindowProcW")]
    private static partial IntPtr CallWindowProc(IntPtr procedure, IntPtr window, uint message, UIntPtr wParam, IntPtr lParam);
}
