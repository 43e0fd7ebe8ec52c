using System.Runtime.InteropServices;

namespace Brovanta.Engine.Drawing;

/// <summary>Draws a scene onto a surface that keeps its pixels between frames, touching only what has changed.</summary>
public sealed class Renderer(Scene scene) : IDisposable
{
    // A screen and the popups over it need about four windows' worth of sprites; less, and some are rasterised in every frame.
    private const long LeastSpriteBudget = 8 << 20;
    private const int WindowsOfSpriteBudget = 5;

    /// <summary>
    /// Pixels by which a moving graphic must have moved, since it was drawn, to be drawn again: swelling badges and a
    /// breathing figure otherwise redraw their part of the screen in every frame, for changes too small to see.
    /// </summary>
    private const float LeastMove = 0.5f;

    private readonly DrawContext context = new();
    private readonly Damage damage = new();
    private readonly Bands bands = new();
    private DisplayList list = new();
    private DisplayList formerList = new();

    /// <summary>Graphics drawn without some of their art, which is being rasterised on other threads.</summary>
    private readonly HashSet<Graphic> awaiting = [];

    private SpriteCache? sprites;
    private long arrivedSeen;
    private (SKSizeI Size, SKRect Anchors) drawnViewport;
    private long pass;

    /// <summary>Some graphic was left where it was drawn, so the next frame must look again whether it has come to rest.</summary>
    private bool isSettling;

    static Renderer() => FreedPixels.GiveBack();

    /// <summary>Whether large frames are shared out among the machine's cores. One thread draws the same pixels, more slowly.</summary>
    public bool SharesOut { get; init; } = true;

    /// <summary>How many sprites have been rasterised at the present scale.</summary>
    public long SpritesRasterised => sprites?.Rasterised ?? 0;

    /// <summary>What the last frame found could be seen.</summary>
    internal DisplayList Collected => list;

    /// <summary>Makes the next frame a whole one: the surface has lost its pixels.</summary>
    public void Invalidate() => drawnViewport = default;

    /// <summary>Brings the pixels up to date and returns the rectangles that changed, none if nothing did.</summary>
    /// <remarks>A whole frame waits for all its art. Later ones let what would hold them up follow a moment later.</remarks>
    public IReadOnlyList<SKRectI> Draw(SKBitmap pixels)
    {
        var viewport = (scene.Viewport.PixelSize, scene.Viewport.Anchors);
        damage.Rectangles.Clear();
        while (scene.Prefetches.TryDequeue(out var wanted)) CurrentSprites().Request(wanted);
        while (scene.Forgotten.TryDequeue(out var gone)) CurrentSprites().Forget(gone);
        if (!scene.NeedsDrawing && !isSettling && viewport == drawnViewport)
        {
            DrawAgainWhatArtCameFor();
            return damage.Rectangles;
        }

        scene.MakeCurrent();
        scene.NeedsDrawing = false;
        context.CanWait = viewport != drawnViewport;
        if (viewport != drawnViewport) damage.Add(SKRectI.Create(viewport.PixelSize));
        drawnViewport = viewport;

        (list, formerList) = (formerList, list);
        list.Collect(scene, formerList);
        FindDamage();
        if (awaiting.Count > 0) awaiting.RemoveWhere(graphic => graphic.Drawn.Pass != pass);

        var sprites = context.Sprites = CurrentSprites();
        if (SharesOut && bands.Share(pixels, damage.Rectangles))
        {
            // Art that this frame must wait for is rasterised all at once, on all cores, and the frame recorded anew.
            sprites.IsGathering = true;
            PaintDamage(bands.Record());
            sprites.IsGathering = false;
            if (sprites.RasteriseGathered()) PaintDamage(bands.Record());
            bands.Play();
        }
        else
        {
            PaintDamage(bands.Whole(pixels));
        }

        sprites.Trim(list);
        FreedPixels.HandBackSoon();
        DrawAgainWhatArtCameFor();
        return damage.Rectangles;
    }

