using System.Net.Sockets;
using System.Text;

namespace Brovanta.Tests.Services;

/// <summary>Serves a few pages by path on a loopback address of its own; any other path is not found.</summary>
internal sealed class LoopbackSite : IDisposable
{
    private readonly TcpListener listener = Loopback.Listener();

    public LoopbackSite() => _ = Task.Run(ServeAsync);

    public Dictionary<string, string> Pages { get; } = [];

    public string Address => $"http://{listener.LocalEndpoint}";

    public void Dispose() => listener.Dispose();

    private async Task ServeAsync()
    {
        while (true)
        {
            using var client = await listener.AcceptTcpClientAsync();
            using var reader = new StreamReader(client.GetStream());
            var found = Pages.TryGetValue((await reader.ReadLineAsync())?.Split(' ')[1] ?? "", out var page);
            while (await reader.ReadLineAsync() is { Length: > 0 }) { }
            var status = found ? "200 OK" : "404 Not Found";
            await client.GetStream().WriteAsync(Encoding.UTF8.GetBytes($"HTTP/1.1 {status}\r\nConnection: close\r\n\r\n{page}"));
        }
    }
}
