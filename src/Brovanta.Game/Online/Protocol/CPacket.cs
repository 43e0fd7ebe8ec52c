/*
 * Holds one protocol message and converts it to and from a frame of length, type and payload, the
 * first two taking four bytes each. To send, Create starts a packet, chained writes append at
 * BufferLength, and ToFrame adds the header. To receive, FromFrame fills the payload and the reads
 * advance Pos. The two positions are independent, so writing does not move the reader.
 */
using System.Text;
using System.Text.Unicode;
using static Brovanta.Game.Online.Protocol.CCommon;

namespace Brovanta.Game.Online.Protocol;

/// <summary>
/// One message: its type, and a payload of fixed-width fields. A read past the payload gives zeros; one past the buffer throws.
/// </summary>
public sealed class CPacket
{
    public int Id { get; private set; }

    /// <summary>The length of the whole frame.</summary>
    public int Length => HEADER_LENGTH + BufferLength;

    public byte[] PacketBuffer { get; } = new byte[MAX_BUFFER_LENGTH];

    public int BufferLength { get; private set; }

    public int Pos { get; set; }

    public static CPacket Create(int id) => new() { Id = id };

    /// <summary>
    /// Expects one whole frame of at least 8 bytes, since a shorter one makes the slicing throw;
    /// everything behind the header becomes payload.
    /// </summary>
    public static CPacket FromFrame(ReadOnlySpan<byte> frame) => Create(BytesToInt(frame[sizeof(int)..])).Write(frame[HEADER_LENGTH..]);

    public byte[] ToFrame() => [.. IntToBytes(Length), .. IntToBytes(Id), .. PacketBuffer.AsSpan(0, BufferLength)];

    public CPacket WriteInt(int value) => Write(IntToBytes(value));

    public CPacket WriteInts(params IEnumerable<int> values) => values.Aggregate(this, (packet, value) => packet.WriteInt(value));

    public CPacket WriteDouble(double value) => Write(DoubleToBytes(value));

    /// <summary>ASCII text; every other character becomes a question mark.</summary>
    public CPacket WriteString(string value, int maxLength) =>
        WriteStringUTF(Encoding.ASCII.GetString(Encoding.ASCII.GetBytes(value)), maxLength);

    /// <summary>UTF-8 text, cut before the first character that does not fit whole.</summary>
    public CPacket WriteStringUTF(string value, int maxLength)
    {
        // The field always takes its full width, the rest staying zero. "Việt" in a width of 4
        // becomes "Vi" and two zeros, as the third letter needs three bytes.
        var bytes = new byte[maxLength];
        Utf8.FromUtf16(value, bytes, out _, out _);
        return Write(bytes);
    }

    public int ReadInt() => BytesToInt(Read(sizeof(int)));

    public int[] ReadInts(int count) => [.. Enumerable.Range(0, count).Select(_ => ReadInt())];

    public double ReadDouble() => BytesToDouble(Read(sizeof(double)));

    public int ReadByte() => Read(1)[0];

    /// <summary>
    /// Consumes the full width even when the text ends earlier at a zero byte, so the next field
    /// stays aligned.
    /// </summary>
    public string ReadString(int maxLength) => Encoding.UTF8.GetString(Read(maxLength)).Split('\0', 2)[0];

    /// <summary>
    /// Moves Pos for good: a plain read afterwards continues behind this field.
    /// </summary>
    public int ReadIntAt(int pos) => At(pos).ReadInt();

    public double ReadDoubleAt(int pos) => At(pos).ReadDouble();

    public string ReadStringAt(int pos, int maxLength) => At(pos).ReadString(maxLength);

    public void Clear()
    {
        // Old bytes must go, because a read past the payload relies on finding zeros.
        Array.Clear(PacketBuffer);
        (Id, BufferLength, Pos) = (-1, 0, 0);
    }

    private CPacket At(int pos)
    {
        Pos = pos;
        return this;
    }

    private CPacket Write(ReadOnlySpan<byte> bytes)
    {
        // The header counts towards the limit, which leaves 8192 - 8 = 8184 bytes of payload.
        if (Length + bytes.Length > MAX_BUFFER_LENGTH) throw new InvalidOperationException($"Message {Id} does not fit in a frame.");
        bytes.CopyTo(PacketBuffer.AsSpan(BufferLength));
        BufferLength += bytes.Length;
        return this;
    }

    private ReadOnlySpan<byte> Read(int width)
    {
        // Checked against the buffer, not the payload, so missing trailing fields read as zeros.
        // CSocket catches this exception and drops the packet.
        if (Pos + width > PacketBuffer.Length) throw new InvalidDataException($"Message {Id} announces more than a frame can hold.");
        Pos += width;
        return PacketBuffer.AsSpan(Pos - width, width);
    }
}
