/*
 * Runs the screen between levels and hands over to the next level or the colouring screen. Show
 * fills the view through Refresh and opens it; ShowDraw and OnButtonPlay leave through Hide, which
 * gets the next screen as a callback. Banner, music and the two bars are switched at these
 * hand-overs. Update keeps the vellet count and its badge fresh while the screen is open, and lets
 * OfferRotation watch its day mark even when it is not.
 */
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
using Brovanta.Game.Services.Web;

namespace Brovanta.Game.Screens.Home;

/// <summary>The screen between levels: the pictures, the way into the next level, and the buttons of all the features.</summary>
public sealed class HomeController(HomeView view) : Popup(view, HideVariant.NoFade)
{
    /// <summary>
    /// Compared with a level that counts from 0, so the frames appear when the play button reads
    /// 100.
    /// </summary>
    private const int FirstLevelWithFrames = 99;
    private const int VelletsWorthANotice = 200;
    private const int VelletsForFirstColouring = 100;

    private readonly OfferRotation offers = new();

    public static HomeController Instance => Scene.Current.Get<HomeController>();

    /// <summary>
    /// The bar belongs to the wallet and is also switched by BottomPanelController, so a change
    /// here is seen on the other tabs too.
    /// </summary>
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

    public DateTime TimeShowPack => offers.TimeShowPack;

    public IReadOnlyList<PictureDraw?> ListPicture => view.Pager.Cards;

    public PicturePager PicturePager => view.Pager;
    public Label TextCountFill => view.Pager.Card.TextCountFill;
    public Node CountFill => view.Pager.Card.CountFill;
    public Node BoardHeart => TopPanel.Hearts;
    public Button BoardDraw => view.Colour;
    public Button ButtonNext => view.Next;
    public Button ButtonPrev => view.Prev;
    public Node ButtonStartPack => view.Features.StartPack;
    public Node ButtonEndless => view.Features.Treasure;
    public Node ButtonReplaceFrame => view.Frames;
    public Node NoticeSpin => view.Features.Wheel.Notice;
    public Node NoticeStreak => view.Features.Streak.Notice;
    public Node NoticeDailyReward => view.Features.Daily.Notice;
    public Node NoticePiggy => view.Features.Piggy.Notice;
    public Node NoticeTreasure => view.Features.Treasure.Notice;
    public Node NoticeDraw => view.NoticeDraw;
    public Node NoticeCollection => view.Collection.Notice;
    public Node NoticeReplaceFrame => view.Frames.Notice;
    public Node TreasureSale => view.Features.TreasureSale;
    public Image FillSpin => view.Features.Wheel.Fill;
    public Image FillStreak => view.Features.Streak.Fill;
    public Image FillPiggy => view.Features.Piggy.Fill;
    public Image FillCollection => view.Collection.Fill;
    public PiggyFigure AnimPiggy => view.Features.PiggyFigure;

    private static CurrencyManager Wallet => CurrencyManager.Instance;

    private static int CurrentLevel => GameController.Instance.CurrentLevel;

    /// <summary>The first unfinished picture; once all are finished, the page that the player last looked at.</summary>
    private int PageToShow => UnlockPicture < PictureTemplate.Count ? UnlockPicture : IndexPicture;

    /// <param name="game">1 when the player comes back from a level.</param>
    public void Show(int game)
    {
        PluginController.Instance.HideBanner();
        SoundController.Instance.ShowHomeMusic();
        // ShowDraw, OnButtonPlay and the first launch switch these off, and a return to home has
        // to bring them back.
        TopPanel.Hearts.Active = TopPanel.Active = BottomPanel.Active = true;
        ShowIndexPicture();
        Open();
        // Comes after Open because AfterLevel may hide the screen again at once or put an offer
        // over it.
        if (game == 1) AfterLevel();
    }

    /// <summary>Shows the stored progress anew, as after a cloud record has replaced it.</summary>
    public void SetViewFromNewData() => Refresh(PageToShow);

    /// <summary>Draws the cards anew, staying on the page that is shown.</summary>
    public void ShowIndexPicture() => Refresh(IndexPicture);

    public void ShowDraw(int indexPicture)
    {
        // Finished pictures and the first unfinished one may be opened: with 3 finished, 0 to 3
        // pass and 4 is ignored.
        if (indexPicture > UnlockPicture) return;

        TopPanel.Active = BottomPanel.Active = false;
        Hide(() =>
        {
            PluginController.Instance.ShowBanner();
            DrawController.Instance.Show(indexPicture);
        });
    }

