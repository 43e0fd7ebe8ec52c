using Brovanta.Game.Economy.Rewards;
using Brovanta.Game.Screens.Popups;

namespace Brovanta.Game.Economy.Shop;

/// <summary>Shows what has just been bought, and flies it to the counters when it is claimed. Grants wait their turn.</summary>
public sealed class PopupBuySuccess(PopupBuySuccessView view) : RewardPopup(view, HideVariant.FadeThenOff, view.Rewards)
{
    public override Button MainButton => view.Claim;

    private readonly Queue<(Reward Reward, bool HaveAdd)> waiting = [];

    public static PopupBuySuccess Instance => Scene.Current.Get<PopupBuySuccess>();

    /// <summary>Whether the coins shown are on the counter already, rather than only stored.</summary>
    public bool HaveAdd { get; private set; }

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
        FlyReward(HaveAdd);
        if (waiting.Count > 0) ShowNext();
    }

    private void ShowNext()
    {
        (var reward, HaveAdd) = waiting.Dequeue();
        view.Rewards.Show(reward);
        Open();
    }
}
