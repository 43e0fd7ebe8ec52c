using System.Text;

namespace Brovanta.Pages;

/// <param name="Address">Where the bytes came from, after any redirection.</param>
public sealed record Download(Uri Address, byte[] Bytes)
{
    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');
}

/// <summary>Reads a file or a stream, never more than a given size; the web is reached through <see cref="SiteFetcher"/>.</summary>
public static class Downloads
{
    /// <summary>The text as an address, if it is one of the web.</summary>
    public static Uri? WebAddress(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" ? uri : null;

    /// <summary>A file of a page, which the game wrote itself.</summary>
    public static async Task<Download> ReadFileAsync(Uri address, int mostBytes, CancellationToken cancel)
    {
        await using var file = File.OpenRead(address.LocalPath);
        return new Download(address, await ReadAsync(file, mostBytes, cancel));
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
