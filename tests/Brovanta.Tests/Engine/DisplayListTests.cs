/*
 * Checks what DisplayList collects from a scene. Collect can be given the list of the frame
 * before; the first test makes one change and requires that a list collected in this way equals
 * one collected from nothing. The second places nodes at huge, infinite and undefined positions
 * and requires that only the ordinary node is listed.
 */
using Brovanta.Engine.Drawing;
using Brovanta.Engine.Widgets;
using SkiaSharp;

namespace Brovanta.Tests.Engine;

public sealed class DisplayListTests : BareScene
{
    public static TheoryData<string> Changes =>
        ["destroy", "add", "reparent", "sort", "switch off", "fade", "resize", "move the group", "cover the window", "uncover"];

    /// <summary>Two groups of boxes, of which one changes, collected again after each frame as a renderer does.</summary>
    [Theory]
    [MemberData(nameof(Changes))]
    public void A_list_collected_from_the_last_is_the_list_collected_afresh(string change)
    {
        var (left, right) = (Scene.Root.Add(new Node()).At(-100, 0), Scene.Root.Add(new Node()).At(100, 0));
        // Boxes 0 to 2 go to the left group and 3 to 5 to the right, so most changes touch one
        // group and leave the other as it was.
        var boxes = Enumerable.Range(0, 6).Select(i => (i < 3 ? left : right).Add(new Solid(SKColors.Teal)).Sized(40, 40)
            .At(0, 50 * i)).ToList();
        var cover = Scene.Root.Add(new Solid(SKColors.Navy) { FillsWindow = true });
        // For "uncover" the window has to be covered already in the lists collected before the
        // change.
        cover.Active = change == "uncover";
        var (last, now) = (new DisplayList(), new DisplayList());
        // The two lists take turns, each collected from the other. The one filled again after the
        // change still holds an older frame, so items left over in it would show as well.
        last.Collect(Scene, now);
        now.Collect(Scene, last);

        switch (change)
        {
            case "destroy": boxes[1].Destroy(); break;
            case "add": left.Add(new Solid(SKColors.Red)).Sized(10, 10); break;
            case "reparent": right.Add(boxes[0]); break;
            case "sort": boxes[0].Position = boxes[0].Position with { Z = -1 }; left.SortChildrenByDepth(); break;
            case "switch off": boxes[2].Active = false; break;
            case "fade": left.Opacity = 0.5f; break;
            case "resize": boxes[4].Size = new Vector2(60, 20); break;
            case "move the group": right.X += 3; break;
            case "cover the window": cover.Active = true; break;
            case "uncover": cover.Active = false; break;
        }

        last.Collect(Scene, now);
        var afresh = new DisplayList();
        afresh.Collect(Scene);
        Assert.Equal(afresh.Items, last.Items);
    }

    [Fact]
    public void A_node_placed_beyond_whole_pixels_is_left_out_and_the_rest_listed()
    {
        var near = Scene.Root.Add(new Solid(SKColors.Teal)).Sized(40, 40);
        foreach (var far in new[] { 1e30f, -3e38f, float.PositiveInfinity, float.NaN })
        {
            // The inner box has no offset of its own and must be left out because of where its
            // parent is. The minus sign tries both directions at once.
            Scene.Root.Add(new Node { ClipsChildren = true }).Sized(100, 100).At(far, -far).Add(new Solid(SKColors.Red)).Sized(40, 40);
            Scene.Root.Add(new Solid(SKColors.Red)).Sized(40, 40).At(far, far);
        }

        var list = new DisplayList();
        list.Collect(Scene);
        Assert.Equal([near], list.Graphics);
    }
}
