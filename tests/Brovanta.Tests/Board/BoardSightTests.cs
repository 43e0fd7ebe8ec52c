using System.Runtime.InteropServices;
using Brovanta.Engine.Drawing;
using Brovanta.Engine.Scenes.Input;
using Brovanta.Engine.Widgets;
using Brovanta.Game.Board;
using Brovanta.Game.Board.Pieces;
using Brovanta.Game.Board.Rules;
using SkiaSharp;

namespace Brovanta.Tests.Board;

/// <summary>
/// Draws every shape at every angle with the tallest stacks on all cells but a few, and again without those stacks, and
/// counts how much of each of the few looks the same both times: that much of it is in sight.
/// </summary>
public sealed class BoardSightTests : GameTest
{
    private const int Width = 360, Height = 640;

    /// <summary>Taller than any stack that play can build: three groups of nine.</summary>
    private const int TallestGroups = 3;

    // How much of a free cell's floor must be in sight, and of what a lock or a watch cell shows: its soft edges take on
    // something of whatever lies behind.
    private const double FreeShare = 0.25, MarkerShare = 0.75;

    private enum Role { Free, Lock, Watch }

    [Fact]
    public void Every_free_cell_lock_number_and_watch_cell_shows_past_the_tallest_stacks_of_every_shape_at_every_angle()
    {
        Game.LaunchToBoard("0;100;5", "0,11");
        var faults = new List<string>();
        Game.Do(() =>
        {
            var view = GameController.Instance.View;
            var viewport = Game.Scene.Viewport;
            var before = viewport.PixelSize;
            viewport.Resize(Width, Height);
            using var renderer = new Renderer(Game.Scene);
            using var bitmap = new SKBitmap(Width, Height);
            var (unmarked, bare) = (new uint[Width * Height], new uint[Width * Height]);
            ReadOnlySpan<uint> Draw(HexBoard? board)
            {
                if (board is not null) view.Show(board, null);
                renderer.Invalidate();
                renderer.Draw(bitmap);
                return MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
            }

            for (var mapId = 0; mapId < MapHexa.Shapes.Count; mapId++)
            {
                var all = MapHexa.Shapes[mapId].Indexes.ToHashSet();
                for (var angle = 0; angle < 360; angle += 60)
                {
                    view.Camera.Angle = angle;
                    Draw(Board(mapId, all)).CopyTo(bare);
                    var bareHeights = view.Lanes.Where(lane => MarkerOf(view, lane) is not null)
                        .ToDictionary(lane => lane.Cell.Index, lane => MarkerOf(view, lane)!.Handler<Button>()!.Y);
                    foreach (var marker in view.Stage.Children.OfType<Button>()) marker.Active = false;
                    Draw(null).CopyTo(unmarked);
                    foreach (var seen in Apart(view, mapId))
                    {
                        var drawn = Draw(Board(mapId, seen));
                        foreach (var index in seen)
                        {
                            // Of a marker, only what it paints counts; of a free cell, its floor.
                            var (count, same) = (0, 0);
                            foreach (var (at, now) in Pixels(view, index, bareHeights))
                            {
                                if (RoleOf(index) != Role.Free && IsAlike(bare[at], unmarked[at])) continue;
                                count++;
                                if (now >= 0 && IsAlike(drawn[now], bare[at])) same++;
                            }

                            var share = same / (double)count;
                            if (!(share >= (RoleOf(index) == Role.Free ? FreeShare : MarkerShare)))
                                faults.Add($"shape {mapId} at {angle}°: {RoleOf(index)} cell {index} shows {share:P0}");
                        }
                    }
                }
            }

            viewport.Resize(before.Width, before.Height);
            view.Camera.Angle = 0;
            view.Show(GameController.Instance.Level.Board, GameController.Instance.Level.Tray);
        });
        Assert.Empty(faults);
    }

    [Theory]
    [InlineData("7,L,100")]
    [InlineData("7,W")]
    public void A_lock_s_number_or_a_watch_cell_s_offer_keeps_off_the_stack_in_front_and_off_the_presses_aimed_at_it(string closed)
    {
        Game.LaunchToBoard($"0;100;5;{closed};12,1525", "0,11");
        var view = GameController.Instance.View;
        var front = view.Lanes.First(lane => lane.Cell.Index == 12);
        var marker = Assert.Single(view.Stage.Children.OfType<Button>());
        var (_, _, _, top) = front.Outline;
        Assert.True(Bottom(marker) >= top - 0.01f, "The marker reaches over the top of the stack in front.");

        var onTop = new Vector2(front.Foot.X, top - 0.1f * view.Camera.Scale);
        Assert.True(front.Covers(onTop));
        Assert.NotSame(marker, HitTest.Frontmost(Game.Scene.Root, view.ToWorld(new Vector3(onTop, 0)).AsVector2()).Handler<Button>());
    }

    [Fact]
    public void A_lock_s_number_behind_another_lock_is_not_drawn_over_by_it()
    {
        Game.LaunchToBoard("0;100;5;7,L,200;12,L,100", "0,11");
        var stage = GameController.Instance.View.Stage;
        var near = stage.Children.OfType<Button>().MinBy(marker => marker.Y)!;
        var items = new DisplayList();
        Game.Do(() => items.Collect(Game.Scene));
        var number = Drawn(items.Items.Single(item => item.Graphic is Label { Text: "200" }).Placement.Area);
        Assert.DoesNotContain(items.Items, item => near.Subtree().Contains(item.Graphic) && Drawn(item.Placement.Area).IntersectsWith(number));
    }

