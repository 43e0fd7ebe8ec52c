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
        Assert.Equal(bad, LevelValidator.Faults(good.Concat(bad).Select(entry => $"0;100;5;{entry}")).Select(fault => fault.Field));
    }
}
