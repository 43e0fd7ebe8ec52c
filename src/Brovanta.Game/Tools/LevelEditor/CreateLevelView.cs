/*
 * Lays out the editor's screen and leaves the decisions to CreateLevel, which binds the turn
 * buttons, sets the level label and calls the two Show methods. One Show displays a new board with
 * its facts, the other the chosen brush.
 */
using Brovanta.Game.Board.Pieces;
using Brovanta.Game.Board.Rules;
using Brovanta.Game.Tools.Shared;

namespace Brovanta.Game.Tools.LevelEditor;

public sealed class CreateLevelView : ToolView
{
    private readonly Label facts;

    public CreateLevelView() : base("Level editor", new KeyLegend(4,
        [.. CellBrush.All.Select(brush => (brush.Key, brush.Brush.Legend)),
         ("Click", "Paint"), ("B", "Generate"), ("N", "Write line"), ("Left Ctrl", "Next level")]))
    {
        TextLevel = this.AddPlate(Palette.Well, 400, 76).At(-215, 746).AddLabel("", Lettering.Outlined(44), 360);
        TextStatus = this.AddPlate(Palette.Well, 400, 76).At(215, 746).AddLabel("No brush", Lettering.Outlined(44), 360);
        facts = this.AddLabel("", Lettering.Outlined(32), 900).At(0, 672);
        // CreateLevel picks the clicked cell from the pointer itself, so the board's children need
        // no input of their own.
        Board = Add(new BoardView { ChildrenInteractable = false, ShowsIndexes = true });

        // Turning brings the cells behind the tall stacks to the front.
        TurnLeft = this.AddButton(Tone.Blue, 190, 72).At(-415, 600).WithAmount("Q: turn");
        TurnRight = this.AddButton(Tone.Blue, 190, 72).At(415, 600).WithAmount("E: turn");
    }

    public Button TurnLeft { get; }

    public Button TurnRight { get; }

    public Label TextLevel { get; }

    public Label TextStatus { get; }

    public BoardView Board { get; }

    public void Show(HexBoard board)
    {
        // Painting changes none of these three values, so setting them once per shown board is
        // enough.
        facts.Text = $"Shape {board.MapId}  ·  target {board.TargetScore}  ·  colour bound {board.MinCountColor}";
        Board.Show(board, tray: null);
    }

    public void Show(CellBrush brush)
    {
        TextStatus.Text = brush.Name;
        // The constructor listed each brush in the legend under this same key.
        Legend.Select(brush.Key);
    }
}
