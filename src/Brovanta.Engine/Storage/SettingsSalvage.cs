using System.Buffers.Binary;
using System.Text;

namespace Brovanta.Engine.Storage;

/// <summary>
/// Reads the rows of a damaged settings file page by page, so that a damaged page costs only its own rows. The index is read
/// only to count the rows that were lost.
/// </summary>
internal static class SettingsSalvage
{
    private const int FileHeaderSize = 100;
    private const byte TableLeaf = 13, IndexLeaf = 10, IndexInterior = 2;

    /// <param name="Rows">Each key's value from its newest readable row.</param>
    /// <param name="Lost">Rows known to have been there that could not be read.</param>
    public sealed record Salvaged(Dictionary<string, object> Rows, int Lost);

    public static Salvaged Read(string path)
    {
        var images = PageImages.Read(path);
        var newest = new Dictionary<string, (long RowId, object? Value)>();
        var indexed = new HashSet<string>();
        var unreadable = 0;
        foreach (var (number, page) in images.Pages)
        {
            var reader = new PageReader(images, page, number == 1 ? FileHeaderSize : 0);
            foreach (var cell in reader.Cells())
            {
                try
                {
                    if (reader.Type == TableLeaf && reader.TableRow(cell) is var (rowId, row) && row is [string key, var value])
                    {
                        // A replaced row is deleted and written anew, under a higher row id.
                        if (!newest.TryGetValue(key, out var known) || known.RowId < rowId) newest[key] = (rowId, value);
                    }
                    else if (reader.Type is IndexLeaf or IndexInterior && reader.IndexRow(cell) is [string indexedKey, ..]) indexed.Add(indexedKey);
                }
                catch (Exception exception) when (exception is ArgumentException or IndexOutOfRangeException or InvalidDataException)
                {
                    if (reader.Type == TableLeaf) unreadable++;
                }
            }
        }

        var rows = newest.Where(row => SettingsFile.Readable(row.Value.Value) is not null)
            .ToDictionary(row => row.Key, row => SettingsFile.Readable(row.Value.Value)!);

        // The index names the rows of a page that is beyond reading; without it, only damaged rows of readable pages are known.
        return new Salvaged(rows, indexed.Count > 0 ? indexed.Count(key => !newest.ContainsKey(key)) : unreadable);
    }

    /// <summary>One b-tree page. Every read is checked against the page's bounds, since the page may be damaged anywhere.</summary>
    private sealed class PageReader(PageImages.Images images, byte[] page, int header)
    {
        public byte Type => page.Length > header ? page[header] : (byte)0;

        private int Usable => images.UsableSize;

        public IEnumerable<int> Cells()
        {
            if (Type is not (TableLeaf or IndexLeaf or IndexInterior) || page.Length < header + 12) yield break;

            // An interior page's header is longer by the number of its rightmost child, and each of its cells begins with a child.
            var (pointers, skip) = Type == IndexInterior ? (header + 12, 4) : (header + 8, 0);
            var count = BinaryPrimitives.ReadUInt16BigEndian(page.AsSpan(header + 3));
            for (var i = 0; i < count && pointers + 2 * i + 2 <= page.Length; i++)
                yield return BinaryPrimitives.ReadUInt16BigEndian(page.AsSpan(pointers + 2 * i)) + skip;
        }

        public (long RowId, object?[] Row) TableRow(int at)
        {
            var size = Varint(ref at);
            var rowId = Varint(ref at);
            return (rowId, Record(Payload(at, size, Usable - 35)));
        }

        public object?[] IndexRow(int at)
        {
            var size = Varint(ref at);
            return Record(Payload(at, size, (Usable - 12) * 64 / 255 - 23));
        }

        private byte[] Payload(int at, long size, int mostLocal)
        {
            if (size < 0 || size > int.MaxValue / 2) throw new InvalidDataException();
            if (size <= mostLocal) return page.AsSpan(at, (int)size).ToArray();

            // The rest of a long payload runs on through a chain of overflow pages.
            var least = (Usable - 12) * 32 / 255 - 23;
            var local = least + (int)((size - least) % (Usable - 4));
            if (local > mostLocal) local = least;
            var payload = new List<byte>(page.AsSpan(at, local).ToArray());
            var next = BinaryPrimitives.ReadUInt32BigEndian(page.AsSpan(at + local));
            for (var hops = 0; payload.Count < size; hops++)
            {
                if (hops > images.Pages.Count || !images.Pages.TryGetValue((int)next, out var overflow)) throw new InvalidDataException();
                payload.AddRange(overflow.AsSpan(4, Math.Min(Usable - 4, (int)size - payload.Count)).ToArray());
                next = BinaryPrimitives.ReadUInt32BigEndian(overflow);
            }

            return [.. payload];
        }

        private long Varint(ref int at) => Varint(page, ref at);

        private static long Varint(byte[] bytes, ref int at)
        {
            long value = 0;
            for (var i = 0; i < 8; i++)
            {
                var part = bytes[at++];
                value = (value << 7) | (part & 0x7fL);
                if (part < 0x80) return value;
            }

            return (value << 8) | bytes[at++];
        }

        private static object?[] Record(byte[] payload)
        {
            var at = 0;
            var headerEnd = Varint(payload, ref at);
            var types = new List<long>();
            while (at < headerEnd) types.Add(Varint(payload, ref at));
            if (at != headerEnd) throw new InvalidDataException();

            var row = new object?[types.Count];
            foreach (var (i, type) in types.Index()) row[i] = Value(payload, type, ref at);
            return at == payload.Length ? row : throw new InvalidDataException();
        }

        private static object? Value(byte[] payload, long type, ref int at)
        {
            var width = type switch
            {
                0 or 8 or 9 => 0,
                >= 1 and <= 4 => (int)type,
                5 => 6,
                6 or 7 => 8,
                >= 12 => (int)((type - 12) / 2),
                _ => throw new InvalidDataException(),
            };
            var bytes = payload.AsSpan(at, width);
            at += width;
            return type switch
            {
                0 => null,
                8 => 0L,
                9 => 1L,
                7 => BinaryPrimitives.ReadDoubleBigEndian(bytes),
                >= 1 and <= 6 => Integer(bytes),
                _ when type % 2 == 1 => Encoding.UTF8.GetString(bytes),
                _ => bytes.ToArray(),
            };
        }

        private static long Integer(ReadOnlySpan<byte> bytes)
        {
            long value = (sbyte)bytes[0];
            foreach (var part in bytes[1..]) value = (value << 8) | part;
            return value;
        }
    }
}
