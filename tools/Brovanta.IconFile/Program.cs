using System.Buffers.Binary;
using System.Numerics;
using System.Text;
using Brovanta.Engine.Drawing;
using Brovanta.Engine.Storage;
using Brovanta.Game.Theme;
using SkiaSharp;

// Writes the program's icons for Windows and macOS from the game's own art. Run it from the repository's root after
// changing that art.
const string Folder = "src/Brovanta.Desktop";

WriteWindowsIcon(Path.Combine(Folder, "Brovanta.ico"), [16, 24, 32, 48, 64, 128, 256]);
WriteMacIcon(Path.Combine(Folder, "Brovanta.icns"), [("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512), ("ic10", 1024)]);

// A header, one directory entry for each size, then each size as a PNG. A size of 256 is written as 0.
static void WriteWindowsIcon(string path, int[] sizes)
{
    var pictures = sizes.Select(Png).ToList();
    using var file = new BinaryWriter(new MemoryStream());
    file.Write((ushort)0);
    file.Write((ushort)1);
    file.Write((ushort)sizes.Length);
    var offset = 6 + 16 * sizes.Length;
    foreach (var (size, png) in sizes.Zip(pictures))
    {
        file.Write((byte)(size % 256));
        file.Write((byte)(size % 256));
        file.Write((byte)0);
        file.Write((byte)0);
        file.Write((ushort)1);
        file.Write((ushort)32);
        file.Write(png.Length);
        file.Write(offset);
        offset += png.Length;
    }

    foreach (var png in pictures) file.Write(png);
    Replace(path, file);
    Console.WriteLine($"{path}: {sizes.Length} sizes, {offset} bytes");
}

// A tag and the whole length, then for each size its type, its length with that of its own header, and a PNG; big-endian.
static void WriteMacIcon(string path, (string Type, int Size)[] sizes)
{
    var entries = sizes.Select(entry => (entry.Type, Png: Png(entry.Size))).ToList();
    using var file = new BinaryWriter(new MemoryStream());
    file.Write("icns"u8);
    file.Write(BinaryPrimitives.ReverseEndianness(8 + entries.Sum(entry => 8 + entry.Png.Length)));
    foreach (var (type, png) in entries)
    {
        file.Write(Encoding.ASCII.GetBytes(type));
        file.Write(BinaryPrimitives.ReverseEndianness(8 + png.Length));
        file.Write(png);
    }

    Replace(path, file);
    Console.WriteLine($"{path}: {sizes.Length} sizes, {file.BaseStream.Length} bytes");
}

// Whole, and never through a link in the file's place.
static void Replace(string path, BinaryWriter written) =>
    new DataFolder(Path.GetDirectoryName(Path.GetFullPath(path))!).Replace(Path.GetFileName(path), ((MemoryStream)written.BaseStream).ToArray());

static byte[] Png(int size)
{
    using var image = Sprite.Rasterise(Icons.Get("app"), new Vector2(size), 1).Image;
    using var cropped = image.Subset(SKRectI.Create((image.Width - size) / 2, (image.Height - size) / 2, size, size));
    using var data = cropped.Encode(SKEncodedImageFormat.Png, 100);
    return data.ToArray();
}
