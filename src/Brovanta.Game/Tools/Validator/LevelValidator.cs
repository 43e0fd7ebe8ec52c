using Brovanta.Game.Board.Pieces;
using Brovanta.Game.Board.Rules;

namespace Brovanta.Game.Tools.Validator;

/// <summary>What keeps a level of a table from being played: whatever the game would refuse to read, and a shape that it cannot show.</summary>
public static class LevelValidator
{
    /// <summary>Each field that the game would refuse, with the index of its level.</summary>
    public static IEnumerable<(int Level, string Field)> Faults(IEnumerable<string> table, IReadOnlyList<string> shapes)
    {
        var playable = shapes.Select(Playable).ToList();
        return from level in table.Index()
               from fault in LevelText.Faults(level.Item, playable)
               select (level.Index, fault.Field);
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
