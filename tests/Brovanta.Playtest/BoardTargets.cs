using Brovanta.Game.Board;

namespace Brovanta.Playtest;

internal static class BoardTargets
{
    public static Vector2 Locate(string kind, string number)
    {
        var game = GameController.Instance;
        if (!game.CanvasWorld.Active) throw new PlaytestException("No level is on the screen.");

        var index = int.TryParse(number, out var parsed) ? parsed : -1;
        if (kind == "slot") return (game.View.Slots.ElementAtOrDefault(index) ?? throw Missing()).Position.AsVector2();

        // A booster picks the stack that is seen, and a nearer stack may hide the foot of this one.
        var lane = game.View[game.Level.Board[index] ?? throw Missing()];
        var place = lane.Position.AsVector2();
        if (game.Boosters is not { Armed: not null, LaneHexaByHand: null }) return place;

        var probes = from up in Enumerable.Range(0, 50) from side in (int[])[0, -55, 55] select place + new Vector2(side, up * 8);
        return probes.FirstOrDefault(point => game.View.Pick(point) == lane, place);

        PlaytestException Missing() => new($"There is no {kind} {number}.");
    }
}
