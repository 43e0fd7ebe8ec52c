namespace Brovanta.Game.Screens.Lists;

/// <summary>
/// A snapping row of items, shown by as few cells as fit in its box. The chosen one is the largest, and stands in the
/// middle unless it is near an end: the row starts at the box's left edge and ends at its right, with no empty room.
/// </summary>
public sealed class Tavolen : ScrollPositionController
{
    private const float TapScrollTime = 0.4f;
    private const float ArrowScrollTime = 0.1f;
    private const float SideZoom = 0.82f;

    private readonly TavolenCell[] cells;
    private readonly float pitch;

    /// <param name="pitch">The distance between the middles of two cells.</param>
    public Tavolen(Vector2 size, float pitch, int count, Func<TavolenCell> makeCell) : base(size.X / pitch)
    {
        (Size, this.pitch, DataCount, Blocks) = (size, pitch, count, true);
        var window = Add(new Node { ClipsChildren = true, Size = size });
        cells = [.. Enumerable.Range(0, (int)MathF.Ceiling(size.X / pitch) + 1).Select(_ => window.Add(makeCell()).Hidden())];
        foreach (var cell in cells) cell.CellPressed += OnPressedCell;
        ButtonPrev = this.AddIconButton(Tone.Blue, "back", 84).At(-size.X / 2 - 8, 0);
        ButtonNext = this.AddIconButton(Tone.Blue, "forward", 84).At(size.X / 2 + 8, 0);
        this.EveryFrame(Coast);
    }

    public event Action<int>? CellPressed;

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

    protected override void OnUpdatePosition()
    {
        var middle = Middle;
        var first = (int)MathF.Ceiling(middle - cells.Length / 2f);
        for (var index = first; index < first + cells.Length; index++)
        {
            var cell = cells[(index % cells.Length + cells.Length) % cells.Length];
            cell.Active = index >= 0 && index < DataCount;
            if (!cell.Active) continue;

            if (cell.DataIndex != index)
            {
                cell.DataIndex = index;
                cell.Bind(cell.OnPressedCell, index);
                cell.UpdateContent();
            }

            var away = index - CurrentScrollPosition;
            (cell.X, cell.Zoom) = ((index - middle) * pitch, float.Lerp(1, SideZoom, Math.Min(1, Math.Abs(away))));
            cell.SetFocus(index == Nearest);
        }

        (ButtonPrev.Active, ButtonNext.Active) = (Nearest > 0, KeepsNextArrow || Nearest < DataCount - 1);
    }

    /// <summary>The place in the row that stands in the middle of the box.</summary>
    /// <remarks>A pull past either end still moves the row, by as much as the pull.</remarks>
    private float Middle
    {
        get
        {
            var (position, half) = (CurrentScrollPosition, MathF.Floor((Size.X / pitch - 1) / 2));
            var (low, high) = (half, DataCount - 1 - half);
            var pulled = position < 0 ? position : position > DataCount - 1 ? position - (DataCount - 1) : 0;
            return (low > high ? (DataCount - 1) / 2f : Math.Clamp(position, low, high)) + pulled;
        }
    }

    private void OnPressedCell(int index)
    {
        ScrollTo(index, TapScrollTime);
        CellPressed?.Invoke(index);
    }
}
