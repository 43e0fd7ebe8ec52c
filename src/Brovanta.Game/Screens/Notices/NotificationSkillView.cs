/*
 * Builds the bar for an armed booster once, with empty texts and no icon, and exposes the parts
 * that NotificationSkill fills at each showing.
 */
using Brovanta.Game.Screens.Popups;
using Brovanta.Game.Theme.Shapes;

namespace Brovanta.Game.Screens.Notices;

public sealed class NotificationSkillView : PopupView
{
    public NotificationSkillView() : base(Cover.None)
    {
        var bar = this.AddImage(new PlateArt(Palette.Cream, 56) { Rim = Tone.Gold.Bottom, RimWidth = 9 }, 980, 220).At(0, 810);
        // The slab stays the same for every booster; the property holds the inner image, whose art
        // gets replaced.
        Icon = bar.AddSlab(Tone.Gold, 160, 150).At(-375, 6).AddImage(null, 124, 124);
        Title = bar.AddText("", Lettering.OnCream(52), 620).At(50, 56);
        Description = bar.AddText("", Lettering.OnCream(34) with { IsReading = true }, 620, 96).At(50, -34);
        Close = bar.AddCloseButton().At(430, 62);
    }

    public Image Icon { get; }

    public CustomLocalizeString Title { get; }

    public CustomLocalizeString Description { get; }

    public Button Close { get; }
}
