/*
 * Builds the shop as a scrolling column of offers under a fixed awning that carries the title and
 * buttons. The constructor creates all tiles once, and each buy button is bound to its offer
 * there. ShopController then switches tiles on or off and calls Arrange, which places the
 * remaining ones and sets the scroll length.
 */
using Brovanta.Game.Economy.Offers;
using Brovanta.Game.Economy.Wallet;
using Brovanta.Game.Screens.Popups;
using Brovanta.Game.Theme.Shapes;

namespace Brovanta.Game.Economy.Shop;

public sealed class ShopView : PopupView
{
    private const float Gap = 44;
    private const float TopMargin = 60;

    private static readonly Vector2 CoinPitch = new(322, 420);
    private static readonly Tone[] BundleTones = [Tone.Cyan, Tone.Orange, Tone.Pink];

    private readonly ScrollView scroll;
    private readonly Node column;
    private readonly Node coinGrid;

    public ShopView() : base(Cover.Sky)
    {
        scroll = Add(new ScrollView(new Vector2(1080, 1670))).At(0, -125);
        // The order in which children are added to the column is their order on screen, so moving
        // a line below moves its tile.
        column = scroll.Content.AddGroup();
        RemoveAdsBundle = column.Add(OfferCard.Selling(Catalogue.RemoveAdsBundle, Tone.Purple));
        // Zip stops at the shorter list, so a fourth bundle would not appear without a fourth
        // tone.
        Bundles = [.. Catalogue.Bundles.Zip(BundleTones, (offer, tone) => column.Add(OfferCard.Selling(offer, tone)))];
        RemoveAds = AddRemoveAds();
        column.AddText("Shop.Coins", Lettering.Outlined(64), 800, 70);
        // Must exist before the next line, because AddCoinPack adds its tiles to it.
        coinGrid = column.AddGroup();
        CoinPacks = [.. Catalogue.CoinPacks.Select(AddCoinPack)];
        More = column.AddButton(Tone.Gold, 600, 130).WithText("Shop.More");

        // The awning reaches down to 670 (815 - 145) and the scroll view up to 710 (-125 + 835),
        // so they overlap by 40 and tiles slide away behind the edge.
        Add(new Image(new AwningArt()) { Blocks = true }).Sized(1080, 290).At(0, 815);
        Add(new CoinMirror());
        this.AddText("Shop.Title", Lettering.Outlined(84), 330).At(20, TopBarView.Level);
        RemoveAdsButton = this.AddIconButton(Tone.Cream, "no-ads", 96).At(330, TopBarView.Level + 4);
        Close = this.AddCloseButton().At(460, TopBarView.Level + 4);
    }

    public IReadOnlyList<Node> Bundles { get; }

    public IReadOnlyList<Node> CoinPacks { get; }

    public Node RemoveAds { get; }

    public Node RemoveAdsBundle { get; }

    public Button RemoveAdsButton { get; }

    public Button More { get; }

    public Button Close { get; }

    /// <summary>Closes the gaps between the tiles that are on.</summary>
    public void Arrange()
    {
        // The grid is sized before the column is arranged, as the column needs its height. The
        // pitch is 40 taller than a tile, and 30 of that spare room is taken off here.
        coinGrid.Sized(0, coinGrid.ArrangeGrid(3, CoinPitch) - 30);
        var height = column.ArrangeColumn(Gap);
        // For a height of 2000 the centre goes to -1080, so the column begins 80 below the top.
        // The length of 2140 then leaves 60 beneath it.
        column.Y = -TopMargin - 20 - height / 2;
        scroll.ContentLength = height + 2 * TopMargin + 20;
    }

    /// <summary>
    /// Starts at the top again, and clears the speed so that an earlier fling does not carry on.
    /// </summary>
    public override void Enter() => (scroll.Offset, scroll.Velocity) = (0, 0);

    private OfferCard AddRemoveAds()
    {
        // Built by hand rather than with OfferCard.Selling, because the sheet holds a promise in
        // words.
        var card = column.Add(new OfferCard(Catalogue.RemoveAds.NameKey, Catalogue.RemoveAds.Icon, Tone.Navy));
        card.Sheet.AddText("NoAds.Promise", Lettering.OnCream(42), OfferCard.SheetWidth - 40, 130);
        ItemPurchase.On(card.Button, Catalogue.RemoveAds);
        return card;
    }

    private Node AddCoinPack(Offer offer)
    {
        var tile = coinGrid.AddSlab(Tone.Cream, 296, 380);
        tile.AddGlow(270).At(0, 62);
        tile.AddIcon(offer.Icon, 200).At(0, 76);
        tile.AddLabel($"{offer.Contents.Coins}", Lettering.Outlined(58, Tone.Gold), 260).At(0, -42);
        ItemPurchase.On(tile.AddButton(Tone.Green, 256, 88).At(0, -124), offer);
        return tile;
    }

    /// <summary>A blue board with a striped, scalloped awning under it.</summary>
    private sealed record AwningArt : Art
    {
        private const int Stripes = 9;
        private const float Board = 170;

        public override float Overhang => 16;

        public override void Draw(SKCanvas canvas, SKSize size)
        {
            var width = size.Width / Stripes;
            for (var i = 0; i < Stripes; i++)
            {
                // At a width of 1080 a stripe is 120 wide and starts at 50, well above the board's
                // edge at 170. Its rounded top is thus covered by the board, which is painted
                // afterwards, and only the lower scallop shows.
                var stripe = new SKRect(i * width, Board - width, (i + 1) * width, size.Height);
                // With nine stripes, both the first and the last are red.
                var tone = i % 2 == 0 ? Tone.Red : Tone.Cream;
                canvas.FillRound(stripe.Moved(0, 14), width / 2, Palette.Shadow);
                canvas.FillRound(stripe, width / 2, tone.Lip, tone.Top);
            }

            canvas.FillRound(new SKRect(0, 0, size.Width, Board + 12), 0, Tone.Blue.Lip);
            canvas.FillRound(new SKRect(0, 0, size.Width, Board), 0, Tone.Blue.Top, Tone.Blue.Bottom);
        }
    }
}
