/*
 * Builds the offer cards and keeps them hidden until the owner calls Choose, which shows one by a
 * fixed priority. After that, tiles only go away: Follower calls FollowPacks on each update to
 * copy the countdowns and drop a limited pack that has ended, OnGranted drops the starter, piggy
 * or bundle tile once it is bought, and OpenTreasure hides its own. Another tile appears only when
 * Choose runs again.
 */
using Brovanta.Game.Economy.Packs;
using Brovanta.Game.Economy.Piggy;
using Brovanta.Game.Economy.Treasure;

namespace Brovanta.Game.Economy.Offers;

/// <summary>The six offer tiles under a dialog, of which at most one shows. A tile goes when its offer has been taken.</summary>
public sealed class OfferTileRow : Node
{
    private readonly OfferCard limit24 = OfferCard.Selling(Catalogue.Limit24, Tone.Purple);
    private readonly OfferCard limit1 = OfferCard.Selling(Catalogue.Limit1, Tone.Red);
    private readonly OfferCard starter = OfferCard.Selling(Catalogue.StartPack, Tone.Cyan);
    /// <summary>
    /// Not made with Selling, as its button opens the treasure dialog instead of buying an offer.
    /// </summary>
    private readonly OfferCard treasure = new("Treasure.Title", "chest-gold-open", Tone.Orange);
    private readonly OfferCard piggy = new("Offer.Piggy", "piggy", Tone.Pink);
    private readonly OfferCard bundle = OfferCard.Selling(Catalogue.Bundles[1], Tone.Blue);
    private readonly ItemPurchase piggyPurchase;
    private readonly ProgressBar piggyBar;

    public OfferTileRow()
    {
        PackUnderPopup = [limit24, limit1, starter, treasure, piggy, bundle];
        foreach (var tile in PackUnderPopup) Add(tile).Hidden();
        (TextTime24H, TextTime1H) = (limit24.AddTimer(), limit1.AddTimer());
        TextEndless = treasure.Sheet.AddLabel("", Lettering.OnCream(60), OfferCard.SheetWidth - 40, 90);
        treasure.Button.WithText("Treasure.Open");
        piggyBar = piggy.Sheet.Add(new ProgressBar(520, 84, Tone.Gold)).At(36, 0);
        piggy.Sheet.AddIcon("coin", 116).At(-236, 0);
        // Starts on the first tier; Choose moves it to the current one.
        piggyPurchase = ItemPurchase.On(piggy.Button, Catalogue.PiggyTiers[0]);
        Attach(new Follower(this));
    }

    public IReadOnlyList<Node> PackUnderPopup { get; }

    public Label TextTime24H { get; }

    public Label TextTime1H { get; }

    public Label TextEndless { get; }

    public Label TextPiggy => piggyBar.Label;

    /// <summary>The owner binds it to a handler of its own, which calls <see cref="OpenTreasure"/>.</summary>
    public Button TreasureButton => treasure.Button;

    /// <summary>Shows the first tile that applies. The owner may rule out the starter pack and the treasure.</summary>
    public void Choose(bool starterAllowed = true, bool treasureAllowed = true)
    {
        var (chain, bank) = (EndlessTreasureController.Instance, PiggyBankController.Instance);
        // The first match wins: with the one-hour pack active and the bank full, the one-hour tile
        // shows. The bundle has no condition, so something is always chosen.
        var chosen = Limit24Controller.Instance.ActivePack ? limit24
            : Limit1Controller.Instance.ActivePack ? limit1
            : starterAllowed && !StartPackController.Instance.IsTaken ? starter
            : treasureAllowed && !chain.IsFinished ? treasure
            : bank.IsFull ? piggy
            : bundle;

        // IndexTreasure counts from 0, so index 0 reads as checkpoint 1.
        TextEndless.Text = Scene.Strings.Format("Treasure.Checkpoint", chain.IndexTreasure + 1);
        bank.ShowFill(piggyBar);
        // A tile that already shows reads its new price at once; a hidden one reads it when it is
        // enabled.
        piggyPurchase.Id = bank.Tier.Id;
        foreach (var tile in PackUnderPopup) tile.Active = tile == chosen;
        FollowPacks();
    }

    public void OpenTreasure()
    {
        treasure.Active = false;
        EndlessTreasureController.Instance.Show();
    }

    private void FollowPacks()
    {
        TextTime24H.Text = Limit24Controller.Instance.TextTime.Text;
        TextTime1H.Text = Limit1Controller.Instance.TextTime.Text;
        // The &= can hide a tile but not show one, so a pack that becomes active later waits for
        // Choose.
        limit24.Active &= Limit24Controller.Instance.ActivePack;
        limit1.Active &= Limit1Controller.Instance.ActivePack;
    }

    /// <summary>
    /// Limited packs need no line here: their grant clears ActivePack, and FollowPacks then hides
    /// the tile.
    /// </summary>
    private void OnGranted(Offer offer)
    {
        starter.Active &= offer != Catalogue.StartPack;
        piggy.Active &= !Catalogue.PiggyTiers.Contains(offer);
        bundle.Active &= offer != Catalogue.Bundles[1];
    }

    /// <summary>
    /// Ties the subscription to being enabled, so a disabled row is not called and enabling it
    /// again does not add a second handler.
    /// </summary>
    private sealed class Follower(OfferTileRow row) : Component
    {
        protected override void OnEnable() => PurchaseController.GetInstance().Granted += row.OnGranted;

        protected override void OnDisable() => PurchaseController.GetInstance().Granted -= row.OnGranted;

        protected override void Update() => row.FollowPacks();
    }
}
