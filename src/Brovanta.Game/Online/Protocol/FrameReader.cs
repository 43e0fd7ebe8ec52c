using static Brovanta.Game.Online.Protocol.CCommon;

namespace Brovanta.Game.Online.Protocol;

/// <summary>Cuts a stream of bytes into packets, however they were split or joined on the way.</summary>
public sealed class FrameReader(Stream stream)
{
    private readonly byte[] buffer = new byte[MAX_BUFFER_LENGTH];
    private int bufferLength;

    /// <summary>The next packet, or null once the peer has closed.</summary>
    /// <exception cref="InvalidDataException">A frame has an impossible length, so the stream is out of step for good.</exception>
    public async Task<CPacket?> ReadAsync(CancellationToken cancel = default)
    {
        while (true)
        {
            if (GetPacketFromBuffer() is { } packet) return packet;

            var count = await stream.ReadAsync(buffer.AsMemory(bufferLength), cancel).ConfigureAwait(false);
            if (count == 0) return null;
            bufferLength += count;
        }
    }

    private CPacket? GetPacketFromBuffer()
    {
        if (bufferLength < sizeof(int)) return null;

        var length = BytesToInt(buffer);
        if (length is < HEADER_LENGTH or > MAX_BUFFER_LENGTH) throw new InvalidDataException($"A frame cannot be {length} bytes long.");
        if (length > bufferLength) return null;

        var packet = CPacket.FromFrame(buffer.AsSpan(0, length));
        bufferLength -= length;
        buffer.AsSpan(length, bufferLength).CopyTo(buffer);
        return packet;
    }
}
