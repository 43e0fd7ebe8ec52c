using Brovanta.Game.Board.Pieces;
using Brovanta.Game.Board.Rules;

namespace Brovanta.Game.Tools.Validator;

/// <summary>What is wrong with a table of levels: entries that break its rules, and besides them what the game would not play.</summary>
public static class LevelValidator
{
    /// <summary>Each entry that breaks the table's rules (<see cref="LevelTableRules"/>), with the index of its level.</summary>
    public static IEnumerable<(int Level, string Field)> Faults(IEnumerable<string> table) =>
        from level in table.Index()
        from field in LevelTableRules.BadEntries(level.Item)
        select (level.Index, field);

    /// <summary>
    /// Each field that the game would refuse to read although the table's rules pass it, with the index of its level and the reason;
    /// a field that the rules find bad already is not named again.
    /// </summary>
    public static IEnumerable<(int Level, string Field, string Reason)> Refusals(IEnumerable<string> table, IReadOnlyList<string> shapes)
    {
        var playable = shapes.Select(Playable).ToList();
        foreach (var (index, level) in table.Index())
        {
            var bad = LevelTableRules.BadEntries(level).ToList();
            foreach (var (field, reason) in LevelText.Faults(level, playable))
                if (!bad.Remove(field)) yield return (index, field, reason);
        }
    }

    /// <summary>The shapes of a table that do not follow the grammar, or that the game cannot show well enough to be played.</summary>
    public static IEnumerable<int> ShapeFaults(IReadOnlyList<string> shapes) =>
        shapes.Index().Where(shape => Playable(shape.Item) is null).Select(shape => shape.Index);

    private static BoardShape? Playable(string text)
    {
        try
        {
            var shape = BoardShape.Parse(text);
            return BoardCamera.CanShow(shape) ? shape : null;
        }
        catch (FormatException)
        {
            return null;
        }
    }
}
