using System.Net;
using System.Net.Sockets;
using Brovanta.Game.Online.Protocol;
using static Brovanta.Game.Online.Protocol.CCommon;

namespace Brovanta.Tests.Online;

/// <summary>A leaderboard server on a loopback address of its own that says only what a test tells it to.</summary>
internal sealed class ScriptedServer : ILocalLeaderboard, IDisposable
{
    private readonly TcpListener listener = Loopback.Listener();
    private readonly PlaytestDriver game;
    private Socket? peer;

    public ScriptedServer(PlaytestDriver game)
    {
        this.game = game;
        game.Scene.Register<ILocalLeaderboard>(this);
    }

    public static CPacket LoginResult(string name = "Ann", string country = "DE") => CPacket.Create(MT_LOGIN_RESULT).WriteInt(1)
        .WriteString("me", 10).WriteString(name, 20).WriteInt(0).WriteString(country, 3)
            .WriteInts(OnlineGame.OpenLevel, 7, 0, 0, 0, 0, 0, 0);

    public IPEndPoint Listen() => (IPEndPoint)listener.LocalEndpoint;

    /// <summary>Waits for the game to connect, and gives its first frame.</summary>
    public byte[] Accept()
    {
        game.WaitUntil(listener.Pending);
        peer?.Dispose();
        peer = listener.AcceptSocket();
        return Receive();
    }

    /// <summary>Lets the game in, with a season running.</summary>
    public void LogIn(string country = "DE")
    {
        Accept();
        Send(CPacket.Create(MT_GET_TOURNAMENT_INFO).WriteInt(7).WriteDouble(90_000).WriteInts(0, 0, 0));
        Send(LoginResult(country: country));
        game.AwaitLogin();
    }

    public byte[] Receive(double seconds = 30)
    {
        game.WaitUntil(() => peer!.Available > 0, seconds);
        using var stream = new NetworkStream(peer!);
        using var reader = new BinaryReader(stream);
        var length = reader.ReadInt32();
        return [.. BitConverter.GetBytes(length), .. reader.ReadBytes(length - sizeof(int))];
    }

    /// <summary>The bytes that the game has sent and the test has not read.</summary>
    public int Waiting => peer!.Available;

    public void Send(CPacket packet) => Send(packet.ToFrame());

    public void Send(byte[] bytes) => peer!.Send(bytes);

    public void HangUp() => peer!.Dispose();

    public void Dispose()
    {
        peer?.Dispose();
        listener.Dispose();
    }
}
