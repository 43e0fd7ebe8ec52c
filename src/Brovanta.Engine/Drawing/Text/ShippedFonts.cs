namespace Brovanta.Engine.Drawing.Text;

/// <summary>
/// Typefaces that come in a folder beside the program for the scripts that the packaged ones lack, so that a label in
/// any of the game's languages is drawn on a system that has no font for its script. Each is opened on first need.
/// </summary>
public sealed class ShippedFonts(string folder)
{
    public const string FolderName = "fonts";

    private static readonly string[] Kinds = ["*.ttf", "*.otf", "*.ttc"];

    private readonly Lazy<SKFont[]> fonts = new(() => Open(folder));

    public static ShippedFonts BesideProgram { get; } = new(Path.Combine(AppContext.BaseDirectory, FolderName));

    /// <summary>The face that draws the character, of the weight nearest the one wanted; none when no face draws it.</summary>
    public SKTypeface? Match(int character, int weight) =>
        fonts.Value.Where(font => font.ContainsGlyph(character)).MinBy(font => Math.Abs(font.Typeface.FontWeight - weight))?.Typeface;

    private static SKFont[] Open(string folder) => Directory.Exists(folder)
        ? [.. Kinds.SelectMany(kind => Directory.EnumerateFiles(folder, kind)).Order(StringComparer.Ordinal)
            .Select(path => SKTypeface.FromFile(path)).OfType<SKTypeface>().Select(face => new SKFont(face))]
        : [];
}
