using System.Net;
using System.Text;
using Brovanta.Engine.Storage;
using Brovanta.Game.Screens.Pictures;

namespace Brovanta.Game.Services.Web;

/// <summary>The page that is packaged for each picture, in the display language: the picture, and a few lines about it.</summary>
internal sealed record PicturePage(int Id, string Title, string About, string Language)
{
    public static IReadOnlyList<string> Extensions { get; } = [".jpg", ".js", ".html"];

    public static string NameOf(int id) => $"Brovanta/collection{id + 1}.html";

    /// <summary>
    /// The packaged page of that name, if there is one. No other name reaches a file, so none can lead out of the folders.
    /// </summary>
    public static PicturePage? Find(string name, Scene scene) =>
        Enumerable.Range(0, PictureTemplate.Count).Where(id => NameOf(id) == name).Select(id => new PicturePage(
            id, scene.Strings[$"Picture.Name{id + 1}"], scene.Strings[$"Picture.About{id + 1}"], scene.Strings.Language.Name))
            .FirstOrDefault();

    /// <summary>Writes the page with its picture and script into a folder, and returns the page's path.</summary>
    public string CopyTo(DataFolder folder)
    {
        var (inner, page) = (folder.Folder(Path.GetDirectoryName(NameOf(Id))!), Path.GetFileName(NameOf(Id)));
        foreach (var extension in Extensions) inner.Replace(Path.ChangeExtension(page, extension), Read(extension));
        return Path.Combine(inner.Path, page);
    }

    private byte[] Read(string extension)
    {
        if (extension == ".js") return "document.title = document.querySelector('h1').textContent;\n"u8.ToArray();
        if (extension == ".html")
        {
            return Encoding.UTF8.GetBytes($"""
                <!DOCTYPE html>
                <html lang="{Language}"><meta charset="utf-8">
                <h1>{WebUtility.HtmlEncode(Title)}</h1>
                <img src="collection{Id + 1}.jpg" alt="">
                <p>{WebUtility.HtmlEncode(About)}</p>
                <script src="collection{Id + 1}.js"></script>
                """);
        }

        using var picture = Sprite.Rasterise(PictureArt.Finished(Id), new Vector2(PictureSheet.Width, PictureSheet.Height), 1.5f).Image;
        using var jpeg = picture.Encode(SKEncodedImageFormat.Jpeg, 92);
        return jpeg.ToArray();
    }
}
