using System.Runtime.InteropServices;

namespace Brovanta.Engine.Drawing;

/// <summary>The graphics that can be seen in one frame, back to front.</summary>
/// <remarks>
/// A part of the tree that has not changed since the last frame, and sits where it sat, gives what it gave then: most of
/// a screen stands still while a few things on it move, and walking all of it in every frame cost more than drawing them.
/// </remarks>
public sealed class DisplayList
{
    private SKRectI window;
    private SKRectI screen;
    private Matrix4x4 toPixels;

    /// <summary>The list that the last frame collected, whose parts may be taken over; none when the window has changed.</summary>
    private DisplayList? former;

    /// <summary>Whether the nodes are told where their parts went, for the next frame; not when collected only to look.</summary>
    private bool isKept;

    /// <summary>The scene's change stamp when this list was collected: a node marked since has changed since.</summary>
    internal long Stamp { get; private set; }

    /// <summary>How many times the list was emptied, as a graphic covered the whole window, while it was collected.</summary>
    internal int Clears { get; private set; }

    public IEnumerable<Graphic> Graphics => Items.Select(item => item.Graphic);

    internal List<(Graphic Graphic, Placement Placement)> Items { get; } = [];

    /// <summary>
    /// Finds what can be seen, taking over from <paramref name="last"/>, the frame before, what has not changed. Without it
    /// the list is only looked at, and the next frame will take over nothing from it.
    /// </summary>
    public void Collect(Scene scene, DisplayList? last = null)
    {
        var viewport = scene.Viewport;
        toPixels = Matrix4x4.CreateScale(viewport.Scale, -viewport.Scale, 1);
        toPixels.Translation = new Vector3(viewport.Centre, 0);
        window = SKRectI.Create(viewport.PixelSize);
        screen = PixelBox(Flatten(toPixels), new Vector2(Viewport.Width, Viewport.Height));
        former = last is not null && last != this && last.Stamp > 0 && last.toPixels == toPixels && last.window == window &&
            last.screen == screen ? last : null;
        isKept = last is not null;
        Stamp = ++scene.ChangeStamp;
        Clears = 0;
        Items.Clear();
        Visit(scene.Root, toPixels, 1, window, bleeds: false);
        former = null;
    }

    /// <summary>Drops z, and turns y over so that graphics draw with y running down.</summary>
    private static SKMatrix Flatten(in Matrix4x4 m) => new(m.M11, -m.M21, m.M41, m.M12, -m.M22, m.M42, 0, 0, 1);

    /// <summary>Far beyond any window, yet within whole pixels: a node placed further off is drawn as if there.</summary>
    private const float Far = 1 << 24;

    private static SKRectI PixelBox(SKMatrix matrix, Vector2 size) =>
        SKRectI.Round(Near(matrix.MapRect(new SKRect(-size.X / 2, -size.Y / 2, size.X / 2, size.Y / 2))));

    private static SKRect Near(SKRect box) => new(Near(box.Left), Near(box.Top), Near(box.Right), Near(box.Bottom));

    /// <summary>The coordinate, brought within <see cref="Far"/>; one that is no number goes to the edge.</summary>
    private static float Near(float value) => value > -Far ? (value < Far ? value : Far) : -Far;

    private void Visit(Node node, in Matrix4x4 parent, float opacity, SKRectI clip, bool bleeds)
    {
        opacity *= node.Opacity;
        if (!node.Active || opacity <= 0) return;

        // A node alone is found afresh as cheaply as it is taken over.
        if (node.ChildList.Count == 0)
        {
            VisitAfresh(node, parent, opacity, clip, bleeds);
            return;
        }

        var part = new CollectedPart(this, Stamp, Items.Count, 0, Clears, parent, opacity, clip, bleeds);
        if (former is not null && node.ChangedAt < former.Stamp && node.Collected.IsSameAs(part, former))
        {
            TakeOver(node, ref part);
        }
        else
        {
            VisitAfresh(node, parent, opacity, clip, bleeds);
            if (Clears != part.Clears) part = part with { Start = 0, HasCleared = true };
        }

        if (isKept) node.Collected = part with { Count = Items.Count - part.Start, Clears = Clears };
    }

    private void TakeOver(Node node, ref CollectedPart part)
    {
        if (node.Collected.HasCleared)
        {
            Items.Clear();
            Clears++;
            part = part with { Start = 0, HasCleared = true };
        }

        Items.AddRange(CollectionsMarshal.AsSpan(former!.Items).Slice(node.Collected.Start, node.Collected.Count));
    }

    private void VisitAfresh(Node node, in Matrix4x4 parent, float opacity, SKRectI clip, bool bleeds)
    {
        var world = node.LocalMatrix * parent;
        bleeds |= node.Bleeds;
        if (node is Graphic graphic)
            Add(graphic, Flatten(world), opacity, bleeds || node.FillsWindow ? clip : SKRectI.Intersect(clip, screen));
        if (node.ClipsChildren) clip = SKRectI.Intersect(clip, PixelBox(Flatten(world), node.Size));
        if (clip.IsEmpty) return;

        var children = node.ChildList;
        for (var i = 0; i < children.Count; i++) Visit(children[i], world, opacity, clip, bleeds);
    }

    private void Add(Graphic graphic, SKMatrix matrix, float opacity, SKRectI clip)
    {
        var bounds = graphic.Bounds;
        if (bounds.Width <= 0 || bounds.Height <= 0) return;

        // The margin takes in smoothed edges and the rounding of sprites to whole pixels.
        var area = SKRectI.Intersect(SKRectI.Inflate(SKRectI.Ceiling(Near(matrix.MapRect(bounds)), outwards: true), 2, 2), clip);
        if (area.IsEmpty) return;

        if (opacity >= 1 && graphic.IsOpaque && clip == window && PixelBox(matrix, graphic.Size).Contains(window))
        {
            Items.Clear();
            Clears++;
        }

        Items.Add((graphic, new Placement(matrix, opacity, clip, area, graphic.Version)));
    }
}

/// <summary>
/// Where in a display list a node and all below it were, and what they were given from above; <see cref="HasCleared"/>
/// when one of them covered the whole window and so emptied the list before it.
/// </summary>
internal readonly record struct CollectedPart(
    DisplayList List, long Stamp, int Start, int Count, int Clears, Matrix4x4 Parent, float Opacity, SKRectI Clip, bool Bleeds,
    bool HasCleared = false)
{
    /// <summary>Whether this part, collected into <paramref name="former"/>, is still there whole and is given the same.</summary>
    public bool IsSameAs(in CollectedPart now, DisplayList former) =>
        List == former && Stamp == former.Stamp && Clears == former.Clears && Parent == now.Parent &&
        Opacity == now.Opacity && Clip == now.Clip && Bleeds == now.Bleeds;
}
