using Brovanta.Game.Economy.Wallet;
using Brovanta.Game.Screens.Popups;

namespace Brovanta.Game.Economy.Piggy;

/// <summary>Shows coins falling into the piggy bank, under the result of a win. Each one that lands adds to it.</summary>
public sealed class PiggyBankCollect(PiggyBankCollectView view)
    : Popup(view, new PopupStyle(HideVariant.FadeUnlessAction) { HidesFromOpaque = true })
{
    public const int CoinCount = 10;

    /// <summary>What the falling coins add between them.</summary>
    public const int TotalWorth = CoinCount * CoinWorth;

    private const int CoinWorth = 3;
    private const float LeadIn = 0.6f;
    private const float FallTime = 0.15f;

    private int falling;

    public static PiggyBankCollect Instance => Scene.Current.Get<PiggyBankCollect>();

    public Label TextFill => view.Bar.Label;

    public ProgressBar ImageFill => view.Bar;

    public void Show()
    {
        PayTheRest();
        falling = CoinCount;
        PiggyBankController.Instance.ShowFill(view.Bar);
        Open();
        view.Figure.Anim.SetAnimation("an1", loop: false);
        for (var i = 0; i < falling; i++) view.Drop(i, LeadIn + i * FallTime, FallTime).Then(EatCoin);
    }

    protected override void Awake() => view.Close.Bind(OnButtonClose);

    protected override void DoneHide() => PayTheRest();

    protected override void OnApplicationQuit() => PayTheRest();

    // Whoever does not watch to the end gets just as much.
    private void PayTheRest()
    {
        if (falling > 0) CurrencyManager.Instance.AddCoinPiggy(falling * CoinWorth);
        falling = 0;
    }

    private void EatCoin()
    {
        view.Figure.Anim.SetAnimation("an2", loop: --falling > 0);
        CurrencyManager.Instance.AddCoinPiggy(CoinWorth);
        PiggyBankController.Instance.ShowFill(view.Bar);
    }
}
