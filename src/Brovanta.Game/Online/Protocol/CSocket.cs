using System.Net;
using Brovanta.Game.Online.Account;
using Brovanta.Game.Online.Session;
using Brovanta.Game.Services.Ads;
using static Brovanta.Game.Online.Protocol.CCommon;

namespace Brovanta.Game.Online.Protocol;

/// <summary>
/// The game's one connection to the leaderboard server: connecting, the packet pump and the heart beat. Main thread only.
/// </summary>
public sealed class CSocket(Scene scene) : IDisposable
{
    public const float HeartBeatInterval = 120;
    public const float HeartBeatTimeout = 120;

    private Connection? connection;
    private string password = "";

    public static CSocket Instance => Scene.Current.Get<CSocket>();

    public int ConnectType { get; private set; }

    public string UserID { get; private set; } = "";

    /// <summary>The place in the port table of the next connect.</summary>
    public int CountConnect { get; private set; }

    public bool FirstConnect { get; private set; }

    /// <summary>The connection has come up and the pump has yet to log in on it.</summary>
    public bool IsOnConnect { get; private set; }

    public bool IsConnected => connection is { IsOpen: true };

    public float HeartBeatTime { get; private set; }

    public bool HeartBeatReceived { get; private set; } = true;

    public DateTimeOffset HeartBeatSendTime { get; private set; } = scene.Host.Clock.GetUtcNow();

    /// <summary>The round trip of the last answered heart beat, in milliseconds.</summary>
    public double HeartBeatPingtime { get; private set; }

    private ILogger Log => scene.Log;

    private static int PortCount => Math.Clamp(PluginController.Instance.count_port, 1, SERVER_PORT.Count);

    private TimeSpan SinceHeartBeat => scene.Host.Clock.GetUtcNow() - HeartBeatSendTime;

    public void StartSocket(int connectType, string userId, string userPassword)
    {
        Drop();
        (ConnectType, UserID, password) = (connectType, userId, userPassword);
        if (!FirstConnect)
        {
            (FirstConnect, CountConnect) = (true, scene.Random.Next(PortCount));
            Log.LogDebug("CountConnect: {Index}", CountConnect);
        }

        _ = Connect();
    }

    /// <summary>Writes one frame and says whether it went out. A lost one is not sent again.</summary>
    public bool Send(CPacket packet)
    {
        if (connection is not { IsOpen: true })
        {
            Log.LogError("Message {Name} was not sent: there is no connection.", GetPacketName(packet.Id));
            return false;
        }

        if (connection.Send(packet)) return true;
        OnDisconnect();
        return false;
    }

    /// <summary>The pump: one fixed step, which hands out one packet at the most.</summary>
    public void ProcessQueue()
    {
        if (IsOnConnect)
        {
            IsOnConnect = false;
            if (ConnectType == CT_AUTO_REGISTER) CPacketHandler.Instance.RequestAutoRegister();
            else CPacketHandler.Instance.RequestLogin(UserID, password);
        }

        // A break counts only after the packets before it, or a last login reply would leave the player logged in to nothing.
        if (connection?.Take() is { } packet) Handle(packet);
        else if (connection is { HasEnded: true }) OnDisconnect();

        SendHeartBeat();
    }

    public void OnHeartBeat() => (HeartBeatPingtime, HeartBeatReceived, HeartBeatTime) = (SinceHeartBeat.TotalMilliseconds, true, 0);

    public void Close()
    {
        Log.LogDebug("close socket");
        if (connection is not null) OnDisconnect();
    }

    public void Restart()
    {
        Close();
        StartSocket(ConnectType, UserID, password);
    }

    public void Dispose() => Drop();

    private async Task Connect()
    {
        Connection? attempt = null;
        try
        {
            attempt = connection = new Connection(scene.Background, Log);
            var server = await FindServer();
            if (attempt != connection) return;

            Log.LogDebug("Port: {Port}", server.Port);
            CountConnect = (CountConnect + 1) % PortCount;
            await scene.Background.Track(attempt.ConnectAsync(server));
            if (attempt != connection) return;

            Log.LogDebug("connect completed");
            Log.LogDebug("client connected");
            Log.LogDebug("OnConnect");
            (IsOnConnect, CGlobal.Instance.GameLogic) = (true, null);
        }
        catch (Exception exception)
        {
            if (attempt == connection) OnConnectFail(exception);
        }
    }

    private Task<IPEndPoint> FindServer()
    {
        var (host, port) = (scene.Configuration["Leaderboard:Host"], SERVER_PORT[CountConnect]);
        return string.IsNullOrWhiteSpace(host)
            ? scene.Background.Run(scene.Get<ILocalLeaderboard>().Listen)
            : scene.Background.Run(() => new IPEndPoint(ServerAddress.GetIPAddress(host.Trim(), Log), port));
    }

    private void OnConnectFail(Exception error)
    {
        Log.LogError("client closed before connected: {Kind} {Message}", error.GetType().Name, error.Message);
        CGlobal.Instance.IsFirstLogin = true;
        Log.LogDebug("close socket");
        OnDisconnect();
    }

    private void OnDisconnect()
    {
        Drop();
        CGlobal.Instance.ClientStage = CGlobal.CS_BEFORE_LOGIN;
        UserController.Instance.LoginFail();
    }

    /// <summary>Forgets the connection with all that belongs to it: its packets and the heart beat that it still owes.</summary>
    private void Drop()
    {
        connection?.Dispose();
        (connection, IsOnConnect, HeartBeatReceived) = (null, false, true);
    }

    private void Handle(CPacket packet)
    {
        try
        {
            CPacketHandler.Instance.OnReceive(packet);
        }
        catch (InvalidDataException exception)
        {
            Log.LogError("A packet was dropped: {Message}", exception.Message);
        }
    }

    private void SendHeartBeat()
    {
        HeartBeatTime += Scene.FixedDeltaTime;
        if (HeartBeatTime <= HeartBeatInterval) return;

        if (HeartBeatReceived)
        {
            HeartBeatTime = 0;
            if (!IsConnected || !Send(CPacket.Create(MT_HEART_BEAT))) return;
            (HeartBeatReceived, HeartBeatSendTime) = (false, scene.Host.Clock.GetUtcNow());
            Log.LogDebug("send inteval");
        }
        else if (SinceHeartBeat.TotalSeconds > HeartBeatTimeout)
        {
            Close();
            HeartBeatTime = 0;
            Log.LogDebug("connect timeout");
        }
    }
}
