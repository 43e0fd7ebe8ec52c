/*
 * Feeds the validator tables of good and bad levels and reads its verdict from the log. It first
 * checks the shipped table at launch, so the later tests clear the log before handing over tables
 * of their own. Faults come as "error" lines with the level's index, what the game's reader will
 * not take comes as "refused" lines, and "done" closes each run.
 */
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
        // Level 2 has two bad entries and so gets two lines, while the semicolon at the end of
        // level 3 is no fault.
        Game.Do(() => Game.Scene.Get<CheckMap>().FindMapError(["x;100;5", "0;100;5;5,W", "0;100;5;5,L,9,50;6,ICE,2;", "0;100;5;"]));
        Assert.Equal(["error: 0", "error: 2", "error: 2", "done"], Game.Log.Lines);
    }

    /// <summary>
    /// Each entry is judged by its kind's rule, stricter than the game's reader in some things and looser in others; what the reader
    /// refuses of the entries that the rules pass comes on lines of its own.
    /// </summary>
    [Fact]
    public void AnEntryIsJudgedByTheRuleOfItsKindAndWhatTheGameRefusesBesidesIsNamedApart()
    {
        string[] good =
        [
            "5,W", "5,L,50", "5,L,-3", "5,ICE,2,15", "5,ICE,2,15,x", "5,WOOD", "5,WOOD,0", "5,WOOD,3", "5,G", "5,G,", "5,G,15",
            "5,15", "5,91", "5,", "",
        ];
        string[] bad =
        [
            "5,L,9,50", "5,ICE,2", "5,L,0", "5,ICE,0,15", "5,W,0414", "5,L", "5,L,x", "5,ICE,x,15", "5,WOOD,3,15,x", "5,G,15,x",
            "5,15,x", "5", "x,15",
        ];
        string[] refused = ["5,L,-3", "5,WOOD", "5,WOOD,0", "5,91"];
        Game.Launch("validator");
        Game.Log.Clear();
        // The good entries come first, so a bad one's index is its place plus the 15 good ones.
        Game.Do(() => Game.Scene.Get<CheckMap>().FindMapError([.. good.Concat(bad).Select(entry => $"0;100;5;{entry}")]));

        var lines = Game.Log.Lines.ToList();
        Assert.Equal(bad.Select((_, at) => $"error: {good.Length + at}"), lines.Where(line => line.StartsWith("error: ", StringComparison.Ordinal)));
        // The reason after the last colon is cut off, leaving for example "refused: 2 5,L,-3".
        Assert.Equal(refused.Select(entry => $"refused: {Array.IndexOf(good, entry)} {entry}"),
            lines.Where(line => line.StartsWith("refused: ", StringComparison.Ordinal)).Select(line => line[..line.LastIndexOf(": ", StringComparison.Ordinal)]));
        Assert.Equal("done", lines[^1]);
    }

    [Fact]
    public void AShapeThatCannotBePlayedIsRefusedWithEachLevelOnItAndALongListEndsInACount()
    {
        static string Full(int columns, int rows) => $"{columns},{rows};{string.Join(',', Enumerable.Repeat(1, columns * rows))}";
        string[] shapes = [Full(12, 12), Full(9, 8), "2,2;-1,-1,-1,-1", Full(30, 30), "2,2;1,1,1"];
        // Map 5 is one past the five shapes, so level 5 is refused though no shape is.
        string[] levels = [.. Enumerable.Range(0, 6).Select(mapId => $"{mapId};100;5"), .. Enumerable.Repeat("x;100;5", 10)];
        Game.Launch("validator");
        Game.Log.Clear();
        Game.Do(() => Game.Scene.Get<CheckMap>().FindMapError(levels, shapes));

        var lines = Game.Log.Lines.ToList();
        Assert.Equal(Enumerable.Range(6, 10).Select(level => $"error: {level}"), lines.Take(10));
        Assert.Equal(["refused: shape 2", "refused: shape 3", "refused: shape 4"], lines.Skip(10).Take(3));
        // Assert.Single gives back the one map whose prefix fits, and fails on none or several.
        Assert.Equal([2, 3, 4, 5], lines.Skip(13).SkipLast(1).Select(line => Assert.Single(Enumerable.Range(0, 6), mapId => line.StartsWith($"refused: {mapId} {mapId};100;5: ", StringComparison.Ordinal))));
        Assert.Equal(["done"], lines.TakeLast(1));
        // Ten errors, three shapes and four levels make 17 findings; the log holds them all, and
        // the screen sums up the last 9.
        Assert.Contains("and 9 more", Game.Texts());
    }
}
