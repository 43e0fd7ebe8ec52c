using System.Diagnostics;

namespace Brovanta.Tests.Engine;

/// <summary>Entries that are not files of the game's own, made by the system's commands: a hard link and a FIFO.</summary>
internal static class Strangers
{
    /// <summary>A second name for the target, at the path.</summary>
    public static void HardLink(string path, string target) => Run("ln", target, path);

    public static void Fifo(string path) => Run("mkfifo", path);

    /// <summary>Runs what may hold its thread up for good, and fails rather than waits past the limit.</summary>
    public static async Task Within(TimeSpan limit, Action action) =>
        await Task.Factory.StartNew(action, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default).WaitAsync(limit);

    private static void Run(string command, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(command, arguments) { RedirectStandardError = true })!;
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, process.StandardError.ReadToEnd());
    }
}
