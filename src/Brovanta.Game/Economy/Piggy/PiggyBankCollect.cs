using Brovanta.Game.Screens.Popups;

namespace Brovanta.Game.Economy.Piggy;

/// <summary>Shows coins falling into the piggy bank, under the result of a win. The win has stored them; each one that lands shows.</summary>
public sealed class PiggyBankCollect(PiggyBankCollectView view)
    : Popup(view, new PopupStyle(HideVariant.FadeUnlessAction) { HidesFromOpaque = true })
{
    public override Button CloseButton => view.Close;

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
        falling = CoinCount;
        ShowFill();
        Open();
        view.Figure.Anim.SetAnimation("an1", loop: false);
        for (var i = 0; i < falling; i++) view.Drop(i, LeadIn + i * FallTime, FallTime).Then(EatCoin);
    }

    protected override void Awake() => view.Close.Bind(OnButtonClose);

    protected override void DoneHide() => falling = 0;

    private void EatCoin()
    {
        view.Figure.Anim.SetAnimation("an2", loop: --falling > 0);
        ShowFill();
    }

    private void ShowFill() => PiggyBankController.Instance.ShowFill(view.Bar, owed: falling * CoinWorth);
}
