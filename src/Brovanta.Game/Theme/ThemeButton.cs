using Brovanta.Game.Theme.Motion;
using Brovanta.Game.Theme.Shapes;

namespace Brovanta.Game.Theme;

/// <summary>A glossy button. It turns grey while it cannot be used.</summary>
public sealed class ThemeButton : Button
{
    private const float CaptionSink = 4;

    private readonly Image slab;
    private readonly Node content;
    private CustomLocalizeString? caption;
    private Label? amount;

    public ThemeButton(Tone tone, Vector2 size)
    {
        Size = size;
        slab = Face.AddImage(null, size.X, size.Y);
        content = Face.AddGroup();
        Attach(new MyButton(content, posPressed: new Vector3(0, -CaptionSink, 0), posReleased: default));
        Tone = tone;
    }

    public Tone Tone
    {
        get;
        set
        {
            field = value;
            OnInteractableChanged();
        }
    }

    public CustomLocalizeString Caption => caption ?? throw new InvalidOperationException("The button has no caption.");

    public Label Amount => amount ?? throw new InvalidOperationException("The button has no amount.");

    private float TypeSize => Math.Min(76, Size.Y * 0.44f);

    /// <summary>A caption from the string table, with an icon before it if one is named.</summary>
    public ThemeButton WithText(string key, string? icon = null)
    {
        var room = Size.X - Math.Min(56, Size.X * 0.14f);
        var iconRoom = icon is null ? 0 : Size.Y * 0.66f;
        if (icon is not null) content.AddIcon(icon, Size.Y * 0.62f).At((iconRoom - room) / 2, 0);
        caption = content.AddText(key, Lettering.Outlined(TypeSize, Tone), room - iconRoom, Size.Y * 0.62f).At(iconRoom / 2, 0);
        return this;
    }

    /// <summary>A price or a count, with the icon of what it is counted in if one is named.</summary>
    public ThemeButton WithAmount(string text, string? icon = null)
    {
        var iconSize = icon is null ? 0 : Size.Y * 0.56f;
        var width = icon is null ? Size.X - 40 : Math.Min(Size.X - 44 - iconSize, TypeSize * 0.68f * Math.Max(3, text.Length));
        if (icon is not null) content.AddIcon(icon, iconSize).At(-width / 2 - 2, 0);
        amount = content.AddLabel(text, Lettering.Outlined(TypeSize, Tone), width).At(iconSize / 2, 0);
        return this;
    }

    /// <summary>Lets a gleam sweep over it now and then, to draw the eye.</summary>
    public ThemeButton WithShine()
    {
        Face.Add(new FlashButton(Size));
        return this;
    }

    protected override void OnInteractableChanged()
    {
        var shown = Interactable ? Tone : Tone.Grey;
        slab.Art = new SlabArt(shown);
        foreach (var label in Face.Subtree().OfType<Label>().Where(label => label.Style.Outline.Alpha > 0))
            label.Style = label.Style with { Outline = shown.Ink };
    }
}
