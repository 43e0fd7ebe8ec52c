/*
 * Holds ten feature buttons in two columns and copies the features' state onto them. Bind wires
 * the presses to the home controller, while Follow runs on every frame and reads the features'
 * controllers for badges, progress rings and visibility. Follow ends by stacking the active
 * buttons from the top, so a button that goes away leaves no gap.
 */
using Brovanta.Game.Economy.Daily;
using Brovanta.Game.Economy.Offers;
using Brovanta.Game.Economy.Packs;
using Brovanta.Game.Economy.Piggy;
using Brovanta.Game.Economy.Streak;
using Brovanta.Game.Economy.Treasure;
using Brovanta.Game.Economy.Wheel;
using Brovanta.Game.Services.Ads;

namespace Brovanta.Game.Screens.Home;

/// <summary>The economy's buttons down both sides of the home screen. They follow the state of their features.</summary>
public sealed class FeatureButtons : Node
{
    private const float ColumnX = 445;
    private const float TopY = 680;
    private const float Pitch = 196;

    /// <summary>
    /// Left column first, then right; the order inside each is the order from top to bottom.
    /// </summary>
    private readonly FeatureButton[][] columns;

    public FeatureButtons()
    {
        // The buttons exist by now, because property initialisers run before the constructor's
        // body.
        columns = [[Daily, Wheel, Streak, Shop, RemoveAds], [Piggy, Treasure, StartPack, Limit24, Limit1]];
        foreach (var button in columns.SelectMany(column => column)) Add(button);
        PiggyFigure = Piggy.Face.Add(new PiggyFigure(108)).At(0, 10);
        // The figure was added after the badge and would otherwise be drawn over it.
        Piggy.Notice.BringToFront();
        // Shares the badge's place; Follow shows just one of the two.
        TreasureSale = Treasure.Face.Add(new NoticeIcon("%", Tone.Orange)).At(Treasure.Notice.X, Treasure.Notice.Y);
        this.EveryFrame(Follow);
    }

    public FeatureButton Daily { get; } = new(Tone.Red, "gift", "Home.Daily");

    public FeatureButton Wheel { get; } = new(Tone.Cyan, "wheel", "Home.Wheel");

    public FeatureButton Streak { get; } = new(Tone.Purple, "flame", "Home.Streak");

    public FeatureButton Shop { get; } = new(Tone.Gold, "shop", "Shop.Title");

    public FeatureButton RemoveAds { get; } = new(Tone.Cream, "no-ads", "Offer.NoAds");

    public FeatureButton Piggy { get; } = new(Tone.Cyan, null, "Home.Piggy");

    public FeatureButton Treasure { get; } = new(Tone.Green, "chest-gold", "Home.Treasure");

    public FeatureButton StartPack { get; } = new(Tone.Orange, Catalogue.StartPack.Icon, "Home.Starter");

    public FeatureButton Limit24 { get; } = new(Tone.Purple, Catalogue.Limit24.Icon, "");

    public FeatureButton Limit1 { get; } = new(Tone.Red, Catalogue.Limit1.Icon, "");

    public NoticeIcon TreasureSale { get; }

    public PiggyFigure PiggyFigure { get; }

    public void Bind(HomeController home)
    {
        Shop.Bind(home.OnButtonShop);
        Daily.Bind(home.OnButtonDailyReward);
        Wheel.Bind(home.OnButtonSpin);
        Streak.Bind(home.OnButtonStreak);
        Piggy.Bind(home.OnButtonPiggy);
        Treasure.Bind(home.OnButtonEndlessTreasure);
        StartPack.Bind(home.OnButtonStartPack);
        Limit24.Bind(home.OnButtonLimit24);
        Limit1.Bind(home.OnButtonLimit1);
        RemoveAds.Bind(home.OnButtonRemoveAds);
    }

    /// <summary>
    /// Also called by HomeController.Refresh, so that the buttons are right at once and not a frame
    /// later.
    /// </summary>
    public void Follow()
    {
        var (wheel, streak, bank) = (WheelSpinController.Instance, StreakController.Instance, PiggyBankController.Instance);
        Daily.Notice.Active = DailyRewardController.Instance.HasNotice;
        (Wheel.Notice.Active, Wheel.Fill.FillAmount) = (wheel.CanSpin, wheel.Fill);
        (Streak.Notice.Active, Streak.Fill.FillAmount) = (streak.HasNotice, streak.Fill);
        (Piggy.Notice.Active, Piggy.Fill.FillAmount) = (bank.IsFull, bank.Fill);
        PiggyFigure.Anim.SetAnimation(bank.IsFull ? "full" : "idle", loop: true);

        var chain = EndlessTreasureController.Instance;
        (Treasure.Active, Treasure.Notice.Active, TreasureSale.Active) = (chain.IconInHome, !chain.IsOnSale, chain.IsOnSale);
        RemoveAds.Active = !PluginController.Instance.RemoveAds;
        StartPack.Active = StartPackController.Instance.IsOffered;
        FollowPack(Limit24, Limit24Controller.Instance);
        FollowPack(Limit1, Limit1Controller.Instance);
        // Has to come after the Active flags above are set, since hidden buttons take no place.
        Arrange(columns[0], -ColumnX);
        Arrange(columns[1], ColumnX);
    }

    private static void FollowPack(FeatureButton button, LimitedPack pack) =>
        (button.Active, button.Caption.Text) = (pack.IconInHome, pack.TextTimeHome);

    private static void Arrange(FeatureButton[] column, float x)
    {
        // Counts only the placed buttons: with the second of three hidden, the first sits at 680
        // and the third at 680 - 196 = 484.
        var place = 0;
        foreach (var button in column)
            if (button.Active) button.At(x, TopY - Pitch * place++);
    }
}
