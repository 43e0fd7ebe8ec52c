/*
 * Builds the dialog that counts down to an advertisement break and shows the coins it brings. The
 * constructor lays out a dial with a ring and a number, and its owner then drives both through
 * ShowTimeLeft.
 */
using Brovanta.Game.Screens.Popups;
using Brovanta.Game.Theme.Shapes;

namespace Brovanta.Game.Services.Ads;

public sealed class WaitShowAdsView : DialogView
{
    private readonly Image ring;
    private readonly Label seconds;

    public WaitShowAdsView() : base("Ads.BreakTitle", 520, 720, Tone.Purple)
    {
        Close.Active = false;
        var dial = Body.AddPlate(Palette.Sand, 240, 240, 120).At(0, 100);
        ring = dial.AddImage(new PlateArt(SKColors.Transparent, 120) { Rim = Tone.Green.Bottom, RimWidth = 26 }, 240, 240);
        ring.FillOrigin = FillOrigin.Radial;
        seconds = dial.AddLabel("", Lettering.OnCream(120), 160);
        Body.AddText("Ads.BreakText", Lettering.OnCream(40), 640, 56).At(0, -70);
        Coin = Body.AddIcon("coin", 110).At(-64, -175);
        Body.AddLabel($"+{WaitShowAds.Coins}", Lettering.Outlined(76, Tone.Gold), 130).At(64, -175);
    }

    public Node Coin { get; }

    /// <summary>
    /// Rounds up, so the number stays above zero until the time is gone: 2.4 of 3 seconds fills 0.8
    /// of the ring and shows 3.
    /// </summary>
    public void ShowTimeLeft(float left, float whole) => (ring.FillAmount, seconds.Text) = (left / whole, $"{MathF.Ceiling(left)}");
}
