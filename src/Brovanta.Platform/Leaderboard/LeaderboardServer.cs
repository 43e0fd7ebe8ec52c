/*
 * Accepts loopback TCP connections and answers leaderboard requests on them. The first call of
 * Listen starts the listener and a loop that gives each client its own Serve task and
 * LeaderboardSession, while the sessions share one store. The lock keeps Listen and Dispose apart,
 * and cancelling the token source ends the loop and the open connections.
 */
using System.Net;
using System.Net.Sockets;
using Brovanta.Game.Online.Protocol;

namespace Brovanta.Platform.Leaderboard;

/// <summary>A leaderboard server inside the process, on a free loopback port. It does nothing until it is first asked for.</summary>
public sealed class LeaderboardServer(LeaderboardStore store, ILogger log) : ILocalLeaderboard, IDisposable
{
    private readonly Lock gate = new();
    private readonly CancellationTokenSource stopping = new();
    private TcpListener? listener;

    public IPEndPoint Listen()
    {
        lock (gate)
        {
            // Checked inside the lock, so no listener can be started once Dispose has run.
            ObjectDisposedException.ThrowIf(stopping.IsCancellationRequested, this);
            if (listener is null)
            {
                // Port 0 lets the system choose, so the real port is known only after Start and is
                // read from LocalEndpoint.
                var started = new TcpListener(IPAddress.Loopback, 0);
                started.Start();
                listener = started;
                RunAlone(async () =>
                {
                    while (await started.AcceptTcpClientAsync(stopping.Token) is var client) RunAlone(() => Serve(client));
                });
            }

            return (IPEndPoint)listener.LocalEndpoint;
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            stopping.Cancel();
            listener?.Dispose();
        }
    }

    private async Task Serve(TcpClient client)
    {
        using (client)
        {
            client.NoDelay = true;
            var (stream, session) = (client.GetStream(), new LeaderboardSession(store));
            var frames = new FrameReader(stream);
            // Requests on a connection are handled one at a time, and the replies to each go out
            // in a single write. A null frame ends the loop and closes the client.
            while (await frames.ReadAsync(stopping.Token) is { } request)
                await stream.WriteAsync(session.Answer(request).SelectMany(reply => reply.ToFrame()).ToArray(), stopping.Token);
        }
    }

    /// <summary>Whatever goes wrong on one connection ends only that one.</summary>
    private void RunAlone(Func<Task> work) => Task.Run(async () =>
    {
        try
        {
            await work();
        }
        catch (Exception exception)
        {
            // Nothing is logged during shutdown or when the socket itself fails, as when a client
            // breaks off.
            if (!stopping.IsCancellationRequested && exception is not IOException { InnerException: SocketException })
                log.LogWarning("The local leaderboard dropped a connection: {Reason}", exception.Message);
        }
    });
}
