using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text.Json;

namespace Brovanta.PageHost;

/// <summary>The game's side: has a page loaded by this program, and ends it when it takes too long.</summary>
public static class PageProcess
{
    /// <summary>The process ends itself after this, even if the game is still waiting for it.</summary>
    public static TimeSpan LongestLife { get; } = TimeSpan.FromSeconds(60);

    /// <exception cref="OperationCanceledException">The page is no longer wanted.</exception>
    public static async Task<Page> LoadAsync(PageRequest request, TimeSpan timeLimit, CancellationToken unwanted)
    {
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(unwanted);
        limit.CancelAfter(timeLimit);
        try
        {
            using var process = Process.Start(StartInfo())!;
            await using var ending = limit.Token.Register(process.Kill);
            process.BeginErrorReadLine();

            // Closing it, here or by the end of the game, ends the process.
            await using var input = process.StandardInput.BaseStream;
            await JsonSerializer.SerializeAsync(input, request, cancellationToken: unwanted);
            input.WriteByte((byte)'\n');
            await input.FlushAsync(unwanted);
            return await JsonSerializer.DeserializeAsync<Page>(process.StandardOutput.BaseStream, cancellationToken: unwanted)
                ?? throw new JsonException();
        }
        catch (Exception exception) when (exception is JsonException or IOException or Win32Exception)
        {
            unwanted.ThrowIfCancellationRequested();
            var error = limit.IsCancellationRequested ? "The page took too long." : "The page could not be run.";
            return new Page(request.Address) { Error = error };
        }
    }

    /// <summary>
    /// The program beside the game's own files, whatever the working directory and however the game was started. A
    /// self-contained game carries its runtime, which the program's own launcher finds beside it; otherwise the runtime
    /// that runs the game runs the program too.
    /// </summary>
    private static ProcessStartInfo StartInfo()
    {
        var folder = AppContext.BaseDirectory;
        var program = Path.Combine(folder, typeof(Page).Assembly.GetName().Name!);
        var extension = OperatingSystem.IsWindows() ? ".exe" : "";
        var dotnet = Path.GetFullPath(Path.Combine(RuntimeEnvironment.GetRuntimeDirectory(), "..", "..", "..", "dotnet" + extension));
        var start = IsSelfContained(folder) || !File.Exists(dotnet)
            ? new ProcessStartInfo(program + extension)
            : new ProcessStartInfo(dotnet, ["exec", program + ".dll"]);
        start.WorkingDirectory = folder;
        start.RedirectStandardInput = start.RedirectStandardOutput = start.RedirectStandardError = start.CreateNoWindow = true;
        return start;
    }

    private static bool IsSelfContained(string folder) =>
        Path.TrimEndingDirectorySeparator(Path.GetFullPath(RuntimeEnvironment.GetRuntimeDirectory()))
        == Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
}
