using System.Net;
using System.Net.Sockets;

namespace Brovanta.Game.Online.Protocol;

internal static class ServerAddress
{
    /// <summary>The host's last IPv6 address, or else its last IPv4 address. It waits for the name service.</summary>
    public static IPAddress GetIPAddress(string hostName, ILogger log)
    {
        var all = Dns.GetHostAddresses(hostName);
        var v4 = all.LastOrDefault(address => address.AddressFamily == AddressFamily.InterNetwork);
        var v6 = all.LastOrDefault(address => address.AddressFamily == AddressFamily.InterNetworkV6 && Socket.OSSupportsIPv6);
        log.LogDebug("Public IPv4: {Address}", v4?.ToString() ?? "");
        log.LogDebug("Public IPv6: {Address}", v6?.ToString() ?? "");
        return v6 ?? v4 ?? throw new SocketException((int)SocketError.HostNotFound);
    }
}
