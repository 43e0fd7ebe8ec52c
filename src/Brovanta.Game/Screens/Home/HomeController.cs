using Brovanta.Game.Board;
using Brovanta.Game.Economy.Daily;
using Brovanta.Game.Economy.Hearts;
using Brovanta.Game.Economy.Packs;
using Brovanta.Game.Economy.Piggy;
using Brovanta.Game.Economy.Shop;
using Brovanta.Game.Economy.Streak;
using Brovanta.Game.Economy.Treasure;
using Brovanta.Game.Economy.Wallet;
using Brovanta.Game.Economy.Wheel;
using Brovanta.Game.Screens.Collection;
using Brovanta.Game.Screens.Colouring;
using Brovanta.Game.Screens.Frames;
using Brovanta.Game.Screens.Pictures;
using Brovanta.Game.Screens.Popups;
using Brovanta.Game.Screens.Sound;
using Brovanta.Game.Services.Ads;

namespace Brovanta.Game.Screens.Home;

/// <summary>The screen between levels: the pictures, the way into the next level, and the buttons of all the features.</summary>
public sealed class HomeController(HomeView view) : Popup(view, HideVariant.NoFade)
{
    private const int FirstLevelWithFrames = 99;
    private const int VelletsWorthANotice = 200;
    private const int VelletsForFirstColouring = 100;

    private readonly OfferRotation offers = new();

    public static HomeController Instance => Scene.Current.Get<HomeController>();

    public TopBarView TopPanel => Wallet.TopBar;

    public BottomPanelView BottomPanel => BottomPanelController.Instance.Bar;

    /// <summary>The number of finished pictures.</summary>
    public int UnlockPicture => PictureProgress.UnlockPicture;

    /// <summary>The page that is shown.</summary>
    public int IndexPicture => view.Pager.CurrentPage;

    public Label TextProcess => view.Progress.Label;

    public Label TextLevel => view.Play.Caption;

    public Label TextVellet => view.Vellets;

    public int CountShow => offers.CountShow;

    public Node NoticeSpin => view.Features.Wheel.Notice;

    public Node NoticeStreak => view.Features.Streak.Notice;

    public Node NoticeDailyReward => view.Features.Daily.Notice;

    public Node NoticePiggy => view.Features.Piggy.Notice;

    public Node NoticeTreasure => view.Features.Treasure.Notice;

    public Node TreasureSale => view.Features.TreasureSale;

    public Node ButtonStartPack => view.Features.StartPack;

    private static CurrencyManager Wallet => CurrencyManager.Instance;

    private static int CurrentLevel => GameController.Instance.CurrentLevel;

    /// <param name="game">1 when the player comes back from a level.</param>
    public void Show(int game)
    {
        PluginController.Instance.HideBanner();
        SoundController.Instance.ShowHomeMusic();
        TopPanel.Hearts.Active = TopPanel.Active = BottomPanel.Active = true;
        Refresh(IndexPicture);
        Open();
        if (game == 1) AfterLevel();
    }

    /// <summary>Shows the stored progress anew, as after a cloud record has replaced it.</summary>
    public void SetViewFromNewData() => Refresh(PictureProgress.Current);

    public void ShowDraw(int indexPicture)
    {
        if (indexPicture > UnlockPicture) return;

        TopPanel.Active = BottomPanel.Active = false;
        Hide(() =>
        {
            PluginController.Instance.ShowBanner();
            DrawController.Instance.Show(indexPicture);
        });
    }

    public void IncreaseUnlockPicture()
    {
        PictureProgress.UnlockPicture++;
        CollectionController.Instance.SetViewFromNewData();
    }

    public void ShowCollectionNotice(bool isDue) => view.Collection.Notice.Active = BottomPanel.Items[1].Badge.Active = isDue;

    public void OnButtonPlay()
    {
        SoundController.Instance.PlaySoundClickPlay();

        // A level that was left unfinished has had its heart already.
        if (!Wallet.CanPlay && Settings.GetInt("CacheGame") == 0)
        {
            BuyHeart.Instance.Show();
            return;
        }

        TopPanel.Hearts.Active = BottomPanel.Active = false;
        Hide(StartLevel);
    }

    public void OnButtonHeart()
    {
        if (Wallet.Heart == CurrencyManager.MaxHearts)
        {
            PopupNotification.Instance.Show(Toast.HeartsFull);
            return;
        }

        SoundController.Instance.PlaySoundClick();
        BuyHeart.Instance.Show();
    }

    public void OnButtonDraw() => ShowDraw(IndexPicture);

