using Brovanta.Game.Theme.Shapes;

namespace Brovanta.Game.Theme;

/// <summary>A small round mark on the corner of a button, holding a count or a sign.</summary>
public class Badge : Node
{
    public Badge(string text = "!", Tone? tone = null, float width = 58, float height = 58)
    {
        Size = new Vector2(width, height);
        this.AddImage(new PlateArt((tone ?? Tone.Red).Bottom, height) { Rim = Palette.White }, width, height);
        Label = this.AddLabel(text, Lettering.OnDark(height * 0.6f), width - 14, height * 0.62f);
    }

    public Label Label { get; }
}
