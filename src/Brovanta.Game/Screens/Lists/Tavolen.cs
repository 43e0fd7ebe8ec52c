namespace Brovanta.Game.Screens.Lists;

/// <summary>
/// A snapping row of items, shown by as few cells as fit in its box. The chosen one is the largest, and comes to rest in the
/// middle, at the ends as well, where the room beyond the first or the last item stays empty.
/// </summary>
public sealed class Tavolen : ScrollPositionController
{
    private const float TapScrollTime = 0.4f;
    private const float ArrowScrollTime = 0.1f;
    private const float SideZoom = 0.82f;

    private readonly TavolenCell[] cells;

    /// <summary>The width over which the positions from 0 to 1 run: the box, and half a pitch beyond each side, out of sight.</summary>
    private readonly float span;

    /// <param name="pitch">The distance between the middles of two cells.</param>
    public Tavolen(Vector2 size, float pitch, int count, Func<TavolenCell> makeCell) : base(size.X / pitch)
    {
        (Size, span, DataCount, Blocks) = (size, size.X + pitch, count, true);
        CellInterval = pitch / span;
        var window = Add(new Node { ClipsChildren = true, Size = size });
        cells = [.. Enumerable.Range(0, (int)(1 / CellInterval) + 1).Select(_ => window.Add(makeCell()).Hidden())];
        foreach (var cell in cells) cell.CellPressed += OnPressedCell;
        ButtonPrev = this.AddIconButton(Tone.Blue, "back", 84).At(-size.X / 2 - 8, 0);
        ButtonNext = this.AddIconButton(Tone.Blue, "forward", 84).At(size.X / 2 + 8, 0);
        this.EveryFrame(Coast);
    }

    public event Action<int>? CellPressed;

    /// <summary>The distance between neighbouring cells, as a share of the positions from 0 to 1 across the row.</summary>
    public float CellInterval { get; }

    /// <summary>The position of the cell whose item is the scroll position: the middle.</summary>
    public float CellOffset { get; } = 0.5f;

    public Button ButtonPrev { get; }

    public Button ButtonNext { get; }

    /// <summary>The forward arrow stays on the last item, where it centres that item again.</summary>
    public bool KeepsNextArrow { get; set; }

    /// <summary>What an arrow does.</summary>
    public void Step(int by) => ScrollTo(Nearest + by, ArrowScrollTime);

    /// <summary>Draws every cell's item anew.</summary>
    public void UpdateContents()
    {
        foreach (var cell in cells) cell.DataIndex = -1;
        OnUpdatePosition();
    }

    /// <summary>Lays the cells out from the first position on to 1, each at its item's distance from the scroll position.</summary>
    protected override void OnUpdatePosition()
    {
        var first = CurrentScrollPosition - CellOffset / CellInterval;
        var (firstItem, place) = ((int)MathF.Ceiling(first), (MathF.Ceiling(first) - first) * CellInterval);
        var shown = 0;
        for (; place + shown * CellInterval <= 1 && shown < cells.Length; shown++)
            Place(firstItem + shown, place + shown * CellInterval);
        for (; shown < cells.Length; shown++) CellOf(firstItem + shown).Active = false;

        (ButtonPrev.Active, ButtonNext.Active) = (Nearest > 0, KeepsNextArrow || Nearest < DataCount - 1);
    }

    private void Place(int index, float position)
    {
        var cell = CellOf(index);
        cell.Active = index >= 0 && index < DataCount;
        if (!cell.Active) return;

        if (cell.DataIndex != index)
        {
            cell.DataIndex = index;
            cell.Bind(cell.OnPressedCell, index);
            cell.UpdateContent();
        }

        var away = Math.Abs(index - CurrentScrollPosition);
        (cell.X, cell.Zoom) = ((position - 0.5f) * span, float.Lerp(1, SideZoom, Math.Min(1, away)));
        cell.SetFocus(index == Nearest);
    }

    private TavolenCell CellOf(int index) => cells[(index % cells.Length + cells.Length) % cells.Length];

    private void OnPressedCell(int index)
    {
        ScrollTo(index, TapScrollTime);
        CellPressed?.Invoke(index);
    }
}
