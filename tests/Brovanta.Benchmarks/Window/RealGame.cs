// The real program runs in real time, and how long to wait for it is real time too.
#pragma warning disable RS0030
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Numerics;
using Microsoft.Data.Sqlite;

namespace Brovanta.Benchmarks.Window;

/// <summary>The real program in its window on the present X display, worked with xdotool.</summary>
internal sealed class RealGame : IDisposable
{
    private const string SlowFrame = "Slow frame: ";

    private readonly Process process;
    private readonly string dataDirectory;
    private readonly string window;
    private readonly string? display;
    private int width;
    private readonly ConcurrentQueue<string> log = new();

    /// <param name="display">Another X display than the present one.</param>
    public RealGame(string program, string dataDirectory, string? display = null)
    {
        (this.dataDirectory, this.display) = (dataDirectory, display);
        var clock = Stopwatch.StartNew();
        string[] arguments = ["--verbose", "--data-dir", dataDirectory];
        var start = program.EndsWith(".dll", StringComparison.Ordinal)
            ? new ProcessStartInfo("dotnet", [program, .. arguments])
            : new ProcessStartInfo(program, arguments);
        start.RedirectStandardError = true;
        if (display is not null) start.Environment["DISPLAY"] = display;
        process = Process.Start(start)!;
        while (process.StandardError.ReadLine() is var line && line != "First frame shown")
        {
            if (line is null) throw new InvalidOperationException("The game did not start.");
        }

        FirstFrame = clock.Elapsed;
        Task.Run(() =>
        {
            while (process.StandardError.ReadLine() is { } line) log.Enqueue(line);
        });
        window = Xdotool("search --name ^Brovanta$").Split('\n')[0];
        width = int.Parse(Xdotool($"getwindowgeometry --shell {window}").Split('\n').First(line => line.StartsWith("WIDTH=")).Split('=')[1]);
    }

    /// <summary>The game's program, or its main assembly. bench.sh sets the variable, and gives the game a display.</summary>
    public static string? Program => Environment.GetEnvironmentVariable("BROVANTA_PROGRAM");

    public TimeSpan FirstFrame { get; }

    public double ResidentMegabytes => Fresh().WorkingSet64 / 1024.0 / 1024;

    /// <summary>The frames over 33 ms since this was last asked for, in milliseconds.</summary>
    public List<int> TakeSlowFrames()
    {
        var slow = log.Where(line => line.StartsWith(SlowFrame, StringComparison.Ordinal))
            .Select(line => int.Parse(line[SlowFrame.Length..^3])).ToList();
        log.Clear();
        return slow;
    }

    public double PercentOfACore(TimeSpan over)
    {
        var before = Fresh().TotalProcessorTime;
        Thread.Sleep(over);
        return 100 * ((Fresh().TotalProcessorTime - before) / over);
    }

    /// <summary>Without a window manager there is no minimising; an unmapped window is the same to the game.</summary>
    public void Minimise() => Xdotool($"windowunmap {window}");

    public static RealGame Start(PlaytestDriver folders, string program, (string Key, object Value)[] settings, string? display = null)
    {
        folders.Reset();
        foreach (var (key, value) in settings) folders.Set(key, value);
        folders.Kill();
        return new RealGame(program, folders.DataDirectory, display);
    }

    /// <summary>The window's width in pixels.</summary>
    public int Width => width;

    /// <summary>Resizes the window, and gives the game a moment to draw at the new size.</summary>
    public void Resize(int width, int height)
    {
        Xdotool($"windowsize --sync {window} {width} {height}");
        this.width = width;
        Thread.Sleep(1500);
    }

    /// <summary>Points are on the screen of 1080 × 1920, from the top left, whatever the window's size.</summary>
    public void Click(Vector2 point) => Xdotool($"{Move(point)} sleep 0.03 click 1");

    /// <summary>Presses a key, by its X name (as Return or Escape), in the window under the pointer.</summary>
    public void Key(string name) => Xdotool($"key {name}");

    public void Drag(Vector2 from, Vector2 to) =>
        Xdotool($"{Move(from)} mousedown 1 sleep 0.03 {Move(to)} sleep 0.03 mouseup 1 sleep 0.05");

    public Dictionary<string, string> Stored()
    {
        using var connection =
            new SqliteConnection($"Data Source={Path.Combine(dataDirectory, "settings.db")};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var rows = new SqliteCommand("SELECT key, value FROM settings", connection).ExecuteReader();
        var values = new Dictionary<string, string>();
        while (rows.Read()) values[rows.GetString(0)] = rows.GetString(1);
        return values;
    }

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
    }

    private string Xdotool(string arguments)
    {
        var start = new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true };
        if (display is not null) start.Environment["DISPLAY"] = display;
        using var tool = Process.Start(start)!;
        return tool.StandardOutput.ReadToEnd();
    }

    private string Move(Vector2 point)
    {
        var scale = width / 1080f;
        return $"mousemove --window {window} {point.X * scale:0} {point.Y * scale:0}";
    }

    private Process Fresh()
    {
        process.Refresh();
        return process;
    }
}
