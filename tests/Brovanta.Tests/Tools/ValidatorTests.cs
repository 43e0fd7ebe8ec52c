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
        Game.Do(() => Game.Scene.Get<CheckMap>().FindMapError(["x;100;5", "0;100;5;5,W", "0;100;5;5,WOOD;6,L;7,11"]));
        Assert.Equal(["error: 0", "error: 2", "error: 2", "done"], Game.Log.Lines);
    }

    /// <summary>An entry is bad exactly when the game would not load it, so the rarer forms that a saved board holds are good.</summary>
    [Fact]
    public void AnEntryIsBadExactlyWhenTheGameRefusesIt()
    {
        string[] good =
        [
            "5,W", "5,W,0414", "5,L,50", "5,L,0", "5,L,9,50", "5,ICE,2", "5,ICE,2,15", "5,ICE,2,15,x", "5,WOOD,3", "5,G", "5,G,",
            "5,G,15", "5,15", "5,15,x", "5,", "",
        ];
        string[] bad =
        [
            "5,L", "5,L,x", "5,ICE", "5,ICE,0,15", "5,ICE,4,15", "5,ICE,x,15", "5,ICE,2,1", "5,WOOD", "5,WOOD,0", "5,G,1",
            "5,91", "5", "x,15", "0,15", "25,15",
        ];
        var levels = good.Concat(bad).Select(entry => $"0;100;5;{entry}").ToList();
        Assert.Equal(bad, LevelValidator.Faults(levels, MapHexa.ListMap).Select(fault => fault.Field));
        Assert.All(levels[..good.Length], level => LevelText.Parse(level));
        Assert.All(levels[good.Length..], level => Assert.Throws<FormatException>(() => LevelText.Parse(level)));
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
