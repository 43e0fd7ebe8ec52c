using Brovanta.Game.Board.Rules;
using Brovanta.Game.Tools.Validator;

namespace Brovanta.Tests.Tools;

public sealed class ValidatorTests : ToolTest
{
    [Fact]
    public void TheShippedTableIsSoundAndEachBadEntryOfAnotherGetsItsLine()
    {
        Game.Launch("validator");
        Assert.Equal(["done"], Game.Log.Lines);

        Game.Log.Clear();
        Game.Do(() => Game.Scene.Get<CheckMap>().FindMapError(["x;100;5", "0;100;5;1,W", "0;100;5;1,W,1;2,L,0"]));
        Assert.Equal(["error: 0", "error: 2", "error: 2", "done"], Game.Log.Lines);
    }

    [Fact]
    public void EachKindOfEntryHasItsOwnRule()
    {
        string[] good = ["1,W", "1,L,50", "1,ICE,2,15", "1,ICE,2,15,x", "1,WOOD", "1,WOOD,0", "1,G", "1,G,15", "1,15", ""];
        string[] bad =
        [
            "1,W,1", "1,L", "1,L,0", "1,L,x", "1,L,9,50", "1,ICE,2", "1,ICE,0,15", "1,ICE,x,15",
            "1,WOOD,1,1", "1,G,15,1", "1,15,1", "1", "x,15",
        ];
        Assert.Equal(bad, LevelValidator.Faults(good.Concat(bad).Select(entry => $"0;100;5;{entry}"), MapHexa.ListMap).Select(fault => fault.Field));
    }

    [Fact]
    public void AShapeThatCannotBePlayedIsRefusedWithEachLevelOnItAndALongListEndsInACount()
    {
        static string Full(int columns, int rows) => $"{columns},{rows};{string.Join(',', Enumerable.Repeat(1, columns * rows))}";
        string[] shapes = [Full(12, 12), Full(9, 8), "2,2;-1,-1,-1,-1", Full(30, 30), "2,2;1,1,1"];
        string[] levels = [.. Enumerable.Range(0, 6).Select(mapId => $"{mapId};100;5"), .. Enumerable.Repeat("x;100;5", 10)];
        Game.Launch("validator");
        Game.Log.Clear();
        Game.Do(() => Game.Scene.Get<CheckMap>().FindMapError(levels, shapes));

        string[] shapeLines = ["error: shape 2", "error: shape 3", "error: shape 4"];
        Assert.Equal([.. shapeLines, .. Enumerable.Range(2, 14).Select(level => $"error: {level}"), "done"], Game.Log.Lines);
        Assert.Contains("and 9 more", Game.Texts());
    }
}
