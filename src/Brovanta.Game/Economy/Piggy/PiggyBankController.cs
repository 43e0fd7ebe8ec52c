using Brovanta.Game.Economy.Offers;
using Brovanta.Game.Economy.Shop;
using Brovanta.Game.Economy.Stored;
using Brovanta.Game.Economy.Wallet;
using Brovanta.Game.Online.Cloud;
using Brovanta.Game.Screens.Popups;

namespace Brovanta.Game.Economy.Piggy;

/// <summary>Fills with every win. Once it is full, its offer pays it out and the next tier begins.</summary>
public sealed class PiggyBankController(PiggyBankView view)
    : Popup(view, new PopupStyle(HideVariant.FadeUnlessAction) { HidesFromOpaque = true })
{
    private readonly StoredCount index = new("IndexPiggy", most: Catalogue.PiggyTiers.Count - 1);

    public static PiggyBankController Instance => Scene.Current.Get<PiggyBankController>();

    /// <summary>For each tier, the coins that fill the bank and that it pays.</summary>
    public IReadOnlyList<int> CoinPiggyTarget { get; } = [.. Catalogue.PiggyTiers.Select(offer => offer.Contents.Coins)];

    /// <summary>For each tier, how many percent more it pays than the smallest coin pack would for the money.</summary>
    public IReadOnlyList<int> ProfitTarget { get; } = [230, 340, 430];

    public int IndexPiggy { get => index.Value; set => index.Value = value; }

    public Offer Tier => Catalogue.PiggyTiers[IndexPiggy];

    public float Fill => Math.Min(1, (float)Wallet.CoinPiggy / Target);

    public bool IsFull => Wallet.CoinPiggy >= Target;

    public Label TextFill => view.Bar.Label;

    public ProgressBar ImageFill => view.Bar;

    public ItemPurchase ItemPurchase => view.Purchase;

    public Node Profit => view.Profit;

    public Label TextProfit => view.Profit.Label;

    private static CurrencyManager Wallet => CurrencyManager.Instance;

    private int Target => CoinPiggyTarget[IndexPiggy];

    public void Show()
    {
        ShowFill(view.Bar);
        view.Purchase.Id = Tier.Id;
        view.Present(IsFull, ProfitTarget[IndexPiggy]);
        Open();
    }

    /// <param name="owed">Coins that are stored but still falling, which the bar shows only once they land.</param>
    public void ShowFill(ProgressBar bar, int owed = 0)
    {
        var shown = Math.Max(0, Wallet.CoinPiggy - owed);
        (bar.FillAmount, bar.Label.Text) = (Math.Min(1, (float)shown / Target), $"{Math.Min(shown, Target)}/{Target}");
    }

    /// <summary>Pays out the tier whose offer has been taken.</summary>
    public void BuyPiggyBank(int tier)
    {
        var payout = Catalogue.PiggyTiers[tier].Contents;
        Wallet.SetCoinPiggy(0);
        Wallet.Grant(payout, coinsFly: true);
        IndexPiggy = (tier + 1) % CoinPiggyTarget.Count;
        SignInManager.GetInstance().SavePlayerCloudData(1);
        Hide(() => PopupBuySuccess.Instance.Show(payout, haveAdd: false));
    }
}
