/*
 * Lays out the rating dialog: a fan of five stars, a text and the two buttons that AppRating
 * binds.
 */
using Brovanta.Game.Screens.Popups;

namespace Brovanta.Game.Services.Rating;

public sealed class AppRatingView : DialogView
{
    public AppRatingView() : base("Rating.Title", 620, ribbon: Tone.Pink)
    {
        Close.Active = false;
        // The stars shrink, drop and tilt with their distance from the middle: i = 0 gives size
        // 150 at (0, 190), and i = 2 gives size 118 at (284, 154) with angle -16.
        for (var i = -2; i <= 2; i++) Body.AddIcon("star", 150 - 16 * Math.Abs(i)).At(i * 142, 190 - 9 * i * i).Angle = -8 * i;
        Body.AddText("Rating.Text", Lettering.OnCream(42), 700, 170).At(0, -10);
        No = Body.AddButton(Tone.Blue, 340, 130).At(-185, -200).WithText("Rating.No");
        Yes = Body.AddButton(Tone.Green, 340, 130).At(185, -200).WithText("Rating.Yes");
    }

    public Button Yes { get; }

    public Button No { get; }
}
