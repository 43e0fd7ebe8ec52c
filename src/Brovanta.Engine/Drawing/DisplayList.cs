namespace Brovanta.Engine.Drawing;

/// <summary>The graphics that can be seen in one frame, back to front.</summary>
public sealed class DisplayList
{
    private SKRectI window;
    private SKRectI screen;

    public IEnumerable<Graphic> Graphics => Items.Select(item => item.Graphic);

    internal List<(Graphic Graphic, Placement Placement)> Items { get; } = [];

    public void Collect(Scene scene)
    {
        var viewport = scene.Viewport;
        var toPixels = Matrix4x4.CreateScale(viewport.Scale, -viewport.Scale, 1);
        toPixels.Translation = new Vector3(viewport.Centre, 0);
        window = SKRectI.Create(viewport.PixelSize);
        screen = PixelBox(Flatten(toPixels), new Vector2(Viewport.Width, Viewport.Height));
        Items.Clear();
        Visit(scene.Root, toPixels, 1, window, bleeds: false);
    }

    /// <summary>Drops z, and turns y over so that graphics draw with y running down.</summary>
    private static SKMatrix Flatten(in Matrix4x4 m) => new(m.M11, -m.M21, m.M41, m.M12, -m.M22, m.M42, 0, 0, 1);

    private static SKRectI PixelBox(SKMatrix matrix, Vector2 size) =>
        SKRectI.Round(matrix.MapRect(new SKRect(-size.X / 2, -size.Y / 2, size.X / 2, size.Y / 2)));

    private void Visit(Node node, in Matrix4x4 parent, float opacity, SKRectI clip, bool bleeds)
    {
        opacity *= node.Opacity;
        if (!node.Active || opacity <= 0) return;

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
        var area = SKRectI.Intersect(SKRectI.Inflate(SKRectI.Ceiling(matrix.MapRect(bounds), outwards: true), 2, 2), clip);
        if (area.IsEmpty) return;

        if (opacity >= 1 && graphic.IsOpaque && clip == window && PixelBox(matrix, graphic.Size).Contains(window)) Items.Clear();
        Items.Add((graphic, new Placement(matrix, opacity, clip, area, graphic.Version)));
    }
}
