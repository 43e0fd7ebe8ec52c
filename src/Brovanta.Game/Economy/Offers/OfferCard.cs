using Brovanta.Game.Economy.Rewards;

namespace Brovanta.Game.Economy.Offers;

/// <summary>A wide tile: a picture and a sheet for what is offered, over its name and one button.</summary>
public sealed class OfferCard : Node
{
    public const float Height = 300;
    public const float SheetWidth = 660;

    private const float Width = 940;

    public OfferCard(string nameKey, string icon, Tone tone)
    {
        Size = new Vector2(Width, Height);
        this.AddSlab(tone, Width, Height);
        Sheet = this.AddPlate(Palette.Cream, SheetWidth + 16, 166, 32).At(116, 51);
        this.AddGlow(270, Palette.White.WithAlpha(200)).At(-345, 46);
        this.AddIcon(icon, 200).At(-345, 50);
        Title = this.AddText(nameKey, Lettering.Outlined(50, tone) with { Align = TextAlign.Left }, 590, 70).At(-140, -92);
        Button = this.AddButton(Tone.Green, 270, 88).At(316, -88);
    }

    public Node Sheet { get; }

    public CustomLocalizeString Title { get; }

    public ThemeButton Button { get; }

    /// <summary>A card that lists an offer's contents and sells it.</summary>
    public static OfferCard Selling(Offer offer, Tone tone)
    {
        var card = new OfferCard(offer.NameKey, offer.Icon, tone);
        card.Sheet.Add(new RewardRow(SheetWidth / 5, offer.Contents));
        ItemPurchase.On(card.Button, offer);
        return card;
    }

    /// <summary>Puts a countdown between the name and the button.</summary>
    public Label AddTimer()
    {
        Title.Sized(330, 70).At(-270, Title.Y);
        return Add(new TimerPill(240, height: 60)).At(42, Title.Y).Label;
    }
}