    /// <summary>What a graphic may paint, without the margin that the display list gives it for smoothed edges.</summary>
    private static SKRectI Drawn(SKRectI area) => SKRectI.Inflate(area, -2, -2);

    private static float Bottom(Node marker) => marker.Y - marker.Size.Y * marker.Zoom / 2;

    private static Role RoleOf(int index) => (Role)(index % 3);

    /// <summary>Whether two pixels differ by no more than the edges of a shape, softened over what lies behind, make them.</summary>
    private static bool IsAlike(uint one, uint other)
    {
        for (var shift = 0; shift < 24; shift += 8)
            if (Math.Abs((int)((one >> shift) & 0xFF) - (int)((other >> shift) & 0xFF)) > 48) return false;
        return true;
    }

    /// <summary>The cells in <paramref name="seen"/> in their roles, and the tallest stacks on the others.</summary>
    private static HexBoard Board(int mapId, IReadOnlySet<int> seen)
    {
        var board = new HexBoard(mapId, 100, 5);
        foreach (var cell in board.Cells)
        {
            if (!seen.Contains(cell.Index))
                cell.SetStack(Enumerable.Range(0, TallestGroups).Select(group => new DataHexa((cell.Index + 3 * group) % DataHexa.ColorCount, 9)));
            else if (RoleOf(cell.Index) == Role.Lock) (cell.TypeLane, cell.CountLock) = (TypeLane.LOCK, 1000 + cell.Index);
            else if (RoleOf(cell.Index) == Role.Watch) cell.TypeLane = TypeLane.WATCH;
        }

        return board;
    }

    /// <summary>Sets of cells of which none could stand in front of another at the camera's angle, with stacks drawn as tall as they are.</summary>
    private static IEnumerable<HashSet<int>> Apart(BoardView view, int mapId)
    {
        var shape = MapHexa.Shapes[mapId];
        Vector2 At(int index) => view.Camera.ToScreen(shape.PositionOf(index)) / view.Camera.Scale;
        var sets = new List<HashSet<int>>();
        foreach (var index in shape.Indexes)
        {
            var set = sets.Find(set => !set.Any(other => Vector2.Abs(At(other) - At(index)) is { X: < 0.9f, Y: < 1.6f }));
            if (set is null) sets.Add(set = []);
            set.Add(index);
        }

        return sets;
    }

    /// <summary>The label of a lock's number, or the button of a watch cell.</summary>
    private static Node? MarkerOf(BoardView view, BoardLane lane) => RoleOf(lane.Cell.Index) switch
    {
        Role.Lock => view.Stage.Subtree().OfType<Label>().First(label => label.Text == $"{1000 + lane.Cell.Index}"),
        Role.Watch => lane.WatchButton,
        _ => null,
    };

    /// <summary>
    /// The pixels of a cell's floor, or of the box of its lock's number or of its watch button: each where it is on the bare
    /// board, and where it is now, as a badge may be lifted clear of what stands in front of it; −1 when that is off the
    /// screen. <paramref name="bareHeights"/> has where each badge stood on the bare board.
    /// </summary>
    private static IEnumerable<(int Bare, int Now)> Pixels(BoardView view, int index, Dictionary<int, float> bareHeights)
    {
        var lane = view.Lanes.First(lane => lane.Cell.Index == index);
        if (MarkerOf(view, lane) is { } marker)
        {
            var lift = new Vector3(0, marker.Handler<Button>()!.Y - bareHeights[index], 0);
            var (from, to) = (Pixel(marker.ToWorld(new Vector3(-marker.Size / 2, 0)) - lift),
                Pixel(marker.ToWorld(new Vector3(marker.Size / 2, 0)) - lift));
            var rows = Pixel(marker.ToWorld(Vector3.Zero)).Y - Pixel(marker.ToWorld(Vector3.Zero) - lift).Y;
            for (var y = Math.Min(from.Y, to.Y); y <= Math.Max(from.Y, to.Y); y++)
                for (var x = from.X; x <= to.X; x++)
                    yield return (y * Width + x, y + rows is >= 0 and < Height ? (y + rows) * Width + x : -1);
            yield break;
        }

        for (var x = -0.3f; x <= 0.3f; x += 0.05f)
            for (var y = -0.3f; y <= 0.3f; y += 0.05f)
                if (x * x + y * y <= 0.09f)
                {
                    var (px, py) = Pixel(view.ToWorld(new Vector3(view.Camera.ToScreen(lane.FirstPos + new Vector2(x, y)), 0)));
                    yield return (py * Width + px, py * Width + px);
                }

        (int X, int Y) Pixel(Vector3 world)
        {
            var pixel = view.Scene.Viewport.ToPixel(world.AsVector2());
            return (Math.Clamp((int)pixel.X, 0, Width - 1), Math.Clamp((int)pixel.Y, 0, Height - 1));
        }
    }
}
