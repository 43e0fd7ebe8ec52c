/*
 * Owns the parts of the level screen and passes on to them what buttons and other controllers ask.
 * The constructor builds the parts, OnAttached adds the interface, Awake restores the saved level
 * number and binds the buttons, and Update keeps the board's input and the booster stocks in step
 * with the state of play. Loading goes by Level.CurrentLevel, so that number is set before
 * LoadMap. Leaving runs from OnButtonHome through HideCanvas to LeaveForHome a frame later.
 */
using Brovanta.Game.Board.Input;
using Brovanta.Game.Board.Level;
using Brovanta.Game.Board.Pieces;
using Brovanta.Game.Board.Rules;
using Brovanta.Game.Economy.Hearts;
using Brovanta.Game.Economy.Rewards;
using Brovanta.Game.Economy.Shop;
using Brovanta.Game.Economy.Streak;
using Brovanta.Game.Economy.Wallet;
using Brovanta.Game.Online.Cloud;
using Brovanta.Game.Screens.Home;
using Brovanta.Game.Screens.Notices;
using Brovanta.Game.Screens.Result;
using Brovanta.Game.Screens.Settings;
using Brovanta.Game.Screens.Sound;
using Brovanta.Game.Screens.Tutorial;
using Brovanta.Game.Services.Ads;
using Brovanta.Game.Tools.Debugging;

namespace Brovanta.Game.Board;

/// <summary>The level screen's front door: what other controllers and the screen's buttons call. Its parts do the work.</summary>
public sealed class GameController : Component
{
    private const float FadeInTime = 0.3f;

    /// <summary>
    /// Level and Hud have initializers, which run before this body, so LevelStore gets a finished
    /// Level. The parts that take this controller get it half built: View is set last, so their
    /// constructors must not read it. Boosters and BoardTurner look it up only when used.
    /// </summary>
    public GameController()
    {
        (Store, Moves, Ending) = (new LevelStore(Level, Settings), new MovePlayer(this), new LevelEnding(this));
        (TrayDrag, Hover, Turner, Boosters) = (new TrayDrag(this), new Hover(this), new BoardTurner(this), new Boosters(this));
        CanvasWorld = Scene.LayerNode(Layer.Board).Add(new TouchController(this));
        View = CanvasWorld.Add(new BoardView());
    }

    /// <summary>
    /// Looked up in the current scene at each call, so it follows a change of scene.
    /// </summary>
    public static GameController Instance => Scene.Current.Get<GameController>();

    public LevelState Level { get; } = new();

    public LevelStore Store { get; }

    public MovePlayer Moves { get; }

    public LevelEnding Ending { get; }

    public TrayDrag TrayDrag { get; }

    public Hover Hover { get; }

    public BoardTurner Turner { get; }

    public Boosters Boosters { get; }

    public BoardView View { get; }

    public LevelHud Hud { get; } = new();

    /// <summary>The board with the surface that takes its pointer; active while a level is on the screen.</summary>
    public Node CanvasWorld { get; }

    public Node Group => Hud;

    public int CurrentLevel => Level.CurrentLevel;

    public bool IsPlaying => Level.IsPlaying;

    public int CountMove => Level.CountMove;

    public int CurrentScore => Level.Board.CurrentScore;

    public int TargetScore => Level.Board.TargetScore;

    public int MapId => Level.Board.MapId;

    public int MinCountColor => Level.Board.MinCountColor;

    public int SizeX => Level.Board.Shape.SizeX;

    public int SizeY => Level.Board.Shape.SizeY;

    /// <summary>
    /// Counted over the cells at each read, so a cell drops out as soon as its TypeLane changes.
    /// </summary>
    public int CountIce => Level.Board.Cells.Count(cell => cell.TypeLane == TypeLane.ICE);

    public int CountWood => Level.Board.Cells.Count(cell => cell.TypeLane == TypeLane.WOOD);

    public int CountLoseStreak => Settings.GetInt("CountLoseStreak");

    public int CountRevival => Settings.GetInt("CountRevival");

    public int CountWatchRevival => Settings.GetInt("CountWatchRevival");

    public int CountWatchHammer => Settings.GetInt(Booster.Hammer.WatchKey);

