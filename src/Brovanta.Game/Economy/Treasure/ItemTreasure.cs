/*
 * Joins one link of the chain to its view and carries out its claim. A free item takes its reward
 * at once, while a paid one starts a purchase, after which EndlessTreasureController.BuyTreasure
 * calls TakeReward. Either way the reward is granted first, and the controller is then told to
 * move the chain on.
 */
using Brovanta.Game.Economy.Offers;
using Brovanta.Game.Economy.Shop;
using Brovanta.Game.Economy.Wallet;

namespace Brovanta.Game.Economy.Treasure;

/// <summary>One item of the treasure chain.</summary>
public sealed class ItemTreasure(int id, TreasureLink link, ItemTreasureView view) : Component
{
    public int Id => id;

    public TreasureLink Link => link;

    public int CountCoin => link.Contents.Coins;

    public int CountHammer => link.Contents.Hammers;

    public int CountSpawn => link.Contents.Spawns;

    public int CountHand => link.Contents.Hands;

    /// <summary>Minutes of unlimited hearts.</summary>
    public int CountTime => link.Contents.Minutes;

    /// <summary>Null unless the item is a paid one.</summary>
    public ItemPurchase? ItemPurchase => view.Purchase;

    /// <summary>
    /// The initial value goes straight to the field without running the setter, so the view shows a
    /// lock state only once EndlessTreasureView sets one.
    /// </summary>
    public bool IsLock { get; set => view.ShowLocked(field = value); } = true;

    public static ItemTreasure AddTo(Node parent, int id, TreasureLink link)
    {
        var view = parent.Add(new ItemTreasureView(link)).Hidden();
        var item = view.Attach(new ItemTreasure(id, link, view));
        view.Claim.Bind(item.OnButtonClaim);
        view.Info.Bind(item.OnButtonInfo);
        // The id keeps the control names of the items' buttons apart.
        view.Claim.ControlName += $":{id}";
        view.Info.ControlName += $":{id}";
        return item;
    }

    public void OnButtonClaim()
    {
        if (IsLock) return;

        if (ItemPurchase is { } purchase) purchase.OnButtonBuy();
        else TakeReward();
    }

    public void OnButtonInfo() => PopupInfoTreasure.Instance.Show(Node.Position, link.Contents);

    public void TakeReward()
    {
        CurrencyManager.Instance.Grant(link.Contents, coinsFly: true);
        if (link.Offer is null) CurrencyManager.Instance.Fly(link.Contents, purchase: false, _ => Node);
        else PopupBuySuccess.Instance.Show(link.Contents, haveAdd: false);
        // The controller ignores an id that is not the current index, so a repeated call cannot
        // skip an item.
        EndlessTreasureController.Instance.GetTreasure(id);
    }
}
