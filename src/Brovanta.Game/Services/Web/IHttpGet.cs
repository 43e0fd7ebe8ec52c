namespace Brovanta.Game.Services.Web;

/// <summary>The game's way to the web for what is no page: one GET of one address, by the same rules as pages.</summary>
public interface IHttpGet
{
    /// <summary>
    /// The body of the answer. The configured service's own host and port may be on this machine; nothing else on it or its
    /// network is reached, wherever a name or a redirect leads.
    /// </summary>
    /// <exception cref="HttpRequestException">It could not be had, or the server answered with an error.</exception>
    /// <exception cref="IOException">The answer is larger than <paramref name="mostBytes"/>.</exception>
    /// <exception cref="OperationCanceledException">It took longer than <paramref name="timeLimit"/>.</exception>
    Task<byte[]> GetAsync(Uri address, int mostBytes, TimeSpan timeLimit);
}
