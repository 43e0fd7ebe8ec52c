using System.Net;
using System.Net.Sockets;

namespace Brovanta.PageHost;

/// <summary>
/// Addresses of this machine and of the networks around it, where other programs listen that no page may reach: loopback,
/// link-local, private and shared ranges, and the unspecified, reserved and group addresses, in IPv4 and in IPv6, also where
/// an IPv6 address carries an IPv4 one.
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
        (0xC0000000, 24),
        (0xC0A80000, 16),
        (0xC6120000, 15), // kept for testing networks
        (0xE0000000, 3), // groups, the reserved rest and the broadcast address
    ];

    public static bool Contains(IPAddress address)
    {
        if (address.AddressFamily == AddressFamily.InterNetwork) return IsLocal4(address);
        if (address.AddressFamily != AddressFamily.InterNetworkV6) return true;

        if (address.IsIPv4MappedToIPv6) return IsLocal4(address.MapToIPv4());
        if (address.IsIPv6LinkLocal || address.IsIPv6SiteLocal || address.IsIPv6UniqueLocal || address.IsIPv6Multicast) return true;

        var bytes = address.GetAddressBytes();
        return (bytes.AsSpan(0, 12).IndexOfAnyExcept((byte)0) < 0) // ::, ::1 and the old IPv4-compatible form
            || (bytes[0] == 0x00 && bytes[1] == 0x64 && bytes[2] == 0xFF && bytes[3] == 0x9B && IsLocal4(new IPAddress(bytes[12..])))
            || (bytes[0] == 0x20 && bytes[1] == 0x02 && IsLocal4(new IPAddress(bytes[2..6])));
    }

    private static bool IsLocal4(IPAddress address)
    {
        var bytes = address.GetAddressBytes();
        var value = (uint)(bytes[0] << 24 | bytes[1] << 16 | bytes[2] << 8 | bytes[3]);
        return Version4.Any(range => value >> (32 - range.Bits) == range.Start >> (32 - range.Bits));
    }
}
