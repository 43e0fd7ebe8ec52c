/*
 * Fetches through SiteFetcher, passing on the caller's limits on size and time, and returns the
 * bytes.
 */
using Brovanta.Game.Services.Web;
using Brovanta.Pages;

namespace Brovanta.Platform.Web;

internal sealed class CheckedHttpGet : IHttpGet
{
    public async Task<byte[]> GetAsync(Uri address, int mostBytes, TimeSpan timeLimit) =>
        (await SiteFetcher.ReadAsync(address, mostBytes, timeLimit)).Bytes;
}
