using System.Numerics;
using Brovanta.Engine.Drawing;
using Brovanta.Game.Theme;
using SkiaSharp;

// Writes the program's icon for Windows from the game's own art. Run it from the repository's root after changing that art.
const string Target = "src/Brovanta.Desktop/Brovanta.ico";
int[] sizes = [16, 24, 32, 48, 64, 128, 256];

var pictures = sizes.Select(size =>
{
    using var image = Sprite.Rasterise(Icons.Get("app"), new Vector2(size), 1).Image;
    using var cropped = image.Subset(SKRectI.Create((image.Width - size) / 2, (image.Height - size) / 2, size, size));
    using var data = cropped.Encode(SKEncodedImageFormat.Png, 100);
    return data.ToArray();
}).ToList();

// An icon file: a header, one directory entry per size, then each size as a PNG. A size of 256 is written as 0.
using var file = new BinaryWriter(File.Create(Target));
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
Console.WriteLine($"{Target}: {sizes.Length} sizes, {offset} bytes");
