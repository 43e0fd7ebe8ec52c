/*
 * Runs the level editor on one board held in memory. On start, the settings pick a table level,
 * LoadMap parses it into Board and passes it to the view, and from then on Update turns keys and
 * clicks into calls. Painting changes the cells of that Board in place, and CreateTextLevel writes
 * out whatever it holds at that moment. Loading or generating replaces Board, so painting that has
 * not been written out is gone.
 */
using Brovanta.Game.Board.Pieces;
using Brovanta.Game.Board.Rules;
using Brovanta.Game.Tools.Shared;

namespace Brovanta.Game.Tools.LevelEditor;

/// <summary>The level editor: loads or generates a level, paints obstacles on it, and writes it as a line for the table.</summary>
public sealed class CreateLevel(CreateLevelView view) : Component
{
    public const string OutputFile = "Assets/Resources/LevelCreate.txt";

    private const int DefaultLock = 100;
    private const float TurnStep = 60;

    /// <summary>
    /// Null until the first brush key, and kept when another level is loaded or generated. While it
    /// is null, clicks paint nothing and the brush flags read false or 0.
    /// </summary>
    private CellBrush? brush;

    public static CreateLevel? Instance => Scene.Current.Find<CreateLevel>();

    public HexBoard Board { get; private set; } = new(0, 1, 0);

    public BoardView View => view.Board;

    public int CurrentLevel { get; private set; }

    /// <summary>The threshold that the lock brush gives.</summary>
    public int CountLock { get; private set; }

    public int MapId => Board.MapId;

    public int SizeX => Board.Shape.SizeX;

    public int SizeY => Board.Shape.SizeY;

    public int ScoreTarget => Board.TargetScore;

    public int CountColor => Board.MinCountColor;

    public IEnumerable<IEnumerable<Cell?>> ListCellMap => Board.Rows;

    public bool Remove => brush?.Kind == TypeLane.DEFAULT;

    public bool Lock => brush?.Kind == TypeLane.LOCK;

    public bool Grass => brush?.Kind == TypeLane.GRASS;

    public int AddIce => brush?.Kind == TypeLane.ICE ? brush.Layers : 0;

    public int AddWood => brush?.Kind == TypeLane.WOOD ? brush.Layers : 0;

    public Label TextLevel => view.TextLevel;

    public Label TextStatus => view.TextStatus;

    public void LoadMap()
    {
        // Past the end of the table the last level loads again: with 10 levels, index 10 becomes
        // 9. Storing the result keeps repeated key presses from running the index further on.
        CurrentLevel = Math.Min(CurrentLevel, LevelHexa.ListLevel.Count - 1);
        view.Output.Write(LevelHexa.ListLevel[CurrentLevel]);
        TextLevel.Text = $"Level {CurrentLevel}";
        view.Show(Board = LevelText.Parse(LevelHexa.ListLevel[CurrentLevel]));
        view.Output.Write($"Level {CurrentLevel} -- ScoreTarget: {ScoreTarget}");
        view.Output.Write("Set Level");
    }

    public void CreateTextLevel()
    {
        var line = $"\"{LevelText.Write(Board)}\",";
        view.Output.Write(line);
        view.Output.Append(OutputFile, line);
    }

    /// <summary>
    /// CountColor is read before Board is replaced, so it is the former board's bound. CurrentLevel
    /// stays, and the next-level key goes on from there.
    /// </summary>
    public void CreateMap() =>
        view.Show(Board = new LevelGenerator(Random, view.Output.Write, view.Output.WriteError).CreateMap(CountColor));

    /// <summary>Turning brings the cells behind the tall stacks to the front.</summary>
    public void OnButtonTurnLeft() => Turn(TurnStep);

    public void OnButtonTurnRight() => Turn(-TurnStep);

    /// <summary>Turns the board anticlockwise by some degrees, as the player turns it.</summary>
    private void Turn(float degrees)
    {
        // The remainder keeps its sign in C#, so 360 is added before the second one: from 30, a
        // turn by -60 gives -30, then 330.
        View.Camera.Angle = ((View.Camera.Angle + degrees) % 360 + 360) % 360;
        View.Camera.Size = BoardCamera.SizeAt(View.Camera.Angle);
    }

    protected override void OnAttached() => Node.Add(view);

    protected override void Start()
    {
        CurrentLevel = Scene.Setting("LevelEditor:CurrentLevel", 0, least: 0);
        CountLock = Scene.Setting("LevelEditor:CountLock", DefaultLock, least: 1, most: 99_999);
        view.TurnLeft.Bind(OnButtonTurnLeft);
        view.TurnRight.Bind(OnButtonTurnRight);
        view.Output.Write($"{LevelHexa.ListLevel.Count}");
        LoadMap();
    }

    protected override void Update()
    {
        var input = Scene.Input;
        if (CellBrush.All.LastOrDefault(each => input.GetKeyDown(each.Key)) is { } chosen) view.Show(brush = chosen);
        if (input.GetKeyDown("N")) CreateTextLevel();
        if (input.GetKeyDown("B")) CreateMap();
        if (input.GetKeyDown("Left Ctrl"))
        {
            CurrentLevel++;
            LoadMap();
        }
        if (input.GetKeyDown("Q")) OnButtonTurnLeft();
        if (input.GetKeyDown("E")) OnButtonTurnRight();

        // Clicks come after the keys, so a brush chosen in this frame already paints, while a line
        // written in this frame lacks the click's change.
        if (!input.WasPointerPressed || brush is null || View.Pick(input.Pointer) is not { } lane) return;

        brush.Paint(lane.Cell, CountLock);
        lane.Rebuild();
    }
}
