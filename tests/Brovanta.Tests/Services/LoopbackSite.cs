using System.Collections.Concurrent;
using System.Net.Sockets;
using System.Text;

namespace Brovanta.Tests.Services;

/// <summary>Serves a few pages by path on a loopback address of its own; any other path is not found.</summary>
internal sealed class LoopbackSite : IDisposable
{
    private readonly TcpListener listener = Loopback.Listener();

    public LoopbackSite() => _ = Task.Run(ServeAsync);

    public Dictionary<string, string> Pages { get; } = [];

    /// <summary>Paths that send the asker on to another address.</summary>
    public Dictionary<string, string> Redirects { get; } = [];

    /// <summary>Every path that was asked for, in order.</summary>
    public ConcurrentQueue<string> Asked { get; } = [];

    public string Address => $"http://{listener.LocalEndpoint}";

    public void Dispose() => listener.Dispose();

    private async Task ServeAsync()
    {
        while (true)
        {
            using var client = await listener.AcceptTcpClientAsync();
            using var reader = new StreamReader(client.GetStream());
            var path = (await reader.ReadLineAsync())?.Split(' ')[1] ?? "";
            Asked.Enqueue(path);
            while (await reader.ReadLineAsync() is { Length: > 0 }) { }
            var found = Pages.TryGetValue(path, out var page);
            var head = Redirects.TryGetValue(path, out var next) ? $"302 Found\r\nLocation: {next}"
                : found ? "200 OK"
                : "404 Not Found";
            await client.GetStream().WriteAsync(Encoding.UTF8.GetBytes($"HTTP/1.1 {head}\r\nConnection: close\r\n\r\n{page}"));
        }
    }
}
