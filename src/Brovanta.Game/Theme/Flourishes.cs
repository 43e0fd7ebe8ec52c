using Brovanta.Game.Theme.Motion;

namespace Brovanta.Game.Theme;

/// <summary>Small motions that bring a prize to life.</summary>
public static class Flourishes
{
    /// <summary>Grows from nothing, a little beyond its size and back.</summary>
    public static void PopIn(this Node node, float delay = 0)
    {
        node.StopTweens();
        node.Zoom = 0;
        node.ScaleTo(1, 0.3f, Ease.OutBack).Delay(delay);
    }

    /// <summary>Floats up and down about the place that it has now, whenever it is shown.</summary>
    public static T Floating<T>(this T node, float reach = 10, float phase = 0) where T : Node
    {
        var rest = node.Y;
        return node.EveryFrame(() => node.Y = rest + reach * (float)Math.Sin(node.Scene.Time * 2.2 + phase));
    }

    /// <summary>A few stars that twinkle around the parent's middle.</summary>
    public static void AddTwinkles(this Node parent, float width, float height)
    {
        (float X, float Y, float Size)[] stars =
            [(-0.42f, 0.3f, 54), (0.4f, 0.38f, 44), (0.47f, -0.1f, 34), (-0.25f, 0.45f, 30), (-0.48f, -0.2f, 38)];
        foreach (var (x, y, size) in stars) parent.AddIcon("sparkle", size).At(x * width, y * height).Attach(new EffectResult());
    }
}
