using System.Text;

namespace Brovanta.Pages;

/// <param name="Address">Where the bytes came from, after any redirection.</param>
public sealed record Download(Uri Address, byte[] Bytes)
{
    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');
}

/// <summary>Reads a file or a web address, never more than a given size.</summary>
public static class Downloads
{
    private static readonly Lazy<HttpClient> Client = new();

    /// <summary>The text as an address, if it is one of the web.</summary>
    public static Uri? WebAddress(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" ? uri : null;

    /// <exception cref="HttpRequestException">With a status code when the server answered with an error.</exception>
    public static async Task<Download> ReadAsync(Uri address, int mostBytes, CancellationToken cancel)
    {
        if (address.IsFile)
        {
            await using var file = File.OpenRead(address.LocalPath);
            return new Download(address, await ReadAsync(file, mostBytes, cancel));
        }

        using var response = await Client.Value.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, cancel);
        response.EnsureSuccessStatusCode();
        var reached = response.RequestMessage?.RequestUri ?? address;
        if (WebAddress(reached.AbsoluteUri) is null) throw new HttpRequestException("It leads away from the web.");

        var bytes = await ReadAsync(await response.Content.ReadAsStreamAsync(cancel), mostBytes, cancel);
        return new Download(reached, bytes);
    }

    /// <exception cref="IOException">There is more.</exception>
    public static async Task<byte[]> ReadAsync(Stream stream, int mostBytes, CancellationToken cancel)
    {
        using var all = new MemoryStream();
        var chunk = new byte[16 * 1024];
        for (int count; (count = await stream.ReadAsync(chunk, cancel)) > 0;)
        {
            if (all.Length + count > mostBytes) throw new IOException($"It is larger than {mostBytes / 1024} KB.");
            all.Write(chunk, 0, count);
        }

        return all.ToArray();
    }
}
