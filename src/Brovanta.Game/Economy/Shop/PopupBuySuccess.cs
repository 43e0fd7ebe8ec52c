using Brovanta.Game.Economy.Rewards;
using Brovanta.Game.Economy.Wallet;
using Brovanta.Game.Screens.Popups;

namespace Brovanta.Game.Economy.Shop;

/// <summary>Shows what has just been bought, and flies it to the counters when it is claimed. Grants wait their turn.</summary>
public sealed class PopupBuySuccess(PopupBuySuccessView view) : Popup(view, HideVariant.FadeThenOff)
{
    private readonly Queue<(Reward Reward, bool HaveAdd)> waiting = [];
    private Reward shown = new();

    public static PopupBuySuccess Instance => Scene.Current.Get<PopupBuySuccess>();

    /// <summary>Whether the coins shown are on the counter already, rather than only stored.</summary>
    public bool HaveAdd { get; private set; }

    public int CountCoin => shown.Coins;

    public int CountHammer => shown.Hammers;

    public int CountSpawn => shown.Spawns;

    public int CountHand => shown.Hands;

    public Label TextCountCoin => view.Rewards.AmountOf(RewardKind.Coin);

    public Label TextCountTime => view.Rewards.AmountOf(RewardKind.Time);

    public void Show(Reward reward, bool haveAdd)
    {
        waiting.Enqueue((reward, haveAdd));
        if (!IsOpen) ShowNext();
        else Node.BringToFront();
    }

    public void OnButtonClaim() => OnButtonClose();

    protected override void Awake() => view.Claim.Bind(OnButtonClaim);

    protected override void DoneHide()
    {
        CurrencyManager.Instance.Fly(shown, HaveAdd, view.Rewards.ItemOf);
        if (waiting.Count > 0) ShowNext();
    }

    private void ShowNext()
    {
        (shown, HaveAdd) = waiting.Dequeue();
        view.Rewards.Show(shown);
        Open();
    }
}
