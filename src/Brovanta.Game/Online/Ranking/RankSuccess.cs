using Brovanta.Game.Economy.Wallet;
using Brovanta.Game.Screens.Popups;

namespace Brovanta.Game.Online.Ranking;

/// <summary>
/// The reward for a place in the last season. It is the player's from the moment it shows; the button only flies the coins.
/// </summary>
public sealed class RankSuccess(RankSuccessView view) : Popup(view, HideVariant.FadeUnlessAction)
{
    public override Button MainButton => view.Claim;

    public static RankSuccess Instance => Scene.Current.Get<RankSuccess>();

    public Label TextRank => view.Rank;

    public Label TextTime => view.Minutes;

    public Label TextCoin => view.Coins;

    /// <summary>The unlimited hearts.</summary>
    public Node ObjectTime => view.Hearts;

    /// <summary>The coins that are stored and have yet to fly.</summary>
    public int CountCoin { get; private set; }

    /// <param name="rank">From 1.</param>
    public void Show(int rank)
    {
        var prize = SeasonPrize.For(rank);
        view.Show(rank, prize);
        Open();
        CurrencyManager.Instance.SetInfiHeart(prize.Minutes);
        CurrencyManager.Instance.SetPrefabCoin(prize.Coins);
        CountCoin += prize.Coins;
    }

    public void OnButtonClaim() => Hide(() =>
    {
        if (CountCoin > 0) CurrencyManager.Instance.PlayReceiveCoinEffect(CountCoin, purchase: false, TextCoin);
        CountCoin = 0;
    });

    protected override void Awake() => view.Claim.Bind(OnButtonClaim);
}
