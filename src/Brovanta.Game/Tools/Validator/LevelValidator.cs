using System.Globalization;

using Brovanta.Game.Board.Pieces;
using Brovanta.Game.Board.Rules;

namespace Brovanta.Game.Tools.Validator;

/// <summary>The form that a level of the table must have. It is stricter than the loader in some things and looser in others.</summary>
public static class LevelValidator
{
    /// <summary>Each field that breaks a rule, with the index of its level. A level's shape must be one that can be played.</summary>
    public static IEnumerable<(int Level, string Field)> Faults(IEnumerable<string> table, IReadOnlyList<string> shapes)
    {
        var playable = shapes.Select(IsPlayable).ToList();
        return from level in table.Index()
               from field in level.Item.Split(';').Index()
               where !IsValid(field.Index, field.Item, playable)
               select (level.Index, field.Item);
    }

    /// <summary>The shapes of a table that do not follow the grammar, or that the game cannot show well enough to be played.</summary>
    public static IEnumerable<int> ShapeFaults(IReadOnlyList<string> shapes) =>
        shapes.Index().Where(shape => !IsPlayable(shape.Item)).Select(shape => shape.Index);

    private static bool IsPlayable(string shape)
    {
        try
        {
            return BoardCamera.CanShow(BoardShape.Parse(shape));
        }
        catch (FormatException)
        {
            return false;
        }
    }

    private static bool IsValid(int position, string field, List<bool> playable) => position switch
    {
        0 => Number(field) is { } mapId && mapId >= 0 && mapId < playable.Count && playable[mapId],
        1 or 2 => true,
        _ => field.Length == 0 || IsValidEntry(field.Split(',')),
    };

    private static bool IsValidEntry(string[] parts) => parts is [var index, var kind, ..] && Number(index) is not null && kind switch
    {
        "L" => parts.Length == 3 && Number(parts[2]) is not (null or 0),
        "ICE" => parts.Length >= 4 && Number(parts[2]) is not (null or 0),
        "WOOD" or "G" => parts.Length <= 3,
        _ => parts.Length == 2,
    };

    private static int? Number(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out var value) ? value : null;
}
