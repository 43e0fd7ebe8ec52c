/*
 * Lays out the banner with its level ribbon and target text, to which NotificationTarget adds the
 * numbers as suffixes.
 */
using Brovanta.Game.Screens.Popups;
using Brovanta.Game.Theme.Shapes;

namespace Brovanta.Game.Screens.Notices;

public sealed class NotificationTargetView : PopupView
{
    private const float RestY = 150;

    public NotificationTargetView() : base(Cover.None)
    {
        Band = this.AddImage(new PanelArt(Tone.Blue), 860, 320);
        Level = Band.AddRibbon("Common.Level", Tone.Orange, 560, 156);
        Band.AddIcon("vellets", 140).At(-270, -30);
        Target = Band.AddText("Game.Target", Lettering.OnCream(72), 530).At(80, -30);
    }

    public Node Band { get; }

    public CustomLocalizeString Level { get; }

    public CustomLocalizeString Target { get; }

    /// <summary>
    /// Starting from -400 at each entry makes a reopened banner slide in again; OutBack overshoots
    /// 0 before settling there.
    /// </summary>
    public override void Enter() => Band.At(-400, RestY).MoveTo(0, RestY, 0.35f, Ease.OutBack);
}
