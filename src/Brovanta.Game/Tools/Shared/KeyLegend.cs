using Brovanta.Game.Theme.Shapes;

namespace Brovanta.Game.Tools.Shared;

/// <summary>A tool's keys, each as a key cap with what it does, in rows from the left.</summary>
public sealed class KeyLegend : Node
{
    private const float RowHeight = 66;

    /// <summary>The rows that the tools' panel holds at full height; more are drawn closer together.</summary>
    private const int RoomyRows = 3;

    private readonly Dictionary<string, Image> caps = [];

    public KeyLegend(int columns, params IReadOnlyList<(string Key, string Effect)> keys) : this(columns, 980, keys)
    {
    }

    public KeyLegend(int columns, float totalWidth, IReadOnlyList<(string Key, string Effect)> keys)
    {
        var (width, rowCount, half) = (totalWidth / columns, (keys.Count + columns - 1) / columns, totalWidth / 2);
        var rowHeight = Math.Min(RowHeight, RoomyRows * RowHeight / rowCount);
        foreach (var (index, (key, effect)) in keys.Index())
        {
            var (left, y) = (index % columns * width - half, ((rowCount - 1) / 2f - index / columns) * rowHeight);
            var capWidth = 36 + 15 * key.Length;
            caps[key] = this.AddPlate(Palette.Cream, capWidth, Math.Min(48, rowHeight - 6), 12).At(left + capWidth / 2f, y);
            caps[key].AddLabel(key, new TextStyle(26, Palette.Navy), capWidth - 8);

            // The last one may run on to the end of its row.
            var room = (index == keys.Count - 1 ? half - left : width) - capWidth - 14;
            this.AddLabel(effect, Lettering.OnDark(26) with { Align = TextAlign.Left }, room).At(left + capWidth + 14 + room / 2, y);
        }
    }

    /// <summary>Lights the cap of one key.</summary>
    public void Select(string key)
    {
        foreach (var (name, cap) in caps) cap.Art = new PlateArt(name == key ? Palette.Gold : Palette.Cream, 12);
    }
}
