using System.Diagnostics;

namespace Brovanta.Benchmarks.Window;

/// <summary>An X display of its own, tall enough for the game's window to open at a given height.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    private readonly Process server;

    public VirtualDisplay(int windowHeight)
    {
        // The game's window takes nine tenths of the display's height, in steps of 16 pixels.
        var height = windowHeight * 10 / 9 + 2;
        server = Process.Start(new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-nolisten", "tcp", "-screen", "0", $"{height}x{height}x24"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        Name = ":" + (server.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb did not start."));
    }

    /// <summary>What DISPLAY is set to for a program to use it.</summary>
    public string Name { get; }

    public void Dispose()
    {
        server.Kill();
        server.WaitForExit();
        server.Dispose();
    }
}
