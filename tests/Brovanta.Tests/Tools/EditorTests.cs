/*
 * Works the level and shape editors as a user would, with keys and taps, and judges them by the
 * text they put out. A key picks what the next tap on a cell does, and N writes the level as a
 * quoted line with a comma after it. Settings are given before the launch.
 */
using Brovanta.Game.Board.Rules;
using Brovanta.Game.Tools.LevelEditor;

namespace Brovanta.Tests.Tools;

public sealed class EditorTests : ToolTest
{
    /// <summary>
    /// Each key is followed by a tap on cell 12, which starts with the stack 2351. Ice ends at 3
    /// after four strokes and at 0 after one Z and two A; wood and locks are written without the
    /// stack, and R empties it.
    /// </summary>
    [Theory]
    [InlineData("Z Z Z Z", "ICE,3,2351")]
    [InlineData("Z A A", "ICE,0,2351")]
    [InlineData("X X S", "WOOD,1")]
    [InlineData("C", "L,75")]
    [InlineData("V V", "G,2351")]
    [InlineData("R V", "G,")]
    [InlineData("Z Z R Z", "ICE,1")]
    public void BrushesPaintAStackAndNWritesIt(string keys, string content)
    {
        Game.Config("LevelEditor:CountLock", "75");
        Game.Launch("level-editor");
        CreateLevel.Instance!.Board[12]!.SetStack(LevelText.ParseStack("2351"));
        foreach (var key in keys.Split(' '))
        {
            Game.Key(key);
            Game.Tap("cell:12");
        }

        Game.Key("N");
        Assert.Equal($"\"0;100;5;12,{content}\",", Assert.Single(File.ReadAllLines(PathOf(CreateLevel.OutputFile))));
    }

    [Fact]
    public void TheEditorNamesEachCellAndTurnsTheBoardWithoutLosingWhichCellIsClicked()
    {
        Game.Launch("level-editor");
        var editor = CreateLevel.Instance!;
        Assert.Subset(Game.Texts().ToHashSet(), editor.Board.Cells.Select(cell => $"{cell.Index}").ToHashSet());

        Game.Key("Q");
        Game.Key("Q");
        Game.Tap("CreateLevel.OnButtonTurnRight");
        Game.Wait(0.1);
        // Two turns by Q and one by the button leave 60 degrees. Cell 12 is tapped at this angle
        // and cell 7 after E, and both must come out under their own numbers.
        Assert.Equal(60, editor.View.Camera.Angle);
        Game.Key("C");
        Game.Tap("cell:12");
        Game.Key("E");
        Game.Wait(0.1);
        Game.Tap("cell:7");
        Game.Key("N");
        Assert.Equal($"\"0;100;5;7,L,100;12,L,100\",", Assert.Single(File.ReadAllLines(PathOf(CreateLevel.OutputFile))));
    }

    [Fact]
    public void TheEditorGoesOnPastTheTablesEndABadSettingAndAFileThatCannotBeWritten()
    {
        // A folder in the output file's place makes the write fail.
        Directory.CreateDirectory(PathOf(CreateLevel.OutputFile));
        Game.Config("LevelEditor:CurrentLevel", $"{LevelHexa.ListLevel.Count - 2}");
        Game.Config("LevelEditor:CountLock", "many");
        Game.Launch("level-editor");
        // The level starts one before the last, so the second Left Ctrl has nowhere to go.
        foreach (var key in (string[])["Left Ctrl", "Left Ctrl", "B", "N"]) Game.Key(key);

        Assert.Equal($"Level {LevelHexa.ListLevel.Count - 1}", CreateLevel.Instance!.TextLevel.Text);
        Assert.Equal((1, 1), (CountLines("LevelEditor:CountLock cannot be"), CountLines($"{CreateLevel.OutputFile} cannot be written")));
    }

    [Fact]
    public void TheShapeEditorWritesHiddenCellsAsHoles()
    {
        Game.Config("ShapeEditor:SizeX", "3");
        Game.Config("ShapeEditor:SizeY", "2");
        Game.Launch("shape-editor");
        foreach (var target in (string[])["cell:1", "CreateMap.NewCreate", "cell:5", "CreateMap.OnButtonClick"]) Game.Tap(target);

        // Both tapped cells, 1 and 5, come out as -1, so the first one's hole outlasts the tap on
        // NewCreate.
        Assert.Equal("\"3,2;1,-1,1,1,1,-1\",", Game.Log.Lines.Last());
    }
}
