/*
 * Lays out the booster popup once, with blank texts and a first icon, and leaves the rest to its
 * popup. Present fills in one booster's icon, title, description and price each time the popup is
 * shown. BuySkill binds the buttons and decides which of the two coin buttons is visible.
 */
using Brovanta.Game.Economy.Offers;
using Brovanta.Game.Economy.Rewards;
using Brovanta.Game.Economy.Wallet;
using Brovanta.Game.Screens.Popups;

namespace Brovanta.Game.Economy.Boosters;

public sealed class BuySkillView : DialogView
{
    private readonly Image icon;

    public BuySkillView() : base("", 790)
    {
        Panel.At(0, 200);
        var stage = Body.Add(new Showcase(Tone.Blue, 730, 380)).At(0, 170);
        icon = stage.AddIcon("hammer", 290).Floating();
        stage.Add(new Badge("+1", Tone.Green, 120, 84)).At(170, -110);
        Description = Body.AddText("", Lettering.OnCream(42), 700, 150).At(0, -112);
        Buy = Body.AddButton(Tone.Green, 300, 136).WithAmount("", "coin").At(-213, -284);
        // It has the same place and size as Buy, so just one of the two may be active;
        // BuySkill.Update keeps them opposite.
        Short = Body.AddButton(Tone.Grey, 300, 136).WithAmount("", "coin").At(-213, -284);
        // A price is short; the word for a free advertisement is long in some languages.
        Watch = Body.AddButton(Tone.Blue, 410, 136).WithText("Common.Free", "video").At(158, -284);
        Offers = Add(new OfferTileRow()).At(0, -500);
        Add(new CoinMirror());
    }

    public CustomLocalizeString Description { get; }

    public ThemeButton Buy { get; }

    /// <summary>Stands in for <see cref="Buy"/> while the coins are short.</summary>
    public ThemeButton Short { get; }

    public ThemeButton Watch { get; }

    public OfferTileRow Offers { get; }

    public void Present(Booster booster)
    {
        icon.Art = Icons.Get(booster.Icon);
        Title.SetEntry(booster.NameEntry);
        Description.SetEntry(booster.DescriptionEntry);
        // Both buttons get the price, so it does not change when one replaces the other.
        Buy.Amount.Text = Short.Amount.Text = $"{booster.Cost}";
    }
}
