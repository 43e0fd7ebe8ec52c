using System.Net;
using System.Net.Sockets;

namespace Brovanta.Pages;

/// <summary>
/// The one way to the web, for pages and for every other fetch of the game. Nothing on this machine or its networks is
/// reached but the site that the game was configured with, and that is told by the address actually connected to, whatever a
/// name resolved to before. A redirect is followed only where the address asked for could have been fetched itself, and is
/// checked again at every hop. No proxy of the environment is taken: it would connect on the game's behalf, where its
/// addresses cannot be checked.
/// </summary>
public sealed class SiteFetcher : IDisposable
{
    private const int MostRedirects = 5;

    private readonly Uri site;
    private readonly HttpClient client;

    /// <param name="site">The site or service that the game was configured with: its host and port may be on this machine.</param>
    public SiteFetcher(Uri site)
    {
        this.site = site;
        client = new HttpClient(new SocketsHttpHandler { AllowAutoRedirect = false, UseProxy = false, ConnectCallback = ConnectAsync });
    }

    /// <summary>Reads one address of the web, or of the configured site, whose own redirects lead anywhere on the web.</summary>
    public static async Task<Download> ReadAsync(Uri address, int mostBytes, TimeSpan timeLimit)
    {
        using var fetcher = new SiteFetcher(address);
        using var limit = new CancellationTokenSource(timeLimit);
        return await fetcher.ReadAsync(address, mostBytes, target => Downloads.WebAddress(target.AbsoluteUri) is not null, limit.Token);
    }

    public void Dispose() => client.Dispose();

    /// <param name="mayReach">Whether the address and each one that a redirect leads to may be fetched.</param>
    /// <exception cref="HttpRequestException">With a status code when the server answered with an error.</exception>
    public async Task<Download> ReadAsync(Uri address, int mostBytes, Func<Uri, bool> mayReach, CancellationToken cancel)
    {
        if (!mayReach(address)) throw new HttpRequestException($"{address.AbsoluteUri} is not for this page.");
        if (address.IsFile) return await Downloads.ReadFileAsync(address, mostBytes, cancel);

        for (var hops = 0; ; hops++)
        {
            using var response = await client.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, cancel);
            if (!IsRedirect(response.StatusCode) || response.Headers.Location is not { } location)
            {
                response.EnsureSuccessStatusCode();
                return new Download(address, await Downloads.ReadAsync(await response.Content.ReadAsStreamAsync(cancel), mostBytes, cancel));
            }

            var next = new Uri(address, location);
            if (hops == MostRedirects) throw new HttpRequestException("It is redirected too often.");
            if (Downloads.WebAddress(next.AbsoluteUri) is null || (address.Scheme == "https" && next.Scheme != "https") || !mayReach(next))
                throw new HttpRequestException($"It is redirected to {next.AbsoluteUri}, where it may not go.");
            address = next;
        }
    }

    private static bool IsRedirect(HttpStatusCode status) => status is HttpStatusCode.MovedPermanently or HttpStatusCode.Found
        or HttpStatusCode.SeeOther or HttpStatusCode.TemporaryRedirect or HttpStatusCode.PermanentRedirect;

    private bool IsSite(string host, int port) =>
        site.Scheme is "http" or "https" && port == site.Port && string.Equals(host, site.IdnHost, StringComparison.OrdinalIgnoreCase);

    private async ValueTask<Stream> ConnectAsync(SocketsHttpConnectionContext context, CancellationToken cancel)
    {
        var (host, port) = (context.DnsEndPoint.Host, context.DnsEndPoint.Port);
        var addresses = IPAddress.TryParse(host, out var literal) ? [literal] : await Dns.GetHostAddressesAsync(host, cancel);
        var allowed = IsSite(host, port) ? addresses : [.. addresses.Where(address => !LocalAddresses.Contains(address))];
        if (allowed.Length == 0) throw new HttpRequestException($"{host} is on this machine or its network, and is not the site.");

        for (var index = 0; ; index++)
        {
            var socket = new Socket(allowed[index].AddressFamily, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
            try
            {
                await socket.ConnectAsync(allowed[index], port, cancel);
                return new NetworkStream(socket, ownsSocket: true);
            }
            catch (SocketException) when (index < allowed.Length - 1)
            {
                socket.Dispose();
            }
            catch
            {
                socket.Dispose();
                throw;
            }
        }
    }
}
