namespace Brovanta.Game.Board.Rules;

/// <summary>The three stacks that wait to be placed. Saved, it is "slot,stack" for each filled slot, joined by ";".</summary>
public sealed class Tray
{
    public const int SlotCount = 3;

    public Cell[] Slots { get; } = [.. Enumerable.Range(0, SlotCount).Select(slot => new Cell(column: slot, index: slot))];

    /// <summary>Whether all slots are empty, so that a new tray is due.</summary>
    public bool CheckCreateDataBottomCell() => Array.TrueForAll(Slots, static slot => slot.IsEmpty);

    /// <exception cref="FormatException">The text names a slot or a stack that cannot exist.</exception>
    public static Tray Parse(string text)
    {
        var tray = new Tray();
        foreach (var entry in text.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            if (entry.Split(',') is not [var number, var stack, ..]
                || tray.Slots[LevelText.Number(number, 0, SlotCount - 1)] is not { IsEmpty: true } slot)
                throw new FormatException($"\"{entry}\" is no slot of a tray.");
            slot.SetStack(LevelText.ParseStack(stack));
        }

        return tray;
    }

    public override string ToString() => string.Concat(Slots.Where(slot => !slot.IsEmpty)
        .Select(slot => $"{slot.Index},{LevelText.WriteStack(slot.DataCell)}{(slot.Index < SlotCount - 1 ? ";" : "")}"));
}
