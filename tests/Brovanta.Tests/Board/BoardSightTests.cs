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
/// counts how much of each of the few looks the same both times: that much of it is in sight. The classes below share the
/// shapes out.
/// </summary>
public abstract class BoardSightTests<TShare> : GameTest
    where TShare : BoardSightTests<TShare>
{
    private const int Width = 360, Height = 640;

    /// <summary>Taller than any stack that play can build: three groups of nine.</summary>
    private const int TallestGroups = 3;

    // How much of a free cell's floor must be in sight, and of what a lock or a watch cell shows: its soft edges take on
    // something of whatever lies behind.
    private const double FreeShare = 0.25, MarkerShare = 0.75;

    private enum Role { Free, Lock, Watch }

    /// <summary>The shapes of this class's share.</summary>
    private static IEnumerable<int> MapIds => Shares.Of(typeof(TShare), Enumerable.Range(0, MapHexa.Shapes.Count));

    [Fact]
    public void Every_free_cell_lock_number_and_watch_cell_shows_past_the_tallest_stacks_of_its_shapes_at_every_angle()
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
            var (bare, drawn) = (new uint[Width * Height], new uint[Width * Height]);
            var (badges, beneath) = (new uint[Width * Height], new uint[Width * Height]);
            ReadOnlySpan<uint> Draw(HexBoard? board)
            {
                if (board is not null) view.Show(board, null);
                renderer.Invalidate();
                renderer.Draw(bitmap);
                return MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
            }

            // The same frame without its pieces, the badges where they stand, and without the badges too.
            void DrawApart()
            {
                foreach (var piece in view.Pool.InUse) piece.Active = false;
                Draw(null).CopyTo(badges);
                foreach (var marker in view.Stage.Children.OfType<Button>()) marker.Active = false;
                Draw(null).CopyTo(beneath);
                foreach (var marker in view.Stage.Children.OfType<Button>()) marker.Active = true;
                foreach (var piece in view.Pool.InUse) piece.Active = true;
            }

            foreach (var mapId in MapIds)
            {
                var bareBoard = MapHexa.Shapes[mapId].Indexes.ToDictionary(index => index, _ => Role.Free);
                for (var angle = 0; angle < 360; angle += 60)
                {
                    view.Camera.Angle = angle;
                    Draw(Board(mapId, bareBoard)).CopyTo(bare);
                    foreach (var seen in Apart(view, mapId).Select(set => WithFreeCellsBehind(view, mapId, set)))
                    {
                        Draw(Board(mapId, seen)).CopyTo(drawn);
                        DrawApart();
                        foreach (var (index, role) in seen)
                        {
                            // Of a badge, only what it paints counts, and it must be seen as it is painted; a free cell's floor
                            // must be seen as it is on the bare board, and no badge of another cell may stand on it.
                            var (count, same, badged) = (0, 0, 0);
                            var free = role == Role.Free;
                            foreach (var at in Pixels(view, index))
                            {
                                var painted = !IsAlike(badges[at], beneath[at]);
                                if (free && painted) badged++;
                                if (!free && !painted) continue;
                                count++;
                                if (IsAlike(drawn[at], free ? bare[at] : badges[at])) same++;
                            }

                            var share = same / (double)count;
                            if (!(share >= (free ? FreeShare : MarkerShare)))
                                faults.Add($"shape {mapId} at {angle}°: {role} cell {index} shows {share:P0}");
                            if (badged > 0) faults.Add($"shape {mapId} at {angle}°: a badge stands on free cell {index}");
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

    private static Role RoleOf(int index) => (Role)(index % 3);

    /// <summary>Whether two pixels differ by no more than the edges of a shape, softened over what lies behind, make them.</summary>
    private static bool IsAlike(uint one, uint other)
    {
        for (var shift = 0; shift < 24; shift += 8)
            if (Math.Abs((int)((one >> shift) & 0xFF) - (int)((other >> shift) & 0xFF)) > 48) return false;
        return true;
    }

    /// <summary>The cells in <paramref name="seen"/> in their roles, and the tallest stacks on the others.</summary>
    private static HexBoard Board(int mapId, IReadOnlyDictionary<int, Role> seen)
    {
        var board = new HexBoard(mapId, 100, 5);
        foreach (var cell in board.Cells)
        {
            if (!seen.TryGetValue(cell.Index, out var role))
                cell.SetStack(Enumerable.Range(0, TallestGroups).Select(group => new DataHexa((cell.Index + 3 * group) % DataHexa.ColorCount, 9)));
            else if (role == Role.Lock) (cell.TypeLane, cell.CountLock) = (TypeLane.LOCK, 1000 + cell.Index);
            else if (role == Role.Watch) cell.TypeLane = TypeLane.WATCH;
        }

        return board;
    }

    /// <summary>
    /// Sets of cells of which none could stand in front of another at the camera's angle, with stacks drawn as tall as they
    /// are, so that each has the tallest stacks around it.
    /// </summary>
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

    /// <summary>
    /// A set in its roles, with the cell straight behind each lock and watch cell free, which the badge lifted clear of the
    /// stack in front must leave free to see. A stack on that cell could hide none of the others.
    /// </summary>
    private static Dictionary<int, Role> WithFreeCellsBehind(BoardView view, int mapId, HashSet<int> set)
    {
        var shape = MapHexa.Shapes[mapId];
        Vector2 At(int index) => view.Camera.ToScreen(shape.PositionOf(index)) / view.Camera.Scale;
        var roles = set.ToDictionary(index => index, RoleOf);
        foreach (var (index, _) in roles.Where(cell => cell.Value != Role.Free).ToList())
            foreach (var behind in shape.Indexes.Where(other => At(other) - At(index) is { X: > -0.3f and < 0.3f, Y: > 0.5f and < 0.8f }))
                roles.TryAdd(behind, Role.Free);
        return roles;
    }

    /// <summary>The label of a lock's number, or the button of a watch cell.</summary>
    private static Node? MarkerOf(BoardView view, BoardLane lane) => lane.Cell.TypeLane switch
    {
        TypeLane.LOCK => view.Stage.Subtree().OfType<Label>().First(label => label.Text == $"{1000 + lane.Cell.Index}" && label.ActiveInHierarchy),
        TypeLane.WATCH => lane.WatchButton,
        _ => null,
    };

    /// <summary>The pixels of a cell's floor, or of the box of its lock's number or of its watch button, where it stands now.</summary>
    private static IEnumerable<int> Pixels(BoardView view, int index)
    {
        var lane = view.Lanes.First(lane => lane.Cell.Index == index);
        if (MarkerOf(view, lane) is { } marker)
        {
            var (from, to) = (Pixel(marker.ToWorld(new Vector3(-marker.Size / 2, 0))), Pixel(marker.ToWorld(new Vector3(marker.Size / 2, 0))));
            for (var y = Math.Min(from.Y, to.Y); y <= Math.Max(from.Y, to.Y); y++)
                for (var x = from.X; x <= to.X; x++)
                    yield return y * Width + x;
            yield break;
        }

        for (var x = -0.3f; x <= 0.3f; x += 0.05f)
            for (var y = -0.3f; y <= 0.3f; y += 0.05f)
                if (x * x + y * y <= 0.09f)
                {
                    var (px, py) = Pixel(view.ToWorld(new Vector3(view.Camera.ToScreen(lane.FirstPos + new Vector2(x, y)), 0)));
                    yield return py * Width + px;
                }

        (int X, int Y) Pixel(Vector3 world)
        {
            var pixel = view.Scene.Viewport.ToPixel(world.AsVector2());
            return (Math.Clamp((int)pixel.X, 0, Width - 1), Math.Clamp((int)pixel.Y, 0, Height - 1));
        }
    }
}

public sealed class BoardSightShare1 : BoardSightTests<BoardSightShare1>;

public sealed class BoardSightShare2 : BoardSightTests<BoardSightShare2>;

public sealed class BoardSightShare3 : BoardSightTests<BoardSightShare3>;

public sealed class BoardSightShare4 : BoardSightTests<BoardSightShare4>;

public sealed class BoardSightShare5 : BoardSightTests<BoardSightShare5>;

public sealed class BoardSightShare6 : BoardSightTests<BoardSightShare6>;

public sealed class BoardSightShare7 : BoardSightTests<BoardSightShare7>;

public sealed class BoardSightShare8 : BoardSightTests<BoardSightShare8>;

/// <summary>What a lock's number and a watch cell's offer keep clear of.</summary>
public sealed class BoardMarkerTests : GameTest
{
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
}
