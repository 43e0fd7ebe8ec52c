/*
 * Builds the piggy bank dialog once, in its constructor, and leaves what changes to Present, which
 * switches it between the filling and the full look. Present leaves the bar's progress alone, so
 * whoever calls it has to set Bar as well. The button is bound to an offer through Purchase.
 */
using Brovanta.Game.Economy.Offers;
using Brovanta.Game.Economy.Rewards;
using Brovanta.Game.Screens.Popups;

namespace Brovanta.Game.Economy.Piggy;

public sealed class PiggyBankView : DialogView
{
    private readonly PiggyFigure figure;
    private readonly CustomLocalizeString hint;

    public PiggyBankView() : base("Offer.Piggy", 1010, ribbon: Tone.Pink)
    {
        var stage = Body.Add(new Showcase(Tone.Cyan, 730, 480)).At(0, 230);
        figure = stage.Add(new PiggyFigure(420)).At(0, 6);
        Profit = stage.Add(new Badge("", Tone.Red, 200, 96) { Angle = 10 }).At(-245, 170);
        Bar = Body.Add(new ProgressBar(620, 84, Tone.Gold)).At(30, -90);
        Body.AddIcon("coin", 120).At(-290, -90);
        hint = Body.AddText("", Lettering.OnCream(40), 700, 120).At(0, -222);
        Purchase = ItemPurchase.On(Body.AddButton(Tone.Green).At(0, -386), Catalogue.PiggyTiers[0]);
    }

    public ProgressBar Bar { get; }

    public Badge Profit { get; }

    public ItemPurchase Purchase { get; }

    public void Present(bool isFull, int profit)
    {
        // One flag drives both, so the button can be pressed only while the profit badge shows.
        Purchase.Button.Interactable = Profit.Active = isFull;
        Profit.Label.Text = $"{profit}%";
        hint.SetEntry(isFull ? "Piggy.Full" : "Piggy.Hint");
        figure.Anim.SetAnimation(isFull ? "full" : "idle", loop: true);
    }
}
