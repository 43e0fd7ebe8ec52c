/*
 * Regains hearts from the time that has passed since a stored moment, and refills them for coins
 * or a rewarded ad. Start credits the periods that passed before the scene came up, and Update
 * credits later ones when the poll is due; both go through MakeGood, which moves the stored moment
 * on by what it credits. Refresh then copies the wallet's hearts and the time left into the view.
 */
using Brovanta.Game.Economy.Stored;
using Brovanta.Game.Economy.Wallet;
using Brovanta.Game.Screens.Popups;
using Brovanta.Game.Screens.Sound;
using Brovanta.Game.Services.Ads;
using Brovanta.Game.Services.Analytics;

namespace Brovanta.Game.Economy.Hearts;

/// <summary>Gives a heart back every half hour, and sells hearts to those who will not wait.</summary>
public sealed class BuyHeart(BuyHeartView view) : Popup(view, HideVariant.FadeUnlessAction)
{
    public const int Cost = 100;
    public const int HeartsForWatching = 2;

    private const int Period = 1800;
    /// <summary>
    /// Caps one catch-up, so that gained * Period is at most 1,800,000 and stays within an int.
    /// </summary>
    private const int MostPeriods = 1000;

    private readonly StoredDate clock = new("TimeGetHeart", TimeSpan.Zero);
    private readonly Poll poll = new(1);

    public static BuyHeart Instance => Scene.Current.Get<BuyHeart>();

    /// <summary>The moment from which the wait for the next heart is counted.</summary>
    public DateTime TimeGetHeart => clock.Value;

    public Label TextCost => view.Refill.Amount;

    public IReadOnlyList<Node> Hearts => view.Hearts;

    public CustomLocalizeString TextTimeGetHeart => view.Countdown;

    public Button ButtonBuyByCoin => view.Refill;

    private static CurrencyManager Wallet => CurrencyManager.Instance;

    private static bool IsFull => Wallet.Heart >= CurrencyManager.MaxHearts;

    /// <summary>
    /// Seconds since the stored moment. The clock counts what is left until it, so the sign is
    /// turned.
    /// </summary>
    private double Elapsed => -clock.Left.TotalSeconds;

    public void Show()
    {
        Refresh();
        Open();
    }

    public void OnButtonBuyByCoin()
    {
        // The full check comes first, so a player who lacks no heart is not charged.
        if (IsFull || !Wallet.TrySpend(Cost)) return;

        SoundController.Instance.PlaySoundClick();
        Wallet.AddHeart(CurrencyManager.MaxHearts);
        Refresh();
        Hide();
    }

    public void OnButtonWatch()
    {
        if (IsFull) return;

        SoundController.Instance.PlaySoundClick();
        PluginController.Instance.ShowRewarded(() =>
        {
            Hide();
            Wallet.AddHeart(HeartsForWatching);
            Refresh();
            AnalyticsController.LogEvent("rewarded_buy_heart");
        });
    }

    public void StartGetLiveHeart() => clock.Value = GameTime.Now;

    protected override void Awake()
    {
        view.Refill.Bind(OnButtonBuyByCoin);
        view.Watch.Bind(OnButtonWatch);
    }

    /// <summary>
    /// When the time divides evenly, 3600 seconds give ceiling(2) - 1 = 1 heart, while 3601 give 2.
    /// An unset clock gives none.
    /// </summary>
    protected override void Start()
    {
        // A period that ends this very second is left to the first poll.
        MakeGood(clock.IsSet ? Math.Ceiling(Elapsed / Period) - 1 : 0);
        Refresh();
    }

    protected override void Update()
    {
        view.Refill.Interactable = !IsFull && Wallet.Coin >= Cost;
        view.Watch.Interactable = !IsFull;
        if (!poll.IsDue()) return;

        if (!IsFull && Elapsed >= Period) MakeGood(Math.Floor(Elapsed / Period));
        Refresh();
    }

    private void MakeGood(double periods)
    {
        // Start passes -1 when no time has passed, which becomes 0 here.
        var gained = (int)Math.Clamp(periods, 0, MostPeriods);
        // Moves on by whole periods only, so a part of one is not lost: 4000 seconds give 2 hearts
        // and move the moment by 3600.
        if (gained > 0) clock.Value = clock.Reckoned.AddSeconds(gained * Period);
        Wallet.AddHeart(gained);
    }

    private void Refresh()
    {
        view.ShowCountHeart(Wallet.Heart);
        view.Countdown.Enabled = IsFull;
        if (IsFull) return;

        // After 400.7 seconds, 1800 - 400 = 1400 are left. The floor of 0 covers a finished period
        // that no poll has credited yet.
        var left = Math.Max(0, Period - (long)Elapsed);
        view.Countdown.Text = TimeLeft.MinutesClock(left);
    }
}
