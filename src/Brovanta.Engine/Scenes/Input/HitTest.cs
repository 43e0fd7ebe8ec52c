/*
 * Finds what a screen point lands on by walking the node tree depth first and carrying the world
 * matrix down. Later children are drawn on top, so they are tried last to first, and all of them
 * before their parent. InputRouter then passes the hit to Handler, which climbs to a node that
 * implements the wanted interface.
 */
namespace Brovanta.Engine.Scenes.Input;

public static class HitTest
{
    /// <summary>The frontmost node that stops the pointer at a point of the screen.</summary>
    public static Node? Frontmost(Node root, Vector2 point) => Search(root, Matrix4x4.Identity, point);

    /// <summary>The node itself or its nearest parent that is a <typeparamref name="T"/>.</summary>
    public static T? Handler<T>(this Node? node) where T : class
    {
        while (node is not null and not T) node = node.Parent;
        return node as T;
    }

    private static Node? Search(Node node, in Matrix4x4 parent, Vector2 point)
    {
        if (!node.Active) return null;

        var world = node.LocalMatrix * parent;
        var inside = (node.Blocks || node.ClipsChildren) && Contains(node, world, point);
        // At opacity 0 only the children are skipped; the node itself can still be hit if it
        // blocks.
        if (node.Opacity > 0 && node.ChildrenInteractable && (inside || !node.ClipsChildren))
        {
            var children = node.ChildList;
            for (var i = children.Count - 1; i >= 0; i--)
                if (Search(children[i], world, point) is { } hit) return hit;
        }

        return inside && node.Blocks ? node : null;
    }

    private static bool Contains(Node node, in Matrix4x4 world, Vector2 point)
    {
        if (node.FillsWindow) return true;
        if (!Matrix3x2.Invert(new Matrix3x2(world.M11, world.M12, world.M21, world.M22, world.M41, world.M42), out var inverse))
            return false;

        // The box is centred on the origin, edges included: with a size of 100 by 40, local (50,
        // -20) hits.
        var local = Vector2.Abs(Vector2.Transform(point, inverse));
        return local.X <= node.Size.X / 2 && local.Y <= node.Size.Y / 2;
    }
}
