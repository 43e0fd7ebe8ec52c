using Brovanta.Game.Board.Rules;
using Brovanta.Game.Tools.Shared;

namespace Brovanta.Game.Tools.ShapeEditor;

/// <summary>The board-shape editor: cells are clicked away from a full grid, and what is left is logged as a line for the table.</summary>
public sealed class CreateMap(CreateMapView view) : Component
{
    private const int DefaultSize = 5;
    private const int LargestSize = 12;

    public static CreateMap? Instance => Scene.Current.Find<CreateMap>();

    public int SizeX { get; private set; }

    public int SizeY { get; private set; }

    /// <summary>The grid by row and column: 1 for a cell, 0 for one that was removed.</summary>
    public int[][] Boards { get; private set; } = [];

    public IReadOnlyList<CellCreate> ListCell { get; private set; } = [];

    private BoardShape Shape => new(SizeX, SizeY, [.. Boards.SelectMany(row => row).Select(value => value == 1)]);

    /// <summary>Lays the cells out. Those that were hidden stay hidden.</summary>
    public void ShowMap()
    {
        ListCell = view.Show(Shape);
        foreach (var (index, cell) in ListCell.Index()) cell.Bind(OnClickButton, index);
    }

    public void NewCreate() => ShowMap();

    public void OnClickButton(int index)
    {
        ListCell[index].Active = false;
        RemoveCellFromBoard(index / SizeX, index % SizeX);
    }

    public void OnButtonShowAll()
    {
        Boards = [.. Enumerable.Repeat(1, SizeX * SizeY).Chunk(SizeX)];
        ShowMap();
    }

    public void OnButtonClick() => view.Output.Write($"\"{Shape}\",");

    public void Create() => view.Output.Write($"\"{SizeX},{SizeY};{string.Join(',', Boards.SelectMany(row => row))}\",");

    protected override void OnAttached() => Node.Add(view);

    protected override void Start()
    {
        SizeX = Scene.Setting("ShapeEditor:SizeX", DefaultSize, 1, LargestSize);
        SizeY = Scene.Setting("ShapeEditor:SizeY", DefaultSize, 1, LargestSize);
        view.WriteShape.Bind(OnButtonClick);
        view.WriteGrid.Bind(Create);
        view.LayOut.Bind(NewCreate);
        view.ShowAll.Bind(OnButtonShowAll);
        OnButtonShowAll();
    }

    private void RemoveCellFromBoard(int row, int column) => Boards[row][column] = 0;
}
