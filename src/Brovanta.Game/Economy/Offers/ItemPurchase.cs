/*
 * Ties a button to one offer: a press hands the offer's id to PurchaseController, and the price is
 * read when the component is enabled or when Id changes on an active button.
 */
using Brovanta.Game.Screens.Sound;

namespace Brovanta.Game.Economy.Offers;

/// <summary>Makes a button show the price of an offer and take it.</summary>
public sealed class ItemPurchase : Component
{
    public ItemPurchase(ThemeButton button, Offer offer)
    {
        Button = button.WithAmount(Scene.Strings["Store.Buy"]);
        button.Bind(OnButtonBuy);
        // Comes after Button is set, because the setter uses it.
        Id = offer.Id;
    }

    public ThemeButton Button { get; }

    public Label TextPrice => Button.Amount;

    public string Id
    {
        get;
        set
        {
            field = value;
            Button.ControlName = $"{nameof(ItemPurchase)}.{nameof(OnButtonBuy)}:{Offer.SuffixOf(value)}";
            if (Button.ActiveInHierarchy) OnEnable();
        }
    }

    public static ItemPurchase On(ThemeButton button, Offer offer) => button.Attach(new ItemPurchase(button, offer));

    public void OnButtonBuy()
    {
        SoundController.Instance.PlaySoundClick();
        PurchaseController.GetInstance().Take(Id);
    }

    protected override void OnEnable()
    {
        // An empty price leaves the text as it is, which at first is the Store.Buy string.
        if (PurchaseController.GetInstance().GetPrice(Id) is { Length: > 0 } price) TextPrice.Text = price;
    }
}
