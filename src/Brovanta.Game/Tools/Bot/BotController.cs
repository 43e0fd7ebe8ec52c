using System.Globalization;
using Brovanta.Game.Board;
using Brovanta.Game.Board.Rules;
using Brovanta.Game.Economy.Streak;
using Brovanta.Game.Screens.Home;
using Brovanta.Game.Tools.Shared;

namespace Brovanta.Game.Tools.Bot;

/// <summary>The balancing bot. Z plays the level on the screen stack by stack; Space plays one level many times, unseen.</summary>
public sealed class BotController(BotView view) : Component
{
    public const string StatisticsFile = "Assets/Resources/data.txt";

    private const int DefaultBatchLevel = 593;
    private const int DefaultGames = 10;
    private const int GamesBetweenRests = 5;

    private BatchTally tally;
    private int batchLevel;

    public BotGame Game { get; private set; } = null!;

    public int CurrentLevel { get; private set; }

    /// <summary>The games of one batch.</summary>
    public int CountLoopPlay { get; private set; }

    /// <summary>The games of the batch that are over.</summary>
    public int loopId { get; private set; }

    /// <summary>Which of the best plans is being played live.</summary>
    public int rdGame { get; private set; }

    /// <summary>Which of that plan's three stacks comes next.</summary>
    public int countId { get; private set; }

    public int CountWin => tally.CountWin;

    public int CountLose => tally.CountLose;

    public int MaxScoreLose => tally.MaxScoreLose;

    public Outcome WinLose => Game.WinLose;

    public int MapId => Game.Board.MapId;

    public int SizeX => Game.Board.Shape.SizeX;

    public int SizeY => Game.Board.Shape.SizeY;

    public int TargetScore => Game.Board.TargetScore;

    public int CurrentScore => Game.Board.CurrentScore;

    public int CountMove => Game.CountMove;

    public int CountLoseStreak => Game.CountLoseStreak;

    public int MaxFree => Game.Search.MaxFree;

    public int MaxValueCase => Game.Search.MaxValueCase;

    public IReadOnlyList<Cell> BottomCell => Game.Tray.Slots;

    public IEnumerable<IEnumerable<Cell?>> ListCellMap => Game.Board.Rows;

    public IEnumerable<int> MaxCaseId => Game.Search.Plans.Select(plan => plan.CaseId);

    public IEnumerable<Cell[]> MaxCaseCell => Game.Search.Plans.Select(plan => new[] { plan.First, plan.Second, plan.Third });

    /// <summary>Starts a game on a level of the table. A failure is reported, and the former game stays.</summary>
    public bool ShowLevel(int level)
    {
        try
        {
            var text = LevelHexa.ListLevel.ElementAtOrDefault(level) ?? throw new FormatException("The table has no such level.");
            Game = new BotGame(LevelText.Parse(text), new Tray(), Random) { CountLoseStreak = CountLoseStreak };
        }
        catch (FormatException exception)
        {
            view.Output.WriteError($"The bot cannot load level {level}: {exception.Message}");
            return false;
        }

        (CurrentLevel, countId) = (level, 0);
        Game.CreateNextDataBottomCell();
        return true;
    }

    public void NextLevel() => ShowLevel(CurrentLevel);

    /// <summary>Costs what a restart on the level screen does: the saved level and the streak.</summary>
    public void RestartLevel()
    {
        GameController.Instance.Store.SetCache(false);
        ShowLevel(CurrentLevel);
        StreakController.Instance.DownRankStreak();
    }

    public void LoadMapFromGame()
    {
        var live = GameController.Instance;
        (CurrentLevel, countId) = (live.CurrentLevel, 0);
        Game = new BotGame(live.Level.Board.Copy(), new Tray(), Random) { CountLoseStreak = live.CountLoseStreak };
        Game.CountMove = live.CountMove;
        foreach (var slot in live.BottomCell) Game.Tray.Slots[slot.Index].SetStack(slot.DataCell);
        view.Output.Write(string.Create(CultureInfo.InvariantCulture,
            $"Level {CurrentLevel} -- {live.SizeX} -- {live.SizeY} -- {BoardShape.SpaceX} -- {BoardShape.SpaceY}"));
    }

    /// <summary>One batch: a game a frame, and at the end a line of statistics.</summary>
    public IEnumerable<Wait> StartLoopBot()
    {
        (tally, loopId) = (default, 0);
        for (; loopId < CountLoopPlay; loopId++)
        {
            if (!ShowLevel(batchLevel)) yield break;

            Game.PlayToEnd();
            tally = tally.With(WinLose, CurrentScore);
            view.Output.Show($"Level {batchLevel}: {CountWin} won and {CountLose} lost of {CountLoopPlay}");
            yield return Wait.Frame;
            if (loopId % GamesBetweenRests == 1) yield return Wait.Seconds(1);
        }

        // Z may have put another level on the board meanwhile, and a batch of no games has loaded none.
        if ((CurrentLevel != batchLevel || loopId == 0) && !ShowLevel(batchLevel)) yield break;

        var line = tally.ToLine(batchLevel, TargetScore);
        view.Output.Write(line);
        view.Output.Append(StatisticsFile, line);
    }

    protected override void OnAttached() => Node.Add(view);

    protected override void Awake()
    {
        batchLevel = Scene.Setting("Bot:Level", DefaultBatchLevel);
        CountLoopPlay = Scene.Setting("Bot:CountLoopPlay", DefaultGames);
        Game = new BotGame(new HexBoard(0, 1, 0), new Tray(), Random);
    }

    protected override void Update()
    {
        view.Place(HomeController.Instance.BottomPanel.Active);
        if (Scene.Input.GetKeyDown("Z")) PlayNextStack();
        if (Scene.Input.GetKeyDown("Space")) Node.StartRoutine(StartLoopBot());
    }

    private void PlayNextStack()
    {
        var live = GameController.Instance;
        if (!live.CanvasWorld.Active)
        {
            view.Output.Write("The bot needs a level on the screen.");
            return;
        }

        if (countId == 0 || CurrentLevel != live.CurrentLevel) ChoosePlan();
        if (Game.Search.Plans.Count == 0) return;

        var (slot, cell) = Game.Search.Plans[rdGame].Step(countId);
        countId = (countId + 1) % Tray.SlotCount;
        Node.After(0, () => live.MoveBot(slot, cell));
    }

    private void ChoosePlan()
    {
        LoadMapFromGame();
        Game.Search.FindMoveBot();
        rdGame = Random.Range(0, Game.Search.Plans.Count);
        view.Output.Write($"count: {Game.Search.Plans.Count} -- rd: {rdGame}");
    }
}