    public void OnButtonCollection() => BottomPanelController.Instance.OnButtonSelectItem(1);

    public void OnButtonReplaceFrame() => ReplaceFrame.Instance.Show();

    public void OnButtonShop() => Wallet.OnButtonShop();

    public void OnButtonDailyReward() => DailyRewardController.Instance.Show();

    public void OnButtonSpin() => WheelSpinController.Instance.Show();

    public void OnButtonStreak() => StreakController.Instance.Show();

    public void OnButtonPiggy() => PiggyBankController.Instance.Show();

    public void OnButtonEndlessTreasure() => EndlessTreasureController.Instance.Show();

    public void OnButtonStartPack() => StartPackController.Instance.Show();

    public void OnButtonLimit24() => Limit24Controller.Instance.Show();

    public void OnButtonLimit1() => Limit1Controller.Instance.Show();

    public void OnButtonRemoveAds() => PopupRemoveAds.Instance.Show();

    protected override void Awake()
    {
        view.Play.Bind(OnButtonPlay);
        view.Colour.Bind(OnButtonDraw);
        view.Collection.Bind(OnButtonCollection);
        view.Frames.Bind(OnButtonReplaceFrame);
        view.Next.Bind(view.Pager.NextScreen);
        view.Prev.Bind(view.Pager.PreviousScreen);
        view.Pager.PageChanged += ShowIndexPicture;
        TopPanel.Hearts.Bind(OnButtonHeart);
        view.Features.Shop.Bind(OnButtonShop);
        view.Features.Daily.Bind(OnButtonDailyReward);
        view.Features.Wheel.Bind(OnButtonSpin);
        view.Features.Streak.Bind(OnButtonStreak);
        view.Features.Piggy.Bind(OnButtonPiggy);
        view.Features.Treasure.Bind(OnButtonEndlessTreasure);
        view.Features.StartPack.Bind(OnButtonStartPack);
        view.Features.Limit24.Bind(OnButtonLimit24);
        view.Features.Limit1.Bind(OnButtonLimit1);
        view.Features.RemoveAds.Bind(OnButtonRemoveAds);
    }

    protected override void Start()
    {
        view.Pager.SetPage(PictureProgress.Current);
        if (Settings.GetInt("FirstOpen") != 0)
        {
            Refresh(IndexPicture);
            Open();
            return;
        }

        // The very first launch goes straight into the first level.
        Settings.SetInt("FirstOpen", 1);
        TopPanel.Hearts.Active = BottomPanel.Active = false;
        Node.After(1, StartLevel);
    }

    protected override void Update()
    {
        offers.WatchTheDay();
        if (!IsOpen) return;

        TextVellet.Text = $"{Wallet.VelletCollect}";
        view.NoticeDraw.Active = IndexPicture == UnlockPicture && Wallet.VelletCollect > VelletsWorthANotice;
    }

    protected override void DoneShow() => view.Pager.LerpToPage(PictureProgress.Current);

    private static void StartLevel()
    {
        PluginController.Instance.ShowBanner();
        GameController.Instance.ShowLevel(CurrentLevel);
        SoundController.Instance.ShowDrawAndGameMusic();
    }

    private void AfterLevel()
    {
        if (CurrentLevel <= 1 && Wallet.VelletCollect >= VelletsForFirstColouring)
        {
            ShowDraw(0);
            return;
        }

        offers.CountReturn();
    }

    private void Refresh(int page)
    {
        view.Play.Caption.SetSuffix($"{CurrentLevel + 1}");
        view.Features.Follow();
        view.Frames.Active = CurrentLevel >= FirstLevelWithFrames;
        view.Frames.Notice.Active = ReplaceFrame.Instance.CanAffordAny;
        view.Collection.Fill.FillAmount = (float)UnlockPicture / PictureTemplate.Count;
        view.Pager.LerpToPage(page);
        if (!DrawController.Instance.IsOpen || DrawController.Instance.IsClosing) DrawController.Instance.Prepare(PictureProgress.Current);
    }

    private void ShowIndexPicture()
    {
        var card = view.Pager.Card;
        (view.Progress.FillAmount, TextProcess.Text) = ((float)card.CurrentPoint / card.MaxPoint, $"{card.CurrentPoint * 100 / card.MaxPoint}%");
        (view.Prev.Interactable, view.Next.Interactable) = (IndexPicture > 0, IndexPicture < PictureTemplate.Count - 1);
        view.Colour.Interactable = IndexPicture == UnlockPicture;
    }
}