    public int CountWatchHand => Settings.GetInt(Booster.Hand.WatchKey);

    public int CountWatchSpawn => Settings.GetInt(Booster.Spawn.WatchKey);

    public IEnumerable<IEnumerable<Cell?>> ListCellMap => Level.Board.Rows;

    public IReadOnlyList<Cell> BottomCell => Level.Tray.Slots;

    /// <summary>The cells that the drop preview marks.</summary>
    public IEnumerable<Cell> LaneEat => Hover.Marks.Select(mark => mark.Cell);

    public IEnumerable<int> ColorEat => Hover.Marks.Select(mark => mark.ColorId);

    public bool IsDragLane => TrayDrag.Held is not null;

    /// <summary>The tray slot that is held, or -1.</summary>
    public int selectId => TrayDrag.Held?.Cell.Index ?? -1;

    /// <summary>The lit cell under a carried stack.</summary>
    public Cell? cellLaneActive => Hover.CellLaneActive?.Cell;

    /// <summary>
    /// The index of that cell, or -1 while none is lit.
    /// </summary>
    public int cellId => cellLaneActive?.Index ?? -1;

    public Cell? LaneHexaByHand => Boosters.LaneHexaByHand?.Cell;

    public bool showSettingGame => LevelMenu.Instance.IsOpen;

    public bool IsDragMap => Turner.IsDragMap;

    /// <summary>
    /// Armed holds one booster at a time, so this and UseHand are never both true. The spawn acts
    /// at once and shows in neither.
    /// </summary>
    public bool UseHammer => Boosters.Armed == Booster.Hammer;

    public bool UseHand => Boosters.Armed == Booster.Hand;

    public Label TextLevel => Hud.TextLevel;

    public ProgressBar FillScore => Hud.FillScore;

    public Label TextScore => Hud.FillScore.Label;

    public Label TextSkillHammer => Hud.Boosters[Booster.Hammer.Id].Text;

    public Label TextSkillHand => Hud.Boosters[Booster.Hand.Id].Text;

    public Label TextSkillSpawn => Hud.Boosters[Booster.Spawn.Id].Text;

    /// <summary>The last thing that the cloud sync did, for the debug panel.</summary>
    public string TextTest { get; set; } = "";

    /// <summary>The debug panel, which only the developer's game has.</summary>
    public DebugPanelView? Test => Scene.Find<DebugPanel>()?.View;

    public TextField? TextField => Test?.TextField;

    /// <summary>
    /// The clamped number goes to the level and the settings together, so -3 becomes 0 in both. It
    /// does not load the level.
    /// </summary>
    public void SetCurrentLevel(int level) =>
        Settings.SetInt("CurrentLevel", Level.CurrentLevel = Math.Clamp(level, 0, LevelStore.LargestCount));

    public void LoadMap() => new LevelLoader(this).LoadMap();

    /// <summary>
    /// Unlike SetCurrentLevel, this neither clamps the number nor writes it to the settings itself.
    /// </summary>
    public void ShowLevel(int level)
    {
        Level.CurrentLevel = level;
        LoadMap();
    }

    /// <summary>A win has already advanced the level.</summary>
    public void NextLevel() => LoadMap();

    public void RestartLevel()
    {
        // Comes before LoadMap, so that the load already finds the cache set to false.
        Store.SetCache(false);
        LoadMap();
        StreakController.Instance.DownRankStreak();
    }

    public void ShowCanvas()
    {
        // The interface stays hidden while a booster waits for its cell. Boosters.Disarm therefore
        // clears Armed before it calls this; the other way round, the interface would not come
        // back.
        if (!CanvasWorld.Active || Boosters.Armed is not null) return;

        (Hud.Active, HomeController.Instance.TopPanel.Active, HomeController.Instance.BottomPanel.Active) = (true, true, false);
        Hud.FadeTo(1, FadeInTime);
    }

    /// <summary>Hides the interface at once. A frame later the action runs or, without one, the player is taken home.</summary>
    public void HideCanvas(Action? actionDone = null)
    {
        // A fade still running from ShowCanvas would raise the opacity again after it is set to 0.
        Hud.StopTweens();
        Hud.Opacity = 0;
        Node.After(0, actionDone ?? LeaveForHome);
    }

