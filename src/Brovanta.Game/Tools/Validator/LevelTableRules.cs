using System.Globalization;
using Brovanta.Game.Board.Rules;

namespace Brovanta.Game.Tools.Validator;

/// <summary>
/// The rules that the level table is held to, kind by kind: how many comma-separated parts an entry has, and which count may not be
/// 0. They are stricter than the game's reader of levels in some things and looser in others.
/// </summary>
public static class LevelTableRules
{
    /// <summary>
    /// Each entry of a level that breaks a rule, in order. A level whose first field is no whole number counts as one bad entry, its
    /// first three fields; a level of fewer than four fields has no entries to judge.
    /// </summary>
    public static IEnumerable<string> BadEntries(string level)
    {
        var fields = level.Split(';');
        if (Number(fields[0]) is null) yield return string.Join(';', fields.Take(3));
        foreach (var entry in fields.Skip(3).Where(entry => entry.Length > 0))
            if (!IsValid(entry.Split(','))) yield return entry;
    }

    /// <summary>An entry is its cell's index and its kind, which is a stack unless it names an obstacle, then what that kind takes.</summary>
    private static bool IsValid(string[] parts) => parts is [var index, var kind, ..] && Number(index) is not null
        && Obstacle.Named(kind)?.Kind switch
        {
            TypeLane.WATCH => parts.Length == 2,
            TypeLane.LOCK => parts.Length == 3 && Number(parts[2]) is not (null or 0),
            TypeLane.ICE => parts.Length >= 4 && Number(parts[2]) is not (null or 0),
            TypeLane.WOOD or TypeLane.GRASS => parts.Length <= 3,
            _ => parts.Length == 2,
        };

    private static int? Number(string text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) ? value : null;
}
