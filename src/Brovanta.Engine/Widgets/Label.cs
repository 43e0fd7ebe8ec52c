using Brovanta.Engine.Drawing.Text;

namespace Brovanta.Engine.Widgets;

/// <summary>Text in a box: wrapped where the box has room for more lines, and shrunk where it has not.</summary>
public class Label(string text, TextStyle style) : Graphic
{
    private TextArt art = new(text, style);

    public string Text
    {
        get => art.Text;
        set
        {
            if (value != art.Text) Change(ref art, art with { Text = value });
        }
    }

    public TextStyle Style { get => art.Style; set => Change(ref art, art with { Style = value }); }

    public override SKRect Bounds => Text.Length == 0 ? default : SKRect.Inflate(base.Bounds, art.Overhang, art.Overhang);

    public override IEnumerable<SpriteKey> Sprites => Text.Length == 0 ? [] : [new SpriteKey(art, Size)];

    public TextLayout Measure() => TextLayout.Fit(Text, Style, Size);

    public override void Draw(DrawContext context) => context.DrawArt(art, Size);
}
