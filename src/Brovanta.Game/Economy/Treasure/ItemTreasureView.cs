/*
 * Draws one item of the chain, with its board, contents, claim and info buttons and padlock.
 * Whether the link has an offer decides the locked colour and whether the claim button reads as
 * free or carries a purchase.
 */
using Brovanta.Game.Economy.Offers;
using Brovanta.Game.Economy.Rewards;
using Brovanta.Game.Theme.Shapes;

namespace Brovanta.Game.Economy.Treasure;

public sealed class ItemTreasureView : Node
{
    private readonly Image board;
    private readonly Node glow;
    private readonly Node padlock;
    private readonly Tone lockedTone;

    public ItemTreasureView(TreasureLink link)
    {
        lockedTone = link.Offer is null ? Tone.Blue : Tone.Purple;
        board = this.AddSlab(lockedTone, 390, 366);
        glow = this.AddGlow(330, Palette.White).At(0, 50);
        // A single kind of reward is shown itself; a mix gets one icon, and the info button lists
        // what is in it.
        if (link.Contents.Kinds().Count() == 1) Add(new RewardRow(200, link.Contents)).At(0, 58);
        else this.AddIcon(link.Offer?.Icon ?? "gift", 210).At(0, 60);

        Info = this.AddIconButton(Tone.Cyan, "info", 64).At(146, 136);
        Claim = this.AddButton(Tone.Green, 330, 96).At(0, -112);
        if (link.Offer is null) Claim.WithText("Common.Free");
        else Purchase = ItemPurchase.On(Claim, link.Offer);
        padlock = this.AddIcon("lock", 78).At(150, -84);
    }

    public ThemeButton Claim { get; }

    public ThemeButton Info { get; }

    public ItemPurchase? Purchase { get; }

    /// <summary>
    /// Locking disables only the claim button, so the contents of later items can still be looked
    /// up.
    /// </summary>
    public void ShowLocked(bool locked)
    {
        board.Art = new SlabArt(locked ? lockedTone : Tone.Gold);
        (padlock.Active, glow.Opacity, Claim.Interactable) = (locked, locked ? 0.45f : 1, !locked);
    }
}
