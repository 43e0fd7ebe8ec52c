using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;

namespace Brovanta.Tests;

/// <summary>
/// Addresses of 127.0.0.0/8 that each belong to one test, so that another game or test run on the machine can neither answer
/// in a test's place nor take its ports. A system that routes only 127.0.0.1 to itself gets that address.
/// </summary>
internal static class Loopback
{
    private const int Attempts = 20;

    private static bool onlyOne;

    /// <summary>A started listener on a free port of an address of its own.</summary>
    public static TcpListener Listener() => OnOwnAddress(address =>
    {
        var listener = new TcpListener(address, 0);
        try
        {
            listener.Start();
            return listener;
        }
        catch
        {
            listener.Dispose();
            throw;
        }
    });

    /// <summary>Holds the given ports of an address of its own without listening, so that every connection to them is refused.</summary>
    public static Held Claim(IEnumerable<int> ports) => OnOwnAddress(address =>
    {
        var held = new List<Socket>();
        try
        {
            foreach (var port in ports)
            {
                held.Add(new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp));
                held[^1].Bind(new IPEndPoint(address, port));
            }

            return new Held(address, held);
        }
        catch
        {
            held.ForEach(socket => socket.Dispose());
            throw;
        }
    });

    private static T OnOwnAddress<T>(Func<IPAddress, T> take)
    {
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                return take(onlyOne ? IPAddress.Loopback : Pick());
            }
            catch (SocketException exception) when (attempt < Attempts
                && exception.SocketErrorCode is SocketError.AddressAlreadyInUse or SocketError.AddressNotAvailable)
            {
                onlyOne |= exception.SocketErrorCode == SocketError.AddressNotAvailable;
            }
        }
    }

    public sealed class Held(IPAddress address, List<Socket> sockets) : IDisposable
    {
        public IPAddress Address => address;

        public void Dispose() => sockets.ForEach(socket => socket.Dispose());
    }

    /// <summary>Clear of 127.0.x.x, where a system keeps the names of its own.</summary>
    private static IPAddress Pick() => new([127, (byte)RandomNumberGenerator.GetInt32(1, 255),
        (byte)RandomNumberGenerator.GetInt32(256), (byte)RandomNumberGenerator.GetInt32(1, 255)]);
}
