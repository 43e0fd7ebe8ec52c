using System.Text;

namespace Brovanta.Tests.Online;

/// <summary>A country service on a loopback address of its own that gives one answer to the first that asks.</summary>
internal sealed class CountryService : IDisposable
{
    private readonly System.Net.Sockets.TcpListener listener = Loopback.Listener();

    /// <param name="json">The answer's body.</param>
    public CountryService(string json) => Asked = Task.Run(async () =>
    {
        using var client = await listener.AcceptTcpClientAsync();
        var line = await new StreamReader(client.GetStream()).ReadLineAsync();
        await client.Client.SendAsync(Encoding.UTF8.GetBytes($"HTTP/1.0 200 OK\r\n\r\n{json}"));
        return line;
    });

    public string Host => $"{listener.LocalEndpoint}";

    /// <summary>The first line of the request, once it has been answered.</summary>
    public Task<string?> Asked { get; }

    public void Dispose() => listener.Dispose();
}
