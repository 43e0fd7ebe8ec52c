/*
 * Gives popups that list a reward one way to read it and send it off. The counts, labels and items
 * are looked up in the row at each call, so they follow its last Show and nothing is stored here.
 * A derived popup fills the row first and calls FlyReward afterwards.
 */
using Brovanta.Game.Economy.Wallet;
using Brovanta.Game.Screens.Popups;

namespace Brovanta.Game.Economy.Rewards;

/// <summary>A popup that lists one reward.</summary>
public abstract class RewardPopup(PopupView view, HideVariant variant, RewardRow row) : Popup(view, variant)
{
    public int CountCoin => row.Shown.Coins;

    public int CountHammer => row.Shown.Hammers;

    public int CountSpawn => row.Shown.Spawns;

    public int CountHand => row.Shown.Hands;

    /// <summary>
    /// The row builds an item for each kind, so this label exists even when the amount is zero and
    /// its item is switched off.
    /// </summary>
    public Label TextCountCoin => row.AmountOf(RewardKind.Coin);

    public Label TextCountSkillHammer => row.AmountOf(RewardKind.Hammer);

    public Label TextCountSkillSpawn => row.AmountOf(RewardKind.Spawn);

    public Label TextCountSkillHand => row.AmountOf(RewardKind.Hand);

    public Label TextCountTime => row.AmountOf(RewardKind.Time);

    public Node ItemCoin => row.ItemOf(RewardKind.Coin);

    public Node SkillHammer => row.ItemOf(RewardKind.Hammer);

    public Node SkillSpawn => row.ItemOf(RewardKind.Spawn);

    public Node SkillHand => row.ItemOf(RewardKind.Hand);

    public Node TimeObject => row.ItemOf(RewardKind.Time);

    /// <summary>Flies what is listed from its place in the row to its counter.</summary>
    protected void FlyReward(bool purchase) => CurrencyManager.Instance.Fly(row.Shown, purchase, row.ItemOf);
}
