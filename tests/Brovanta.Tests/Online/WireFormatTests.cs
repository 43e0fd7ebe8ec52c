/*
 * Pins the packet format from both ends: how a text fills its fixed field, and how frames are put
 * together again from a stream. The first test writes and reads one packet in memory. The second
 * sends the frames of RandomFrame through a RaggedStream, which hands FrameReader pieces of random
 * size, and compares each packet turned back into bytes.
 */
using Brovanta.Game.Online.Protocol;

namespace Brovanta.Tests.Online;

public sealed class WireFormatTests
{
    /// <summary>
    /// あ and い take three bytes each, so "aあい" would need seven and loses its last character whole.
    /// </summary>
    [Theory]
    [InlineData("abcdef", true, "abcdef")]
    [InlineData("abcdefg", true, "abcdef")]
    [InlineData("aあい", true, "aあ")]
    [InlineData("abc😀", true, "abc")]
    [InlineData("Zoë", true, "Zoë")]
    [InlineData("Zoë", false, "Zo?")]
    [InlineData("US\0x", false, "US")]
    public void A_text_takes_exactly_its_field_and_is_cut_between_characters(string text, bool isUnicode, string expected)
    {
        var packet = CPacket.Create(1);
        (isUnicode ? packet.WriteStringUTF(text, 6) : packet.WriteString(text, 6)).WriteInt(-2);

        // The -2 comes back only if the text took exactly its six bytes; those, four for the
        // number and eight ahead of them make 18.
        Assert.Equal((expected, -2, 18), (packet.ReadString(6), packet.ReadInt(), packet.Length));
    }

    [Fact]
    public async Task The_reader_loses_nothing_however_the_stream_is_cut()
    {
        for (var seed = 0; seed < 40; seed++)
        {
            var random = new Random(seed);
            var frames = Enumerable.Range(0, 50).Select(_ => RandomFrame(random)).ToList();
            // The final frame lacks its last byte, so the reader must answer null there and not a
            // short packet.
            var reader = new FrameReader(new RaggedStream([.. frames.SelectMany(frame => frame), .. frames[0][..^1]], random));

            foreach (var frame in frames) Assert.Equal(frame, (await reader.ReadAsync())!.ToFrame());
            Assert.Null(await reader.ReadAsync());
        }
    }

    private static byte[] RandomFrame(Random random)
    {
        var frame = new byte[random.GetItems([8, 9, 8192, random.Next(8, 200), random.Next(8, 8192)], 1)[0]];
        random.NextBytes(frame);
        // The length goes in after the random fill, which would otherwise overwrite it.
        BitConverter.TryWriteBytes(frame, frame.Length);
        return frame;
    }

    private sealed class RaggedStream(byte[] bytes, Random random) : MemoryStream(bytes)
    {
        public override ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellationToken = default) =>
            base.ReadAsync(buffer[..Math.Min(buffer.Length, 1 << random.Next(15))], cancellationToken);
    }
}
