/*
 * Shows the grid of the shape editor with its row of four buttons. The constructor only creates
 * the buttons, and CreateMap binds their actions when it starts. Show rebuilds the grid from a
 * shape and returns the new cells, which CreateMap must bind again each time.
 */
using Brovanta.Game.Board.Looks;
using Brovanta.Game.Board.Rules;
using Brovanta.Game.Tools.Shared;

namespace Brovanta.Game.Tools.ShapeEditor;

public sealed class CreateMapView : ToolView
{
    private static readonly Vector2 Room = new(980, 1020);

    private readonly Node grid;

    public CreateMapView() : base("Shape editor", new KeyLegend(1,
        ("Click", "Hide a cell"),
        ("Write shape", "Log the line for the shape table"),
        ("Write grid", "Log the grid, with 0 for a hidden cell")))
    {
        grid = this.AddGroup().At(0, 265);
        var row = this.AddGroup().At(0, -352);
        WriteShape = row.AddButton(Tone.Green, 290, 88).WithAmount("Write shape");
        WriteGrid = row.AddButton(Tone.Blue, 260, 88).WithAmount("Write grid");
        LayOut = row.AddButton(Tone.Blue, 200, 88).WithAmount("Lay out");
        ShowAll = row.AddButton(Tone.Orange, 220, 88).WithAmount("Show all");
        row.ArrangeRow(18);
    }

    public Button WriteShape { get; }

    public Button WriteGrid { get; }

    public Button LayOut { get; }

    public Button ShowAll { get; }

    /// <summary>Builds a button for each place, as large as the room allows, over a shadow that stays where it is hidden.</summary>
    public IReadOnlyList<CellCreate> Show(BoardShape shape)
    {
        var fits = Room / new Vector2((shape.SizeX + 0.3f) * BoardShape.SpaceX, (shape.SizeY + 0.5f) * BoardShape.SpaceY);
        // The tighter direction decides, so the whole grid fits the room; small grids stop growing
        // at 260.
        var scale = Math.Min(260, Math.Min(fits.X, fits.Y));
        grid.DestroyChildren();
        // Built at once and in index order, so the element at i is the button for place i, as
        // CreateMap expects.
        return [.. shape.HasCell.Select((isShown, index) =>
        {
            // The height allows half a row extra, and a quarter of a row downwards shares it out.
            var at = (shape.PositionOf(index) - new Vector2(0, BoardShape.SpaceY / 4)) * scale;
            var socket = grid.AddImage(new HexagonArt(PlateLook.Shadow), scale, scale).At(at.X, at.Y);
            return socket.Add(new CellCreate(index, scale) { Active = isShown });
        })];
    }
}
