using System.Net;
using System.Net.Sockets;
using Brovanta.Pages;

namespace Brovanta.PageHost;

/// <summary>
/// Fetches what one page needs. Nothing on this machine or its networks is reached but the page's own site, and that is told
/// by the address actually connected to, whatever a name resolved to before. A redirect is followed only where the address
/// asked for could have been fetched itself, and is checked again at every hop.
/// </summary>
internal sealed class SiteFetcher : IDisposable
{
    private const int MostRedirects = 5;

    private readonly Uri site;
    private readonly HttpClient client;

    /// <param name="site">The site that the game opened: its host and port may be on this machine.</param>
    public SiteFetcher(Uri site)
    {
        this.site = site;

        // A proxy would connect on the page's behalf, where its addresses cannot be checked.
        client = new HttpClient(new SocketsHttpHandler { AllowAutoRedirect = false, UseProxy = false, ConnectCallback = ConnectAsync });
    }

    public void Dispose() => client.Dispose();

    /// <param name="mayReach">Whether the address and each one that a redirect leads to may be fetched.</param>
    /// <exception cref="HttpRequestException">With a status code when the server answered with an error.</exception>
    public async Task<Download> ReadAsync(Uri address, int mostBytes, Func<Uri, bool> mayReach, CancellationToken cancel)
    {
        if (!mayReach(address)) throw new HttpRequestException($"{address.AbsoluteUri} is not for this page.");
        if (address.IsFile) return await Downloads.ReadAsync(address, mostBytes, cancel);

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
