/*
 * Lays out the offer to remove advertisements as a stage, two ticked promises and a buy button.
 * The title and the purchase both come from Catalogue.RemoveAds, so they describe the same offer.
 */
using Brovanta.Game.Economy.Offers;
using Brovanta.Game.Economy.Rewards;
using Brovanta.Game.Screens.Popups;

namespace Brovanta.Game.Economy.Shop;

public sealed class PopupRemoveAdsView : DialogView
{
    public PopupRemoveAdsView() : base(Catalogue.RemoveAds.NameKey, 900, ribbon: Tone.Purple)
    {
        Body.Add(new Showcase(Tone.Purple, 730, 400)).At(0, 215).AddIcon("no-ads", 310).Floating();
        AddPromise("NoAds.Promise", -62);
        AddPromise("NoAds.Rewards", -176);
        ItemPurchase.On(Body.AddButton(Tone.Green).WithShine().At(0, -336), Catalogue.RemoveAds);
    }

    /// <summary>
    /// Adds a ticked line whose text is centred on y, with the tick 4 higher.
    /// </summary>
    private void AddPromise(string key, float y)
    {
        Body.AddSlab(Tone.Green, 64, 64).At(-320, y + 4).AddIcon("check", 46);
        Body.AddText(key, Lettering.OnCream(38) with { Align = TextAlign.Left }, 610, 104).At(46, y);
    }
}
