using Brovanta.Game.Theme.Motion;
using Brovanta.Game.Theme.Shapes;

namespace Brovanta.Game.Theme;

/// <summary>Adds the theme's parts to a node. Each returns the new child, to be placed with <c>At(x, y)</c>.</summary>
public static class Ui
{
    public static Node AddGroup(this Node parent) => parent.Add(new Node());

    public static Image AddImage(this Node parent, Art? art, float width, float height) => parent.Add(new Image(art)).Sized(width, height);

    public static Image AddIcon(this Node parent, string name, float size) => parent.AddImage(Icons.Get(name), size, size);

    /// <summary>A label for what needs no translating: numbers, times and names.</summary>
    public static Label AddLabel(this Node parent, string text, TextStyle style, float width, float? height = null) =>
        parent.Add(new Label(text, style)).Sized(width, height ?? style.Size * 1.2f);

    /// <summary>A label that shows an entry of the string table. Without a height it has room for one line.</summary>
    public static CustomLocalizeString AddText(this Node parent, string key, TextStyle style, float width, float? height = null) =>
        parent.Add(new CustomLocalizeString(key, style)).Sized(width, height ?? style.Size * 1.2f);

    public static Image AddPlate(this Node parent, SKColor color, float width, float height, float radius = 36) =>
        parent.AddImage(new PlateArt(color, radius), width, height);

    public static Image AddSlab(this Node parent, Tone tone, float width, float height) =>
        parent.AddImage(new SlabArt(tone), width, height);

    public static ThemeButton AddButton(this Node parent, Tone tone, float width = 500, float height = 140) =>
        parent.Add(new ThemeButton(tone, new Vector2(width, height)));

    public static ThemeButton AddIconButton(this Node parent, Tone tone, string icon, float size = 104)
    {
        var button = parent.AddButton(tone, size, size);
        button.Face.AddIcon(icon, size * 0.68f);
        return button;
    }

    public static ThemeButton AddCloseButton(this Node parent) => parent.AddIconButton(Tone.Red, "close", 96);

    /// <summary>A title on a slab; the slab is the label's parent.</summary>
    public static CustomLocalizeString AddRibbon(this Node parent, string key, Tone tone, float width, float y, float height = 132) =>
        parent.AddSlab(tone, width, height).At(0, y).AddText(key, Lettering.Outlined(height * 0.52f, tone), width - 70, height * 0.72f);

    /// <summary>An opaque sky over the whole window. What lies behind it is neither drawn nor reached.</summary>
    public static Image AddBackdrop(this Node parent, BackdropArt? art = null) =>
        parent.Add(new Image(art ?? BackdropArt.Sky) { FillsWindow = true, Blocks = true });

    public static Image AddGlow(this Node parent, float size, SKColor? color = null) =>
        parent.AddImage(new LightArt(color ?? Palette.Gold.WithAlpha(190)), size, size);

    /// <summary>Slowly turning rays, for behind a prize.</summary>
    public static Image AddRays(this Node parent, float size, SKColor? color = null)
    {
        var rays = parent.Add(new Image(new LightArt(color ?? Palette.Gold.WithAlpha(190), Rays: 14)) { Bleeds = true }).Sized(size, size);
        rays.Attach(new SelfRotation(-12));
        return rays;
    }
}
