/*
 * Compares the descriptions of the obstacle kinds with the enum, the rules and the figures, so
 * that a kind added in one place but not in the others fails here. It also checks the layout of
 * the editor's key legend, and runs the level author as a separate process to see that it still
 * produces the shipped table.
 */
using System.Diagnostics;
using Brovanta.Engine.Widgets;
using Brovanta.Game.Board.Obstacles;
using Brovanta.Game.Board.Rules;
using Brovanta.Game.Tools.LevelEditor;
using Brovanta.Game.Tools.Shared;
using Brovanta.LevelAuthor;
using Brovanta.Tests.Engine;

namespace Brovanta.Tests.Board;

/// <summary>Holds every kind's description whole, and what reads it to the kinds that there are.</summary>
public sealed class ObstacleKindTests : BareScene
{
    [Fact]
    public void EveryKindHasOneDescriptionAndWhatClearsWearDownBreaksWithDebrisAndASound()
    {
        // Sorted and compared as a whole, which catches a kind without a description as well as
        // one with two.
        Assert.Equal(Enum.GetValues<TypeLane>(), ObstacleKinds.All.Select(kind => kind.Kind).Order());
        Assert.All(Enum.GetValues<TypeLane>(), kind => Assert.Same(Obstacle.Of(kind), ObstacleKinds.Of(kind).Rule));
        Assert.All(ObstacleKinds.All.Where(kind => kind.Rule.IsWornByClears), kind =>
        {
            Assert.NotNull(kind.Debris);
            Assert.NotNull(kind.BreakSound);
        });
        Assert.Distinct(CellBrush.All.Select(brush => brush.Key));
        // Kinds without a notice give null, which OfType drops, so they do not count as duplicates
        // of each other.
        Assert.Distinct(ObstacleKinds.All.Select(kind => kind.Notice?.Tile).OfType<int>());
        Assert.All(ObstacleKinds.All, kind => Assert.Equal(Figures.Hundreds.Count, kind.Share.LevelsByHundred.Count));
    }

    [Fact]
    public void ALegendOfMoreKeysThanItsRowsHoldKeepsWithinThem()
    {
        var legend = Scene.Root.Add(new KeyLegend(4, [.. Enumerable.Range(0, 15).Select(key => ($"{(char)('A' + key)}", "Key"))]));
        // Half is 99, and the cap's own half height is taken off, so the whole cap must lie inside
        // and not just its centre.
        var half = 3 * 66 / 2f;
        Assert.All(legend.Children.OfType<Image>(), cap => Assert.InRange(cap.Y, -half + cap.Size.Y / 2, half - cap.Size.Y / 2));
    }

    [Fact]
    public void TheAuthorWritesTheShippedTable()
    {
        var written = Path.GetTempFileName();
        try
        {
            var start = new ProcessStartInfo("dotnet", [typeof(Figures).Assembly.Location, "write", written]) { RedirectStandardError = true };
            using var author = Process.Start(start)!;
            // Read to the end before waiting: an author that filled the pipe while nobody read it
            // would never exit.
            var errors = author.StandardError.ReadToEnd();
            author.WaitForExit();
            Assert.True(author.ExitCode == 0, $"The author stopped with exit code {author.ExitCode}: {errors}");
            Assert.Equal(LevelHexa.ListLevel, File.ReadAllLines(written));
        }
        finally
        {
            File.Delete(written);
        }
    }
}