    /// <summary>
    /// The count goes up first, since the rest works from it: SetPage leads to ShowPage, which
    /// enables the colour button just on the page equal to UnlockPicture.
    /// </summary>
    public void IncreaseUnlockPicture()
    {
        PictureProgress.UnlockPicture++;
        view.Pager.SetPage(PictureProgress.Current);
        CollectionController.Instance.SetViewFromNewData();
    }

    public void ShowCollectionNotice(bool isDue) => NoticeCollection.Active = BottomPanel.Items[1].Badge.Active = isDue;

    public void OnButtonPlay()
    {
        SoundController.Instance.PlaySoundClickPlay();

        // A level that was left unfinished has had its heart already.
        if (!Wallet.CanPlay && Settings.GetInt("CacheGame") == 0)
        {
            BuyHeart.Instance.Show();
            return;
        }

        // Just the hearts leave the top bar here; ShowDraw takes the whole bar away.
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

    /// <summary>
    /// Goes through the tab bar, so that the tabs' colours and IdSelect follow and this screen is
    /// hidden by the same path as on a tab press.
    /// </summary>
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

    /// <summary>The developer's way into the web view.</summary>
    public void TestWebview() => WebviewCreate.Instance.Show(Scene.Configuration["Site:TestAddress"] ?? PicturePage.NameOf(0));

    protected override void Awake()
    {
        view.Play.Bind(OnButtonPlay);
        view.Colour.Bind(OnButtonDraw);
        view.Collection.Bind(OnButtonCollection);
        view.Frames.Bind(OnButtonReplaceFrame);
        view.Next.Bind(view.Pager.NextScreen);
        view.Prev.Bind(view.Pager.PreviousScreen);
        // Must be in place before the SetPage in Start, which raises the event and so fits the
        // arrows and progress bar for the first time.
        view.Pager.PageChanged += view.ShowPage;
        TopPanel.Hearts.Bind(OnButtonHeart);
        view.Features.Bind(this);
        view.TestPage.Bind(TestWebview);
        view.TestPage.Active = Scene.Get<LaunchOptions>().Dev;
    }

    protected override void Start()
    {
        view.Pager.SetPage(PictureProgress.Current);
        if (Settings.GetInt("FirstOpen") != 0)
        {
            ShowIndexPicture();
            Open();
            return;
        }

        // The very first launch goes straight into the first level.
        Settings.SetInt("FirstOpen", 1);
        // Home is neither filled nor opened on this path; it appears later, through Show.
        TopPanel.Hearts.Active = BottomPanel.Active = false;
        Node.After(1, StartLevel);
    }

    protected override void Update()
    {
        // Stands before the IsOpen check so that offers are freed for a new day while home is
        // closed as well.
        offers.WatchTheDay();
        if (!IsOpen) return;

        TextVellet.Text = $"{Wallet.VelletCollect}";
        // Strictly more than 200, and just on the first unfinished picture: 200 gives no badge,
        // 201 does.
        NoticeDraw.Active = IndexPicture == UnlockPicture && Wallet.VelletCollect > VelletsWorthANotice;
    }

    /// <summary>
    /// Show redraws the page the player left; from there the pager glides to the first unfinished
    /// picture, or stays put once all are finished.
    /// </summary>
    protected override void DoneShow() => view.Pager.LerpToPage(PageToShow);

    private static void StartLevel()
    {
        PluginController.Instance.ShowBanner();
        GameController.Instance.ShowLevel(CurrentLevel);
        SoundController.Instance.ShowDrawAndGameMusic();
    }

    private void AfterLevel()
    {
        // An early player with enough vellets is led to the first picture, and this return is not
        // counted towards an offer.
        if (CurrentLevel <= 1 && Wallet.VelletCollect >= VelletsForFirstColouring)
        {
            ShowDraw(0);
            return;
        }

        offers.CountReturn();
    }

    /// <summary>
    /// Brings what depends on stored progress up to date; the callers differ just in the page they
    /// ask for.
    /// </summary>
    private void Refresh(int page)
    {
        view.Play.Caption.SetSuffix($"{CurrentLevel + 1}");
        view.Features.Follow();
        view.Frames.Active = CurrentLevel >= FirstLevelWithFrames;
        view.Frames.Notice.Active = ReplaceFrame.Instance.CanAffordAny;
        // The cast keeps the division from being done in whole numbers, which would give 0 until
        // the last picture is finished.
        view.Collection.Fill.FillAmount = (float)UnlockPicture / PictureTemplate.Count;
        // Also makes missing cards and raises PageChanged, which refits the arrows and progress
        // bar even if the page stays the same.
        view.Pager.LerpToPage(page);
        // A colouring screen in use must keep its picture, so it is prepared just when closed or
        // closing.
        if (!DrawController.Instance.IsOpen || DrawController.Instance.IsClosing) DrawController.Instance.Prepare(PictureProgress.Current);
    }
}
