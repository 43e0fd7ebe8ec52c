/*
 * Runs the end of a level on the three faces of ResultView. Show fills in the score, opens the
 * panel and presents the win or the revival face; closing the revival face leads to the lose face,
 * and closing that leads back. Handlers that go on to a level or home pass that step to Hide,
 * which runs it a frame after the panel has vanished. Update runs while the panel is closed too,
 * and keeps the revival buttons in step with the coins.
 */
using Brovanta.Game.Board;
using Brovanta.Game.Economy.Hearts;
using Brovanta.Game.Economy.Piggy;
using Brovanta.Game.Economy.Stored;
using Brovanta.Game.Economy.Wallet;
using Brovanta.Game.Screens.Popups;
using Brovanta.Game.Screens.Sound;
using Brovanta.Game.Services.Ads;
using Brovanta.Game.Services.Analytics;

namespace Brovanta.Game.Screens.Result;

/// <summary>Closes every level: pays a win, and offers to revive a loss before it is given up.</summary>
public sealed class ResultController(ResultView view)
    : Popup(view, new PopupStyle(HideVariant.FadeUnlessAction, 0.3f, 0.3f) { ShowsFromClear = true })
{
    // The base looks for a close button only in a view that is a DialogView. This view holds three
    // of them instead, so the button is taken from the face that is showing.
    public override Button? CloseButton => view.Win.Active ? view.Win.Close : view.Revival.Active ? view.Revival.Close : view.Lose.Close;

    // Null on the revival and lose faces, so Enter neither spends coins nor restarts there; the
    // panel still takes the key, because its view blocks.
    public override Button? MainButton => view.Win.Active ? view.Win.Next : null;

    public const int WinCoins = 5;
    public const int WinPiggyCoins = 40;

    /// <summary>The price of a revival.</summary>
    public const int CountCoinNeed = 100;

    private const int LastLevelThatLeadsOn = 2;

    public static ResultController Instance => Scene.Current.Get<ResultController>();

    public bool IsWin { get; private set; }

    public Node ObjectWin => view.Win;

    public Node ObjectLose => view.Lose;

    public Node ObjectSaveLife => view.Revival;

    /// <summary>The words for a level lost at more than 75 % of its target.</summary>
    public Node ObjectLon75 => view.Revival.SoClose;

    /// <summary>The words for any other loss.</summary>
    public Node ObjectNho75 => view.Revival.KeepGoing;

    public Node InfinityObject => view.Lose.Warning.Unlimited;

    public Node NormalObject => view.Lose.Warning.Broken;

    public Button ButtonAddCoin => view.Win.MoreCoins;

    public Button ButtonSaveLife => view.Revival.ByCoin;

    /// <summary>Stands in for <see cref="ButtonSaveLife"/> while the coins are too few.</summary>
    public Button ButtonShop => view.Revival.ShortOfCoins;

    public Button ButtonWatchSaveLife => view.Revival.ByWatch;

    public ProgressBar FillCollect => view.Revival.Progress;

    public Label TextCoinSaveLife => view.Revival.ByCoin.Amount;

    public Label TextPercent => FillCollect.Label;

    public Label TextCollectVellet => view.Win.Vellets;

    public Label TextContent => view.Lose.Warning.Text;

    public IReadOnlyList<Node> PackUnderPopup => view.Offers.PackUnderPopup;

    public Label TextEndless => view.Offers.TextEndless;

    public Label TextPiggy => view.Offers.TextPiggy;

    public Label TextTime24H => view.Offers.TextTime24H;

    public Label TextTime1H => view.Offers.TextTime1H;

    private static GameController Game => GameController.Instance;

    private static CurrencyManager Wallet => CurrencyManager.Instance;

    public void Show(bool isWin)
    {
        IsWin = isWin;
        TextCollectVellet.Text = $"{Game.CurrentScore}";
        if (isWin) Game.Ending.ShowWinCoins();
        else view.Revival.ShowProgress((float)Game.CurrentScore / Game.TargetScore);

        // Puts back the doubling offer and the sheet's full height, which WatchAddCoin may have
        // taken away on an earlier win.
        view.Win.ShowCoins(WinCoins, canDouble: true);
        Open();
        // The faces move only through Present: Open calls Enter on ResultView itself, which has no
        // motion of its own.
        view.Present(isWin ? view.Win : view.Revival);
        if (isWin) PiggyBankCollect.Instance.Show();
        else LossOffers.Make(view.Offers);
    }

    public override void Hide(Action? actionDone = null)
    {
        PiggyBankCollect.Instance.Hide(() => { });
        base.Hide(actionDone);
    }

    public void OnButtonBuyEndless() => view.Offers.OpenTreasure();

    public void NextLevel() => Click(() => Hide(Game.NextLevel));

    // The coins are added only in the reward callback. The sheet then reads 10, that is 2 × 5, and
    // loses the button that made the offer.
    public void WatchAddCoin() => Click(() => PluginController.Instance.ShowRewarded(() =>
    {
        Wallet.AddCoin(WinCoins);
        Wallet.PlayReceiveCoinEffect(WinCoins, true, ButtonAddCoin);
        view.Win.ShowCoins(2 * WinCoins, canDouble: false);
        AnalyticsController.LogEvent("rewarded_x2_coin");
    }));

    public void SaveLifeByCoin()
    {
        // Update swaps the buttons only once a frame, so the price is checked again at the press.
        // Exactly 100 coins are enough and leave 0.
        if (Wallet.Coin < CountCoinNeed) return;

        Wallet.AddCoin(-CountCoinNeed);
        Click(() => SaveLife("CountRevival"));
    }

    public void SaveLifeByWatch() => Click(() => PluginController.Instance.ShowRewarded(() =>
    {
        SaveLife("CountWatchRevival");
        AnalyticsController.LogEvent("rewarded_revival");
    }));

    public void OnButtonShop() => PopupNotification.Instance.Show(Toast.NotEnoughCoins);

    public void CloseSaveLife() => Click(() => view.Present(view.Lose));

    public void CloseRestart() => Click(() => view.Present(view.Revival));

    public void OnButtonRestart() => Click(() =>
    {
        GiveUp();
        if (!Wallet.CanPlay)
        {
            BuyHeart.Instance.Show();
            return;
        }

        // Unlike the restart in PopupReplay, this one takes no heart.
        Hide(() =>
        {
            Game.RestartLevel();
            PluginController.Instance.ShowBreakAds();
        });
    });

    public void OnButtonHome() => Click(() =>
    {
        GiveUp();
        // With next_game at 1, leaving from level 2 goes on to the next level, while leaving from
        // level 3 hides the canvas.
        var leadsOn = PluginController.Instance.next_game == 1 && Game.CurrentLevel <= LastLevelThatLeadsOn;
        Hide(leadsOn ? Game.NextLevel : () => Game.HideCanvas());
    });

    protected override void Awake()
    {
        view.Win.Next.Bind(NextLevel);
        view.Win.MoreCoins.Bind(WatchAddCoin);
        view.Win.Home.Bind(OnButtonHome);
        view.Revival.ByCoin.Bind(SaveLifeByCoin);
        view.Revival.ShortOfCoins.Bind(OnButtonShop);
        view.Revival.ByWatch.Bind(SaveLifeByWatch);
        // The base binds Close only for a DialogView, so the close buttons of these two faces need
        // their own binding.
        view.Revival.Close.Bind(CloseSaveLife);
        view.Lose.Close.Bind(CloseRestart);
        view.Lose.Restart.Bind(OnButtonRestart);
        view.Lose.Home.Bind(OnButtonHome);
        view.Offers.TreasureButton.Bind(OnButtonBuyEndless);
    }

    protected override void Update()
    {
        // The two conditions are exact opposites, so one of the two buttons, which share a place
        // on the sheet, is active after each update.
        ButtonSaveLife.Active = Wallet.Coin >= CountCoinNeed;
        ButtonShop.Active = Wallet.Coin < CountCoinNeed;
    }

    private static void Click(Action action)
    {
        SoundController.Instance.PlaySoundClick();
        action();
    }

    // Shared by restart and home. The home button is on the win face as well, hence the test that
    // keeps points from being reported here after a win.
    private void GiveUp()
    {
        Game.Store.SetCache(false);
        if (!IsWin) Game.Ending.ReportPoints();
    }

    private void SaveLife(string counterKey)
    {
        DorviData.AddIntValue(counterKey, 1);
        // Even an empty action makes this variant vanish at once instead of fading for 0.3
        // seconds. The lines below do not wait for it: they run in the same call.
        Hide(() => { });
        Game.Ending.SaveLife();
        Wallet.AddHeart(1);
    }
}
