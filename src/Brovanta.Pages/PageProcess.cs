using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text.Json;

namespace Brovanta.Pages;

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
            await JsonSerializer.SerializeAsync(input, request, PageJson.Default.PageRequest, unwanted);
            input.WriteByte((byte)'\n');
            await input.FlushAsync(unwanted);
            return await JsonSerializer.DeserializeAsync(process.StandardOutput.BaseStream, PageJson.Default.Page, unwanted)
                ?? throw new JsonException();
        }
        catch (Exception exception) when (exception is JsonException or IOException or Win32Exception)
        {
            unwanted.ThrowIfCancellationRequested();
            var error = limit.IsCancellationRequested ? "The page took too long." : "The page could not be run.";
            return new Page(request.Address) { Error = error };
        }
    }

    /// <summary>The program that loads pages, beside the game's own files.</summary>
    private const string Host = "Brovanta.PageHost";

    /// <summary>The program beside the game's own files, whatever the working directory and however the game was started.</summary>
    private static ProcessStartInfo StartInfo()
    {
        var folder = AppContext.BaseDirectory;
        var program = Path.Combine(folder, Host);
        var extension = OperatingSystem.IsWindows() ? ".exe" : "";
        var start = Launcher("dotnet" + extension, folder) is { } dotnet
            ? new ProcessStartInfo(dotnet, ["exec", program + ".dll"])
            : new ProcessStartInfo(program + extension);
        start.WorkingDirectory = folder;
        start.RedirectStandardInput = start.RedirectStandardOutput = start.RedirectStandardError = start.CreateNoWindow = true;
        return start;
    }

    /// <summary>
    /// The runtime's launcher: the one that runs the game, or for a game compiled to native code the one on the path.
    /// None for a game that carries its own runtime, or where none is found: the program's own launcher then finds the
    /// runtime itself.
    /// </summary>
    private static string? Launcher(string name, string folder)
    {
        if (!RuntimeFeature.IsDynamicCodeSupported)
        {
            if (File.Exists(Path.Combine(folder, "System.Private.CoreLib.dll"))) return null;

            return (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
                .Select(directory => Path.Combine(directory, name)).FirstOrDefault(File.Exists);
        }

        var beside = Path.GetFullPath(Path.Combine(RuntimeEnvironment.GetRuntimeDirectory(), "..", "..", "..", name));
        return IsSelfContained(folder) || !File.Exists(beside) ? null : beside;
    }

    private static bool IsSelfContained(string folder) =>
        Path.TrimEndingDirectorySeparator(Path.GetFullPath(RuntimeEnvironment.GetRuntimeDirectory()))
        == Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
}
