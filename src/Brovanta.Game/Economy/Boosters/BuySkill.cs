/*
 * Offers one unit of a chosen booster, paid for with coins or by watching an advertisement. Show
 * stores the booster, and the price, the texts and both ways of paying are taken from it. Awake
 * binds the buttons; a coin purchase and a rewarded advertisement both end in Give, which adds the
 * unit and puts it to use at once. While the popup is open, Update swaps the coin button for its
 * grey twin as the balance changes.
 */
using Brovanta.Game.Board;
using Brovanta.Game.Economy.Stored;
using Brovanta.Game.Economy.Wallet;
using Brovanta.Game.Screens.Popups;
using Brovanta.Game.Services.Ads;
using Brovanta.Game.Services.Analytics;

namespace Brovanta.Game.Economy.Boosters;

/// <summary>Sells one booster, for coins or an advertisement, to a player who has run out of it.</summary>
public sealed class BuySkill(BuySkillView view) : Popup(view, new PopupStyle(HideVariant.FadeUnlessAction) { HidesFromOpaque = true })
{
    private Booster booster = Booster.Hammer;

    public static BuySkill Instance => Scene.Current.Get<BuySkill>();

    public int Id => booster.Id;

    public int Cost => booster.Cost;

    public Label TextCost => view.Buy.Amount;

    public Label TextCost1 => view.Short.Amount;

    public Label TextTitle => view.Title;

    public Label TextDescription => view.Description;

    public Node ButtonBuyByCoin => view.Buy;

    public Node ButtonShop => view.Short;

    public Node ButtonWatchBuy => view.Watch;

    public IReadOnlyList<Node> PackUnderPopup => view.Offers.PackUnderPopup;

    public Label TextEndless => view.Offers.TextEndless;

    public Label TextPiggy => view.Offers.TextPiggy;

    public Label TextTime24H => view.Offers.TextTime24H;

    public Label TextTime1H => view.Offers.TextTime1H;

    public void Show(Booster wanted)
    {
        booster = wanted;
        view.Present(booster);
        view.Offers.Choose();
        Open();
        // Update returns early on a closed popup, so this call follows Open; it matches the coin
        // buttons to the new Cost at once.
        Update();
    }

    public void OnButtonBuyByCoin()
    {
        // A refused payment gives nothing and leaves the popup open.
        if (!CurrencyManager.Instance.TrySpend(Cost)) return;

        OnButtonClose();
        Give(booster);
    }

    public void OnButtonWatch()
    {
        OnButtonClose();
        // The unit, the count under WatchKey and the log entry come only when ShowRewarded runs
        // this callback.
        PluginController.Instance.ShowRewarded(() =>
        {
            DorviData.AddIntValue(booster.WatchKey, 1);
            Give(booster);
            AnalyticsController.LogEvent($"rewarded_{booster.Name.ToLowerInvariant()}");
        });
    }

    public void OnButtonShop() => PopupNotification.Instance.Show(Toast.NotEnoughCoins);

    public void OnButtonBuyEndless() => view.Offers.OpenTreasure();

    protected override void Awake()
    {
        view.Buy.Bind(OnButtonBuyByCoin);
        view.Short.Bind(OnButtonShop);
        view.Watch.Bind(OnButtonWatch);
        view.Offers.TreasureButton.Bind(OnButtonBuyEndless);
    }

    protected override void Update()
    {
        if (!IsOpen || IsClosing) return;

        // An exact balance is enough: with a Cost of 100, 100 coins show Buy and 99 show Short.
        view.Buy.Active = CurrencyManager.Instance.Coin >= Cost;
        view.Short.Active = !view.Buy.Active;
    }

    private static void Give(Booster taken)
    {
        CurrencyManager.Instance.AddCountSkill(taken, 1);
        GameController.Instance.Boosters.Use(taken);
    }
}
