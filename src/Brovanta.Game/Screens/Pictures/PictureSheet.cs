using System.Xml.Linq;
using Brovanta.Game.Assets;

namespace Brovanta.Game.Screens.Pictures;

/// <summary>
/// A picture's drawing. Each top-level group is a region, and they are painted and coloured in the same order, so any stage of
/// the colouring is the first few groups in colour under the rest as line art.
/// </summary>
public sealed class PictureSheet(int id)
{
    public const float Width = 600;
    public const float Height = 800;

    private const string Ink = "#33284f";

    private readonly XElement svg = XElement.Parse(GameAssets.ReadText($"Pictures/Picture{id + 1}.svg"));

    public int RegionCount => Regions.Count();

    private IEnumerable<XElement> Regions => svg.Elements().Where(element => element.Name.LocalName == "g");

    /// <summary>A drawing of some of the regions, in which those from <paramref name="firstBlank"/> on are line art.</summary>
    public SKPicture Compose(Range regions, int firstBlank)
    {
        var chosen = Regions.Index().Take(regions)
            .Select(region => region.Index < firstBlank ? region.Item : LineArt(region.Item, "none", "#000"));
        var part = new XElement(svg.Name, svg.Attributes(), svg.Elements().Except(Regions), chosen);
        return SvgArt.Parse(part.ToString(SaveOptions.DisableFormatting));
    }

    /// <summary>Outlined shapes turn white and inked ones stay; shading and highlights, which have no outline, go.</summary>
    private static XElement? LineArt(XElement element, string stroke, string fill)
    {
        (stroke, fill) = ((string?)element.Attribute("stroke") ?? stroke, (string?)element.Attribute("fill") ?? fill);
        var copy = new XElement(element.Name, element.Attributes(), element.Elements().Select(child => LineArt(child, stroke, fill)));
        if (element.Name.LocalName == "g") return copy;
        if (stroke != Ink && (fill != Ink || element.Attribute("opacity") is not null)) return null;

        copy.SetAttributeValue("fill", fill is Ink or "none" ? fill : "#fff");
        copy.SetAttributeValue("fill-opacity", null);
        return copy;
    }
}
