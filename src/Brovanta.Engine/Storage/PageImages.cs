using System.Buffers.Binary;

namespace Brovanta.Engine.Storage;

/// <summary>
/// The pages of a database as its last readable commit left them: those of the file, replaced by every intact frame of its
/// write-ahead log up to the last commit. Unlike the database engine, it does not stop at the first damaged frame.
/// </summary>
internal static class PageImages
{
    private const int FileHeaderSize = 100, LogHeaderSize = 32, FrameHeaderSize = 24, DefaultPageSize = 4096;
    private const uint LogMagic = 0x377f0682;

    /// <summary>Far more than the settings ever take; a larger file is not read, as if it held no pages.</summary>
    internal const long LargestFile = 64 * 1024 * 1024;

    private static ReadOnlySpan<byte> FileMagic => "SQLite format 3\0"u8;

    /// <param name="UsableSize">The bytes of a page that hold its content, without the space reserved at its end.</param>
    public sealed record Images(Dictionary<int, byte[]> Pages, int UsableSize);

    public static Images Read(string path)
    {
        var file = ReadBounded(path) ?? [];
        var log = Log.Read(path + "-wal");
        var hasHeader = file.Length >= FileHeaderSize && file.AsSpan(0, FileMagic.Length).SequenceEqual(FileMagic);
        var pageSize = hasHeader && PageSizeAt(file, 16) is { } own ? own : log?.PageSize ?? DefaultPageSize;
        var pages = new Dictionary<int, byte[]>();
        for (var number = 1; number * pageSize <= file.Length; number++)
            pages[number] = file[((number - 1) * pageSize)..(number * pageSize)];

        log?.ApplyTo(pages, pageSize);
        return new Images(pages, pageSize - (hasHeader ? file[20] : 0));
    }

    /// <summary>Whether the log holds commits behind a damaged frame, which the database engine would silently drop.</summary>
    public static bool IsLogDamaged(string path) => Log.Read(path + "-wal") is { } log && log.HasCommitsBehindDamage;

    private static byte[]? ReadBounded(string path) =>
        Entries.Of(path) is EntryKind.File && new FileInfo(path).Length <= LargestFile ? File.ReadAllBytes(path) : null;

    private static int? PageSizeAt(byte[] bytes, int offset)
    {
        var size = BinaryPrimitives.ReadUInt16BigEndian(bytes.AsSpan(offset));
        var value = size == 1 ? 65536 : size;
        return value is >= 512 and <= 65536 && (value & (value - 1)) == 0 ? value : null;
    }

    private readonly record struct Frame(int Page, int CommitSize, bool IsIntact, int Offset);

    private sealed class Log(byte[] bytes, int pageSize, List<Frame> frames)
    {
        public int PageSize => pageSize;

        public bool HasCommitsBehindDamage =>
            frames.FindIndex(frame => !frame.IsIntact) is var damaged and >= 0
            && frames.Skip(damaged).Any(frame => frame.IsIntact && frame.CommitSize > 0);

        public static Log? Read(string path)
        {
            if (ReadBounded(path) is not { } bytes) return null;
            if (bytes.Length < LogHeaderSize || (BinaryPrimitives.ReadUInt32BigEndian(bytes) & ~1u) != LogMagic) return null;

            var pageSize = (int)BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(8));
            if (pageSize is < 512 or > 65536 || (pageSize & (pageSize - 1)) != 0) return null;

            var isBigEndian = (bytes[3] & 1) == 1;
            var salts = bytes.AsSpan(16, 8);
            var frames = new List<Frame>();

            // Each frame's sum runs on from the one stored before it, so one damaged frame spoils no other.
            var before = Stored(bytes, 24);
            for (var at = LogHeaderSize; at + FrameHeaderSize + pageSize <= bytes.Length; at += FrameHeaderSize + pageSize)
            {
                var header = bytes.AsSpan(at, FrameHeaderSize);
                var sum = Sum(bytes.AsSpan(at + FrameHeaderSize, pageSize), Sum(header[..8], before, isBigEndian), isBigEndian);
                var isOurs = header.Slice(8, 8).SequenceEqual(salts);
                if (isOurs)
                {
                    frames.Add(new Frame((int)BinaryPrimitives.ReadUInt32BigEndian(header), (int)BinaryPrimitives.ReadUInt32BigEndian(header[4..]),
                        sum == Stored(bytes, at + 16), at + FrameHeaderSize));
                }

                before = Stored(bytes, at + 16);
            }

            return new Log(bytes, pageSize, frames);
        }

        public void ApplyTo(Dictionary<int, byte[]> pages, int filePageSize)
        {
            if (filePageSize != pageSize) return;

            var pending = new List<Frame>();
            foreach (var frame in frames.Where(frame => frame.IsIntact && frame.Page > 0))
            {
                pending.Add(frame);
                if (frame.CommitSize == 0) continue;

                foreach (var image in pending) pages[image.Page] = bytes[image.Offset..(image.Offset + pageSize)];
                foreach (var beyond in pages.Keys.Where(number => number > frame.CommitSize).ToList()) pages.Remove(beyond);
                pending.Clear();
            }
        }

        private static (uint, uint) Stored(byte[] bytes, int offset) =>
            (BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(offset)), BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(offset + 4)));

        private static (uint, uint) Sum(ReadOnlySpan<byte> data, (uint, uint) seed, bool isBigEndian)
        {
            var (first, second) = seed;
            for (var i = 0; i + 8 <= data.Length; i += 8)
            {
                first += Word(data[i..]) + second;
                second += Word(data[(i + 4)..]) + first;
            }

            return (first, second);

            uint Word(ReadOnlySpan<byte> at) =>
                isBigEndian ? BinaryPrimitives.ReadUInt32BigEndian(at) : BinaryPrimitives.ReadUInt32LittleEndian(at);
        }
    }
}
