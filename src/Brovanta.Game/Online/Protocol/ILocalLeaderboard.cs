using System.Net;

namespace Brovanta.Game.Online.Protocol;

/// <summary>The server that the client talks to when no host is configured.</summary>
public interface ILocalLeaderboard
{
    /// <summary>Starts it unless it is running, and says where it listens. Safe on any thread.</summary>
    IPEndPoint Listen();
}
