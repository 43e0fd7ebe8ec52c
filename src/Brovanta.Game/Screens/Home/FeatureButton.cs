using Brovanta.Game.Theme.Shapes;

namespace Brovanta.Game.Screens.Home;

/// <summary>One of the buttons down the sides of the home screen: an icon, a caption, a badge, and a ring that can show progress.</summary>
public sealed class FeatureButton : Button
{
    public FeatureButton(Tone tone, string? icon, string captionKey)
    {
        Size = new Vector2(150, 150);
        var slab = Face.AddSlab(tone, 128, 122);
        Fill = slab.AddImage(new PlateArt(SKColors.Transparent, 48) { Rim = Palette.Gold, RimWidth = 9 }, 140, 134);
        (Fill.FillOrigin, Fill.FillAmount) = (FillOrigin.Radial, 0);
        if (icon is not null) slab.AddIcon(icon, 100).At(0, 2);
        // As wide as the room between the picture and the screen's edge allows. A caption of two words that does not fit
        // takes two lines before it is set much smaller; the first line stays where a single one stands.
        Caption = Face.AddText(captionKey, Lettering.Outlined(32) with { AlignTop = true }, 160, 64).At(0, -91);
        Notice = Face.Add(new NoticeIcon()).At(58, 56);
    }

    public Image Fill { get; }

    public CustomLocalizeString Caption { get; }

    public NoticeIcon Notice { get; }
}
