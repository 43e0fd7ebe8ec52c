/*
 * Tests the drawing of stacks by comparing bitmaps byte by byte and by counting pieces in a
 * DisplayList collected from the scene after the renderer has drawn. One test compares a board at
 * rest with the same board shown anew. The other plays moves while one renderer updates a kept
 * bitmap frame after frame, then compares it with a bitmap drawn in full.
 */
using Brovanta.Engine.Drawing;
using Brovanta.Game.Board;
using Brovanta.Game.Board.Pieces;
using Brovanta.Game.Board.Rules;
using SkiaSharp;

namespace Brovanta.Tests.Board;

/// <summary>A stack at rest is drawn as one picture of its pieces: the board must look as it does with each drawn apart.</summary>
public sealed class StackPictureTests : GameTest
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void A_board_at_rest_draws_its_stacks_as_pictures_that_look_as_their_pieces_drawn_apart(int width, int height)
    {
        var mapId = Enumerable.Range(0, MapHexa.Shapes.Count).MaxBy(id => MapHexa.Shapes[id].Indexes.Count());
        Game.LaunchToBoard(LevelText.Write(Board(mapId)), "0,14;1,0215;2,33");
        Game.Do(() => Game.Scene.Viewport.Resize(width, height));
        Game.Wait(1);
        using var renderer = new Renderer(Game.Scene);
        using var flat = new SKBitmap(width, height);
        using var apart = new SKBitmap(width, height);
        var view = GameController.Instance.View;
        var (flatPieces, apartPieces) = (0, 0);
        Game.Do(() =>
        {
            renderer.Draw(flat);
            flatPieces = Pieces();

            // A board shown anew draws every piece apart in its first frame; its tray fills later.
            view.Show(GameController.Instance.Level.Board, GameController.Instance.Level.Tray);
            // The renderer has just drawn into flat, and apart is still blank, so the whole frame
            // must be drawn again and not just what changed.
            renderer.Invalidate();
            renderer.Draw(apart);
            apartPieces = Pieces();
        });

        // The pictures must save more than four fifths of the pieces: with 100 drawn apart, at
        // most 19 may remain at rest.
        Assert.True(flatPieces * 5 < apartPieces, $"{flatPieces} of {apartPieces} pieces were drawn apart at rest.");
        var (worst, apartPixels, one, other) = (0, 0, flat.Bytes, apart.Bytes);
        // Compares the top two thirds of the rows, which leaves out the tray at the bottom. At 540
        // by 960 with four bytes a pixel, that is 1,382,400 of 2,073,600 bytes, or rows 0 to 639.
        for (var i = 0; i < one.Length * 2 / 3; i += 4)
        {
            var channels = Enumerable.Range(i, 4).Max(at => Math.Abs(one[at] - other[at]));
            worst = Math.Max(worst, channels);
            if (channels > 0) apartPixels++;
        }

        // Drawn into one picture first, a smoothed edge may round a shade apart.
        Assert.InRange(worst, 0, 2);
        // At most one pixel in a hundred may differ at all, which is 5,184 at 540 by 960.
        Assert.InRange(apartPixels, 0, width * height / 100);

        int Pieces()
        {
            var list = new DisplayList();
            list.Collect(Game.Scene);
            return list.Graphics.OfType<CellHexa>().Count();
        }
    }

    [Fact]
    public void A_stack_goes_back_to_its_pieces_as_soon_as_one_moves_and_the_frames_show_the_same_board()
    {
        // Two pieces dropped beside eight of their colour make ten, which clear; a tall stack stands by.
        var board = new HexBoard(0, 900, 8);
        // The drop cell needs two free neighbours, one for the eight pieces and one for the tall
        // stack.
        var beside = board.Cells.First(cell => cell.IsFree && board.Cells.Count(other => other.IsFree && other.Touches(cell)) >= 2);
        var near = board.Cells.Where(cell => cell.IsFree && cell.Touches(beside)).Take(2).ToArray();
        var (eight, tall) = (near[0], near[1]);
        eight.SetStack([new DataHexa(2, 8)]);
        tall.SetStack([new DataHexa(1, 9), new DataHexa(3, 9), new DataHexa(5, 4)]);
        Game.LaunchToBoard(LevelText.Write(board), "0,22;1,0215;2,33");
        using var kept = new SKBitmap(540, 960);
        using var renderer = new Renderer(Game.Scene);
        var (unseen, clearing) = (0, 0);
        // Hooked up before the first wait, so kept follows the frames of both moves. A piece that
        // is busy but missing from the display list counts as unseen: it moved while its stack was
        // still drawn as a picture.
        Game.FrameEnded += () =>
        {
            renderer.Draw(kept);
            var list = new DisplayList();
            list.Collect(Game.Scene);
            var drawn = list.Graphics.ToHashSet();
            foreach (var piece in GameController.Instance.View.Pool.InUse.Where(piece => piece.IsBusy))
            {
                if (!drawn.Contains(piece)) unseen++;
                // A piece below full size shows that a stack is being cleared. Without this count
                // the test could pass with no clearing to look at.
                if (piece.Zoom < 1) clearing++;
            }
        };
        Game.Wait(1);

        Game.Drag("slot:0", $"cell:{beside.Index}");
        // The second stack is picked up right after the drop and held over the occupied tall cell,
        // so that cell is played on too.
        Game.Press("slot:1");
        Game.Move($"cell:{tall.Index}");
        Game.Wait(0.2);
        Game.Release();
        Game.Wait(3);
        Assert.True(clearing > 0, "No stack was cleared.");
        Assert.Equal(0, unseen);
        // Three seconds on, the board is at rest and a further draw finds nothing to change.
        Assert.Empty(renderer.Draw(kept));

        using var fresh = new SKBitmap(540, 960);
        fresh.Erase(SKColors.Transparent);
        renderer.Invalidate();
        renderer.Draw(fresh);
        Assert.Equal(0, kept.Bytes.Zip(fresh.Bytes).Count(pair => Math.Abs(pair.First - pair.Second) > 2));
    }

    /// <summary>Stacks of one to twenty-seven pieces, of one colour and of several, on every cell but a few.</summary>
    private static HexBoard Board(int mapId)
    {
        var board = new HexBoard(mapId, 90_000, 5);
        foreach (var cell in board.Cells)
        {
            // The product is always a multiple of 7, so the count runs through 0, 7, 14 and 21 as
            // the index grows, and each fourth cell stays empty.
            var pieces = cell.Index * 7 % 28;
            if (pieces == 0) continue;
            // Rounds up to groups of at most nine, each two colours on from the last. Cell 3 has
            // 21 pieces: (21 + 8) / 9 gives three groups, of 9, 9 and 3.
            cell.SetStack(Enumerable.Range(0, (pieces + 8) / 9)
                .Select(group => new DataHexa((cell.Index + 2 * group) % DataHexa.ColorCount, Math.Min(9, pieces - 9 * group))));
        }

        return board;
    }
}
