using System.Net;
using System.Net.Sockets;
using System.Threading.Channels;

namespace Brovanta.Game.Online.Protocol;

/// <summary>
/// One TCP connection, from its connect to its end. It only collects what happens, for the main thread to ask about, so
/// nothing that it does late can touch the connection that replaces it.
/// </summary>
internal sealed class Connection(BackgroundWork background, ILogger log) : IDisposable
{
    private const int SendLimitMilliseconds = 250;

    // Reading pauses at this many unhandled packets, so a flood fills the peer's buffers and not our memory.
    private const int MostQueued = 256;

    private static readonly TimeSpan ConnectLimit = TimeSpan.FromSeconds(10);

    private readonly Channel<CPacket> packets = Channel.CreateBounded<CPacket>(MostQueued);
    private readonly CancellationTokenSource closing = new();
    private readonly AwaitedReplies awaited = new(background);
    private readonly OwedReplies owed = new();
    private readonly Socket socket = new(SocketType.Stream, ProtocolType.Tcp)
    {
        NoDelay = true,
        ReceiveBufferSize = CCommon.MAX_BUFFER_LENGTH,
        SendTimeout = SendLimitMilliseconds,
    };

    private volatile bool isOpen;

    public bool IsOpen => isOpen && !closing.IsCancellationRequested;

    /// <summary>It has broken, and every packet that came before the break has been taken.</summary>
    public bool HasEnded => packets.Reader.Completion.IsCompleted;

    public async Task ConnectAsync(IPEndPoint server)
    {
        using var limit = new CancellationTokenSource(ConnectLimit);
        await socket.ConnectAsync(server, limit.Token).ConfigureAwait(false);
        isOpen = true;
        _ = Task.Run(ReceiveAsync);
    }

    /// <summary>The next packet to obey, if one has come. Those that answer nothing that was asked are dropped on the way.</summary>
    public CPacket? Take()
    {
        while (packets.Reader.TryRead(out var packet))
        {
            if (owed.Settles(packet)) return packet;
            log.LogWarning("The server sent {Name} unasked; it is ignored.", CCommon.GetPacketName(packet.Id));
        }

        return null;
    }

    /// <summary>Writes one frame. A failure ends the connection, since part of the frame may have gone out.</summary>
    public bool Send(CPacket packet)
    {
        try
        {
            owed.Asked(packet.Id);
            foreach (var type in CCommon.RepliesTo(packet.Id)) awaited.Expect(type);
            var frame = packet.ToFrame();
            return socket.Send(frame) == frame.Length ? true : throw new SocketException((int)SocketError.TimedOut);
        }
        catch (Exception exception) when (exception is SocketException or ObjectDisposedException)
        {
            log.LogError("{Message}", exception.Message);
            Dispose();
            return false;
        }
    }

    public void Dispose()
    {
        closing.Cancel();
        socket.Dispose();
        packets.Writer.TryComplete();
        awaited.Dispose();
    }

    private async Task ReceiveAsync()
    {
        try
        {
            var frames = new FrameReader(new NetworkStream(socket));
            while (await frames.ReadAsync(closing.Token) is { } packet)
            {
                await packets.Writer.WriteAsync(packet, closing.Token);
                awaited.Arrived(packet);
            }
        }
        catch (Exception exception)
        {
            if (!closing.IsCancellationRequested) log.LogError("{Message}", exception.Message);
        }
        finally
        {
            Dispose();
        }
    }
}
