using System.Net;
using System.Net.NetworkInformation;
using System.Net.Sockets;

namespace Brovanta.Pages;

/// <summary>
/// Addresses where other programs listen that nothing from outside may reach: those of this machine's own interfaces and
/// gateways and of the networks that they are on, and every range that is not of the public internet (loopback, link-local,
/// private, shared, documentation, benchmarking, group and reserved), in IPv4 and in IPv6, also where an IPv6 address carries
/// an IPv4 one.
/// </summary>
public static class LocalAddresses
{
    private static readonly (uint Start, int Bits)[] Version4 =
    [
        (0x00000000, 8), // this network, 0.0.0.0 among it
        (0x0A000000, 8),
        (0x64400000, 10), // shared by a provider's customers
        (0x7F000000, 8),
        (0xA9FE0000, 16),
        (0xAC100000, 12),
        (0xC0000000, 24), // protocol assignments
        (0xC0000200, 24), // documentation
        (0xC0586300, 24), // the relays of 6to4, withdrawn
        (0xC0A80000, 16),
        (0xC6120000, 15), // benchmarking
        (0xC6336400, 24), // documentation
        (0xCB007100, 24), // documentation
        (0xE0000000, 3), // groups, the reserved rest and the broadcast address
    ];

    /// <summary>Networks narrower than this are the machine's own surroundings; a wider one is no single network.</summary>
    private const int NarrowestOwn4 = 16, NarrowestOwn6 = 48;

    public static bool Contains(IPAddress address)
    {
        if (address.AddressFamily is not (AddressFamily.InterNetwork or AddressFamily.InterNetworkV6)) return true;

        var carried = Carried(address);
        return IsReserved(address) || (carried is not null && IsReserved(carried)) || IsOwn(address) || (carried is not null && IsOwn(carried));
    }

    /// <summary>Whether the address is of this machine: one of its interfaces or gateways, or on a network of an interface.</summary>
    public static bool IsOwn(IPAddress address)
    {
        if (address.IsIPv4MappedToIPv6) address = address.MapToIPv4();
        try
        {
            foreach (var face in NetworkInterface.GetAllNetworkInterfaces())
            {
                var properties = face.GetIPProperties();
                if (properties.GatewayAddresses.Any(gateway => Same(gateway.Address, address))) return true;
                foreach (var own in properties.UnicastAddresses)
                {
                    var narrowest = own.Address.AddressFamily == AddressFamily.InterNetwork ? NarrowestOwn4 : NarrowestOwn6;
                    if (Same(own.Address, address)
                        || (own.PrefixLength >= narrowest && own.Address.AddressFamily == address.AddressFamily
                            && InPrefix(own.Address.GetAddressBytes(), address.GetAddressBytes(), own.PrefixLength)))
                        return true;
                }
            }

            return false;
        }
        catch (NetworkInformationException)
        {
            // Where the machine's addresses cannot be told, none can be told apart from them.
            return true;
        }
    }

    private static bool IsReserved(IPAddress address)
    {
        if (address.AddressFamily == AddressFamily.InterNetwork) return IsReserved4(address.GetAddressBytes());

        var bytes = address.GetAddressBytes();
        if (address.IsIPv4MappedToIPv6 || IsNat64(bytes) || Is6To4(bytes)) return false; // told by the address that it carries

        // Only 2000::/3 is given out on the internet; within it, protocol assignments, Teredo, and the documentation ranges.
        return (bytes[0] & 0xE0) != 0x20
            || (bytes[0] == 0x20 && bytes[1] == 0x01 && bytes[2] < 0x02)
            || (bytes[0] == 0x20 && bytes[1] == 0x01 && bytes[2] == 0x0D && bytes[3] == 0xB8)
            || (bytes[0] == 0x3F && bytes[1] == 0xFF && bytes[2] < 0x10);
    }

    /// <summary>The IPv4 address that an IPv6 one stands for: mapped, translated by NAT64, or in a 6to4 prefix.</summary>
    private static IPAddress? Carried(IPAddress address)
    {
        if (address.AddressFamily != AddressFamily.InterNetworkV6) return null;
        if (address.IsIPv4MappedToIPv6) return address.MapToIPv4();

        var bytes = address.GetAddressBytes();
        return IsNat64(bytes) ? new IPAddress(bytes[12..]) : Is6To4(bytes) ? new IPAddress(bytes[2..6]) : null;
    }

    private static bool IsNat64(byte[] bytes) =>
        bytes[0] == 0x00 && bytes[1] == 0x64 && bytes[2] == 0xFF && bytes[3] == 0x9B && bytes.AsSpan(4, 8).IndexOfAnyExcept((byte)0) < 0;

    private static bool Is6To4(byte[] bytes) => bytes[0] == 0x20 && bytes[1] == 0x02;

    private static bool IsReserved4(byte[] bytes)
    {
        var value = (uint)(bytes[0] << 24 | bytes[1] << 16 | bytes[2] << 8 | bytes[3]);
        return Version4.Any(range => value >> (32 - range.Bits) == range.Start >> (32 - range.Bits));
    }

    private static bool Same(IPAddress own, IPAddress address) =>
        (own.IsIPv4MappedToIPv6 ? own.MapToIPv4() : own).GetAddressBytes().AsSpan().SequenceEqual(address.GetAddressBytes());

    private static bool InPrefix(byte[] network, byte[] address, int bits)
    {
        for (var i = 0; i < network.Length && bits > 0; i++, bits -= 8)
        {
            var mask = bits >= 8 ? 0xFF : 0xFF << (8 - bits) & 0xFF;
            if ((network[i] & mask) != (address[i] & mask)) return false;
        }

        return true;
    }
}
