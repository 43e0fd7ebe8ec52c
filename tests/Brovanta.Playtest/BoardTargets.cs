/*
 * Finds the screen point of a numbered cell or slot. A "cell" is looked up in the CreateLevel
 * instance first, then in CreateMap's, and only then on the running game's board; a "slot" goes
 * straight to the game.
 */
using Brovanta.Game.Board;
using Brovanta.Game.Board.Pieces;
using Brovanta.Game.Tools.LevelEditor;
using Brovanta.Game.Tools.ShapeEditor;

namespace Brovanta.Playtest;

internal static class BoardTargets
{
    public static Vector2 Locate(string kind, string number)
    {
        // Text that is no whole number becomes -1, for which ElementAtOrDefault gives null, so
        // "slot x" ends in Missing.
        var index = int.TryParse(number, out var parsed) ? parsed : -1;
        if (kind == "cell" && CreateLevel.Instance is { } editor)
            return SeenPoint(editor.View, editor.View[editor.Board[index] ?? throw Missing()]);
        if (kind == "cell" && CreateMap.Instance is { } grid)
            return (grid.ListCell.ElementAtOrDefault(index) ?? throw Missing()).WorldPosition.AsVector2();
        if (Scene.Current.Find<GameController>() is not { CanvasWorld.Active: true } game)
            throw new PlaytestException("No level is on the screen.");
        if (kind == "slot") return (game.View.Slots.ElementAtOrDefault(index) ?? throw Missing()).Position.AsVector2();

        var lane = game.View[game.Level.Board[index] ?? throw Missing()];
        return game.Boosters is { Armed: not null, LaneHexaByHand: null } ? SeenPoint(game.View, lane) : lane.Position.AsVector2();

        PlaytestException Missing() => new($"There is no {kind} {number}.");
    }

    /// <summary>A booster or a brush picks the stack that is seen, and a nearer stack may hide the foot of this one.</summary>
    private static Vector2 SeenPoint(BoardView view, BoardLane lane)
    {
        var place = lane.Position.AsVector2();
        // Tries 150 points from the foot up to 392 above it, the middle before either side at each
        // height. The first that picks this lane wins; if none does, the foot is returned.
        var probes = from up in Enumerable.Range(0, 50) from side in (int[])[0, -55, 55] select place + new Vector2(side, up * 8);
        return probes.FirstOrDefault(point => view.Pick(point) == lane, place);
    }
}
