namespace Brovanta.Engine.Scenes;

/// <summary>Shorthand for building views.</summary>
public static class NodeExtensions
{
    public static T At<T>(this T node, float x, float y) where T : Node
    {
        node.Position = new Vector3(x, y, node.Position.Z);
        return node;
    }

    public static T Sized<T>(this T node, float width, float height) where T : Node
    {
        node.Size = new Vector2(width, height);
        return node;
    }

    public static T Hidden<T>(this T node) where T : Node
    {
        node.Active = false;
        return node;
    }

    /// <summary>Runs <paramref name="step"/> in every frame in which the node is active.</summary>
    public static T EveryFrame<T>(this T node, Action step) where T : Node
    {
        node.Attach(new FrameStep(step));
        return node;
    }

    /// <summary>Whether the node is active and neither it nor a parent is fully transparent.</summary>
    public static bool IsVisible(this Node node)
    {
        for (var at = node; at is not null; at = at.Parent)
            if (at.Opacity <= 0) return false;
        return node.ActiveInHierarchy;
    }

    private sealed class FrameStep(Action step) : Component
    {
        protected internal override void Update() => step();
    }
}
