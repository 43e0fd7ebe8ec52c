/*
 * Lays out the heart dialog: a shelf of hearts, a countdown and two deals, one for coins and one
 * for an ad. The constructor builds it once and keeps the parts that change. BuyHeart binds the
 * buttons, writes the countdown and calls ShowCountHeart from its Refresh.
 */
using Brovanta.Game.Economy.Rewards;
using Brovanta.Game.Economy.Wallet;
using Brovanta.Game.Screens.Popups;

namespace Brovanta.Game.Economy.Hearts;

public sealed class BuyHeartView : DialogView
{
    private readonly Image[] hearts = new Image[CurrencyManager.MaxHearts];
    private readonly Label refillGives;
    private readonly Label watchGives;

    public BuyHeartView() : base("Hearts.Title", 850, ribbon: Tone.Red)
    {
        var shelf = Body.AddPlate(Palette.Sand, 730, 200).At(0, 280);
        // Keeps the full heart, which lies on top of the empty one, so hiding it bares the empty
        // one. Index 2 sits at the centre, with 138 from one heart to the next.
        for (var i = 0; i < hearts.Length; i++) hearts[i] = shelf.AddIcon("heart-empty", 130).At((i - 2) * 138, 0).AddIcon("heart", 130);

        Body.AddText("Hearts.Next", Lettering.OnCream(40), 700).At(0, 130);
        Countdown = Body.Add(new TimerPill(300, "Hearts.Full", 84)).At(10, 46).Label;

        (var refill, refillGives) = AddDeal(-116);
        Refill = refill.AddButton(Tone.Green, 410, 124).WithAmount($"{BuyHeart.Cost}", "coin").At(135, 6);
        (var watch, watchGives) = AddDeal(-306);
        Watch = watch.AddButton(Tone.Blue, 410, 124).WithText("Common.Free", "video").At(135, 6);
        Add(new CoinMirror());
    }

    public CustomLocalizeString Countdown { get; }

    public IReadOnlyList<Node> Hearts => hearts;

    public ThemeButton Refill { get; }

    public ThemeButton Watch { get; }

    /// <summary>Shows the hearts, and what each deal adds to them: neither goes past the most that a player holds.</summary>
    public void ShowCountHeart(int count)
    {
        foreach (var (i, heart) in hearts.Index()) heart.Active = i < count;
        // With one heart missing, the refill reads +1 and the ad reads Min(2, 1) = +1; with none
        // missing, both read +0.
        var missing = Math.Max(0, CurrencyManager.MaxHearts - count);
        (refillGives.Text, watchGives.Text) = ($"+{missing}", $"+{Math.Min(BuyHeart.HeartsForWatching, missing)}");
    }

    private (Image Plate, Label Gives) AddDeal(float y)
    {
        var plate = Body.AddPlate(Palette.Sand, 730, 172).At(0, y);
        plate.AddIcon("heart", 128).At(-262, 0);
        return (plate, plate.AddLabel("", Lettering.Outlined(72, Tone.Red), 130).At(-128, 0));
    }
}
