/*
 * Draws the toast on a plate that slides up 50 units to its resting place. A message that replaces
 * one still showing changes the text without sliding again.
 */
using Brovanta.Game.Theme.Shapes;

namespace Brovanta.Game.Screens.Popups;

public sealed class PopupNotificationView : PopupView
{
    private const float RestY = 330;

    private readonly Image plate;

    public PopupNotificationView() : base(Cover.None)
    {
        plate = this.AddImage(new PlateArt(Palette.Navy.WithAlpha(240), 56) { Rim = Palette.White.WithAlpha(200) }, 900, 150);
        Message = plate.AddText("", Lettering.OnDark(46), 820, 112);
    }

    public CustomLocalizeString Message { get; }

    public override void Enter() => plate.At(0, RestY - 50).MoveTo(0, RestY, 0.3f, Ease.OutBack);
}
