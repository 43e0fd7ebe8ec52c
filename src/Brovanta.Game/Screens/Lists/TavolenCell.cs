namespace Brovanta.Game.Screens.Lists;

/// <summary>One cell of a <see cref="Tavolen"/>, which shows now this item and now that.</summary>
public abstract class TavolenCell : Button
{
    public int DataIndex { get; internal set; } = -1;

    internal event Action<int>? CellPressed;

    public void OnPressedCell(int index) => CellPressed?.Invoke(index);

    public abstract void UpdateContent();

    /// <summary>Tells the cell whether it is the one in the middle.</summary>
    public abstract void SetFocus(bool isFocused);
}