    public void HideSetting() => LevelMenu.Instance.Hide();

    public void OnButtonSkillHammer() => Boosters.Use(Booster.Hammer);

    public void OnButtonSkillHand() => Boosters.Use(Booster.Hand);

    public void OnButtonSkillSpawn() => Boosters.Use(Booster.Spawn);

    public void OnButtonSetting()
    {
        SoundController.Instance.PlaySoundClick();

        // While the level's interface is up, also between a level's end and its result, the menu of the level drops.
        if (IsPlaying || Hud.ActiveInHierarchy) LevelMenu.Instance.Toggle();
        else SettingController.Instance.ShowSetting();
    }

    public void OnButtonHome()
    {
        SoundController.Instance.PlaySoundClick();
        // Must come before HideCanvas: disarming a booster calls ShowCanvas, which starts a
        // fade-in that HideCanvas then stops.
        CancelInput();
        HideSetting();
        // Cleared now and not only in LeaveForHome, so that nothing treats the level as being
        // played during the frame in between.
        Level.IsPlaying = false;
        HideCanvas();
        SignInManager.GetInstance().SavePlayerCloudData(1);
    }

    /// <summary>
    /// Does not restart the level itself: it opens the replay popup, or the one for hearts when
    /// CanPlay is false.
    /// </summary>
    public void OnButtonReset()
    {
        SoundController.Instance.PlaySoundClick();
        HideSetting();
        if (CurrencyManager.Instance.CanPlay) PopupReplay.Instance.Show();
        else BuyHeart.Instance.Show();
    }

    public void OnButtonShop() => ShopController.Instance.Show();

    /// <summary>Ends whatever gesture or booster is under way.</summary>
    internal void CancelInput()
    {
        TrayDrag.Cancel();
        // A turn under way is finished, not undone: the board still snaps to a sixth of a turn.
        Turner.Release();
        Boosters.Disarm();
    }

    protected override void OnAttached() => Node.Add(Hud);

    protected override void Awake()
    {
        // Clamped on reading too, so a stored number out of range, such as -1, starts at 0.
        Level.CurrentLevel = Math.Clamp(Settings.GetInt("CurrentLevel"), 0, LevelStore.LargestCount);
        CurrencyManager.Instance.TopBar.Settings.Bind(OnButtonSetting);
        // Enum.Parse throws on an unknown name, so each booster needs a RewardKind spelled exactly
        // like its Name, and an entry in Hud.Boosters under its Id.
        foreach (var booster in Booster.All)
            CurrencyManager.Instance.SetCounter(Enum.Parse<RewardKind>(booster.Name), Hud.Boosters[booster.Id]);
        // Bind also names the control after the method, here "GameController.OnButtonSkillHammer",
        // so renaming the method renames the control.
        Hud.Boosters[Booster.Hammer.Id].Button.Bind(OnButtonSkillHammer);
        Hud.Boosters[Booster.Hand.Id].Button.Bind(OnButtonSkillHand);
        Hud.Boosters[Booster.Spawn.Id].Button.Bind(OnButtonSkillSpawn);
    }

    protected override void Start() => LevelWarmUp.Start();

    protected override void Update()
    {
        // Stands before the return so that the board's children are also shut off once play has
        // stopped.
        View.ChildrenInteractable = IsPlaying && Boosters.Armed is null;
        if (!IsPlaying) return;

        // The same number indexes the interface and Booster.All, so each booster's Id has to equal
        // its place in that list.
        for (var id = 0; id < Booster.All.Count; id++) Hud.Boosters[id].ShowStock(CurrencyManager.Instance.Stock(Booster.All[id]));
    }

    /// <summary>
    /// Once CanvasWorld is inactive, ShowCanvas returns at once, so a late call cannot bring the
    /// interface up over the home screen.
    /// </summary>
    private void LeaveForHome()
    {
        (Hud.Active, CanvasWorld.Active, Level.IsPlaying) = (false, false, false);
        Ending.Forget();
        TutorialController.Instance.StopTutorial();
        NotificationTarget.Instance.Dismiss();
        HomeController.Instance.Show(1);
        // Leaving with the level number at 0 or 1 shows no break ad.
        if (CurrentLevel > 1) PluginController.Instance.ShowBreakAds();
    }
}
