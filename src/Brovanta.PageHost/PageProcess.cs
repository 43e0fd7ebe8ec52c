using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text.Json;

namespace Brovanta.PageHost;

/// <summary>The game's side: has a page loaded by this program, and ends it when it takes too long.</summary>
public static class PageProcess
{
    /// <summary>The process ends itself after this, even if the game is no longer there to end it.</summary>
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
            await using (var input = process.StandardInput.BaseStream)
                await JsonSerializer.SerializeAsync(input, request, cancellationToken: unwanted);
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

    private static ProcessStartInfo StartInfo()
    {
        // The runtime's own launcher where there is one; a self-contained build has the program's instead.
        var extension = OperatingSystem.IsWindows() ? ".exe" : "";
        var program = Path.Combine(AppContext.BaseDirectory, typeof(Page).Assembly.GetName().Name!);
        var dotnet = Path.GetFullPath(Path.Combine(RuntimeEnvironment.GetRuntimeDirectory(), "..", "..", "..", "dotnet" + extension));
        var start = File.Exists(dotnet) ? new ProcessStartInfo(dotnet, [program + ".dll"]) : new ProcessStartInfo(program + extension);
        start.RedirectStandardInput = start.RedirectStandardOutput = start.RedirectStandardError = start.CreateNoWindow = true;
        return start;
    }
}
