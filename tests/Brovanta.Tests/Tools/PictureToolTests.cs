/*
 * Checks the tool that prepares a picture's regions. Z scans the picture, X splits the points into
 * shares, and C places regions from a file in the tool's folder, reading it afresh at each press.
 * Reports are counted by how their log lines start, and positions are compared with a snapshot
 * taken before the first press.
 */
using Brovanta.Game.Screens.Pictures;
using Brovanta.Game.Tools.PictureTool;

namespace Brovanta.Tests.Tools;

public sealed class PictureToolTests : ToolTest
{
    [Fact]
    public void AScanAndASplitGiveTheRegionsAndTheSharesThatTheGameUses()
    {
        Game.Config("PictureTool:Picture", "1");
        Game.Launch("picture-tool");
        var items = CreatePointDraw.Instance!.Picture.Items;
        Game.Key("Z");
        // The scan takes more than the key press, so X must wait for its line. The totals are
        // still 0 at this point.
        Game.WaitUntil(() => CountLines("Scanned") == 1);
        Assert.All(items, item => Assert.Equal(0, item.TotalPoint));

        Game.Key("X");
        Assert.Equal(PictureTemplate.Get(1).Items.Select(item => item.CheckPoint), items.Select(item => item.CheckPoint));
        Assert.Equal(1, CountLines("SetPointForPicture: 1 -- "));
    }

    [Fact]
    public void CPlacesTheRegionsThatTheFileNamesAndReportsTheRest()
    {
        var path = PathOf(RegionRecords.PathOf(0));
        Game.Launch("picture-tool");
        var positions = CreatePointDraw.Instance!.Positions;
        // Only region 2, at index 1, is expected to move; the lines for 3, 4, 5 and 99 leave the
        // positions as they were.
        Vector2[] expected = [positions[0], new(12.5f, -40), .. positions[2..]];
        Game.Key("C");

        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, "not JSON");
        Game.Key("C");
        // This makes 2,097,152 line breaks.
        File.WriteAllText(path, new string('\n', 2 << 20));
        Game.Key("C");

        File.WriteAllText(path, """
            { "1": {"x": 100.0, "y": 100.0},
              "default": {
                "2": {"x": 12.5, "y": -40},
            "3":{"x":1,"y":1},
                "99": {"x": 10.0, "y": 10.0},
                "4": {"x": "left", "y": 10.0},
                "5": {"x": 10.0, "y": 10.0}
              },
              "scale": 1
            }
            """);
        Game.Key("C");

        var name = RegionRecords.PathOf(0);
        Assert.Equal(expected, positions);
        // The three presses before the good file share the first two counts: two find it
        // unreadable and one finds nothing in it.
        Assert.Equal([2, 1, 1, 2],
            new[] { $"{name} cannot be read", $"{name} holds no", "2 -- 12.5 -- -40", "This line places no" }.Select(CountLines));
    }

    [Fact]
    public void A_region_placed_beyond_the_picture_is_reported_and_the_rest_drawn()
    {
        var path = PathOf(RegionRecords.PathOf(0));
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, """
            {
              "default": {
                "1": {"x": 1e30, "y": -1e30},
                "2": {"x": -3.4e38, "y": 10.0},
                "3": {"x": 10.0, "y": 1e7},
                "4": {"x": 1e39, "y": 10.0, "z": 20.0},
                "1e30": {"x": 10.0, "y": 10.0}, "<RLO>",
                "5": {"x": -25.5, "y": 40},
                "6": {"x": 0, "y": 0}
              },
              "scale": 1
            }
            """.Replace("<RLO>", "\u202E"));
        Game.Launch("picture-tool");
        var positions = CreatePointDraw.Instance!.Positions;
        Vector2[] expected = [.. positions[..4], new(-25.5f, 40), .. positions[5..]];
        Game.Key("C");
        Game.Wait(0.5f);
        // Taking a picture makes the tool draw with whatever positions the file left behind.
        Game.Shot(PathOf("shot.png"));

        Assert.Equal(expected, positions);
        Assert.Equal([4, 1], new[] { "Region ", "This line places no" }.Select(CountLines));
        Assert.Contains(Game.Texts(), text => text.Contains("\"1e30\"", StringComparison.Ordinal));
        // The faulty line is quoted on the screen, but without its right-to-left override, which
        // could turn the text around it.
        Assert.DoesNotContain(Game.Texts(), text => text.Contains('\u202E'));
    }
}