    /// <summary>
    /// Rasterises, on another thread, the art of the whole scene, what is active first, so that no screen stalls when it opens.
    /// Worth calling after the first frame, and again when the window's size or the language has changed.
    /// </summary>
    public Task PrepareSprites()
    {
        var cache = CurrentSprites();
        var keys = scene.Root.Subtree().OfType<Graphic>().OrderByDescending(graphic => graphic.ActiveInHierarchy)
            .SelectMany(graphic => graphic.Sprites).Where(key => key.Size is { X: > 0, Y: > 0 }).Distinct().ToList();
        // A thread of its own, as this takes a while and the pool's threads are wanted for answers from the network and files.
        return Task.Factory.StartNew(() =>
        {
            foreach (var key in keys.TakeWhile(_ => cache.HasRoom)) cache.Prepare(key);
        }, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
    }

    public void Dispose()
    {
        sprites?.Dispose();
        context.Dispose();
        bands.Dispose();
    }

    private SpriteCache CurrentSprites()
    {
        var viewport = scene.Viewport;
        if (sprites?.Scale == viewport.Scale) return sprites;

        sprites?.Dispose();
        var windowBytes = 4L * viewport.PixelSize.Width * viewport.PixelSize.Height;
        return sprites =
            new SpriteCache(viewport.Scale, LeastSpriteBudget + WindowsOfSpriteBudget * windowBytes, scene.Background);
    }

    /// <summary>
    /// Art that came from another thread since the last look may be what a graphic went without. Nothing else tells the
    /// window that its part has changed, so each graphic that waits is drawn again in the next frame; one whose art is
    /// still missing then waits on.
    /// </summary>
    private void DrawAgainWhatArtCameFor()
    {
        var arrived = sprites?.Arrived ?? 0;
        if (arrived == arrivedSeen) return;

        arrivedSeen = arrived;
        foreach (var graphic in awaiting) graphic.Invalidate();
        awaiting.Clear();
    }

    /// <remarks>What each graphic is drawn with goes to its <see cref="Graphic.Drawn"/>; the list keeps where each truly is.</remarks>
    private void FindDamage()
    {
        pass++;
        isSettling = false;
        var latestOrder = -1;
        var items = CollectionsMarshal.AsSpan(list.Items);
        for (var order = 0; order < items.Length; order++)
        {
            // By reference, as the placements are large and this runs over every graphic in every frame.
            ref readonly var item = ref items[order];
            ref var drawn = ref item.Graphic.Drawn;
            var wasShown = drawn.Pass == pass - 1;
            var placement = item.Placement;
            if (wasShown && !context.CanWait && drawn.Order >= latestOrder && drawn.Seen != placement &&
                drawn.Placement.IsWithin(placement, item.Graphic.Bounds, LeastMove))
            {
                // Still moving, and not by enough to show: it stays as it was drawn.
                placement = drawn.Placement;
                isSettling = true;
            }

            if (!wasShown || drawn.Placement != placement || drawn.Order < latestOrder)
            {
                if (wasShown) damage.Add(drawn.Placement.Area);
                damage.Add(placement.Area);
            }
            else
            {
                latestOrder = drawn.Order;
            }

            drawn = (placement, order, pass, item.Placement);
        }

        foreach (ref readonly var item in CollectionsMarshal.AsSpan(formerList.Items))
            if (item.Graphic.Drawn.Pass != pass) damage.Add(item.Graphic.Drawn.Placement.Area);
    }

    private void PaintDamage(SKCanvas canvas)
    {
        context.Canvas = canvas;
        foreach (var area in damage.Rectangles) Paint(area);
    }

    private void Paint(SKRectI area)
    {
        var canvas = context.Canvas;
        foreach (ref readonly var item in CollectionsMarshal.AsSpan(list.Items))
        {
            var graphic = item.Graphic;
            ref readonly var placement = ref graphic.Drawn.Placement;
            if (!placement.Area.IntersectsWith(area)) continue;

            var saved = canvas.Save();
            canvas.ClipRect(SKRectI.Intersect(area, placement.Area));
            canvas.SetMatrix(placement.Matrix);
            (context.Opacity, context.IsIncomplete) = (placement.Opacity, false);
            scene.Guard((graphic, context), static turn => turn.graphic.Draw(turn.context));
            canvas.RestoreToCount(saved);
            // A frame that gathers art and records again paints a second time, and that second time decides.
            if (context.IsIncomplete) awaiting.Add(graphic);
            else if (awaiting.Count > 0) awaiting.Remove(graphic);
        }
    }
}
