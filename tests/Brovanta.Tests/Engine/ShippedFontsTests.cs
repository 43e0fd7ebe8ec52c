/*
 * Checks how a font is picked from a folder of shipped font files by character and weight. Each
 * case copies two Arabic faces from the system's fonts into a temporary folder, which must
 * therefore be installed at the path below, and asks for a match.
 */
using Brovanta.Engine.Drawing.Text;

namespace Brovanta.Tests.Engine;

public sealed class ShippedFontsTests : IDisposable
{
    private const string SystemFonts = "/usr/share/fonts/truetype/noto";

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();

    public void Dispose() => folder.Delete(recursive: true);

    /// <summary>
    /// The nearest weight wins: 800 finds the bold face of 700, and 500 the regular one of 400.
    /// Neither face has the Korean syllable, so the answer is null.
    /// </summary>
    [Theory]
    [InlineData('\u0628', 800, "Noto Sans Arabic", 700)]
    [InlineData('\u0628', 500, "Noto Sans Arabic", 400)]
    [InlineData('\uD55C', 800, null, 0)]
    public void A_shipped_face_that_draws_the_character_is_chosen_by_its_weight(char character, int weight, string? family, int found)
    {
        foreach (var name in (string[])["NotoSansArabic-Regular.ttf", "NotoSansArabic-Bold.ttf"])
            File.Copy(Path.Combine(SystemFonts, name), Path.Combine(folder.FullName, name));
        // A file that is no font must be passed over without an error.
        File.WriteAllText(Path.Combine(folder.FullName, "README.txt"), "not a font");

        var face = new ShippedFonts(folder.FullName).Match(character, weight);
        Assert.Equal((family, found), (face?.FamilyName, face?.FontWeight ?? 0));
    }

    [Fact]
    public void Without_the_folder_no_face_is_shipped() =>
        Assert.Null(new ShippedFonts(Path.Combine(folder.FullName, "missing")).Match('\u0628', 500));
}
