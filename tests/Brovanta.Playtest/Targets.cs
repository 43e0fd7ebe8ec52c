using System.Globalization;
using Brovanta.Engine.Scenes.Input;

namespace Brovanta.Playtest;

/// <summary>Finds the point of the screen that a target names: "X,Y" from the top left, a control, "slot:N" or "cell:N".</summary>
internal static class Targets
{
    // A control counts as reachable when its middle is, or else one of these shares of its box.
    private static readonly Vector2[] Probes = [new(0, 0), new(0, 0.35f), new(0, -0.35f), new(-0.35f, 0), new(0.35f, 0)];

    public static Vector2 FromTopLeft(float x, float y) => new(x - Viewport.Width / 2, Viewport.Height / 2 - y);

    public static Vector2 ToTopLeft(Vector2 point) => new(point.X + Viewport.Width / 2, Viewport.Height / 2 - point.Y);

    public static Vector2 Locate(Scene scene, string target)
    {
        if (target.Split(',') is [var x, var y] && TryNumber(x, out var left) && TryNumber(y, out var top)) return FromTopLeft(left, top);

        if (target.Split(':') is [var kind and ("slot" or "cell"), var number]) return BoardTargets.Locate(kind, number);

        // Without its argument, a name stands for the one of its kind that is nearest the middle of the screen.
        var matches = Reachable(scene)
            .Where(control => control.Name == target || control.Name.StartsWith($"{target}:", StringComparison.Ordinal))
            .OrderBy(control => control.Name == target ? 0 : 1 + Math.Abs(control.Point.X)).ToList();
        return matches.Count > 0 ? matches[0].Point : throw new PlaytestException($"The pointer cannot reach \"{target}\".");
    }

    public static IEnumerable<(string Name, Vector2 Point)> Reachable(Scene scene)
    {
        foreach (var node in ActiveNodes(scene.Root, []))
        {
            if (node is not IControl { Interactable: true, ControlName: { } name } control || !node.IsVisible()) continue;

            var points = Probes.Select(share => node.ToWorld(new Vector3(share * node.Size, 0)).AsVector2());
            var hits = points.Where(at => IsOnScreen(at) && HitTest.Frontmost(scene.Root, at).Handler<IControl>() == control);
            foreach (var point in hits.Take(1))
                yield return (name, point);
        }
    }

    private static List<Node> ActiveNodes(Node node, List<Node> found)
    {
        found.Add(node);
        foreach (var child in node.Children)
            if (child.Active) ActiveNodes(child, found);
        return found;
    }

    private static bool IsOnScreen(Vector2 point) => Math.Abs(point.X) < Viewport.Width / 2 && Math.Abs(point.Y) < Viewport.Height / 2;

    private static bool TryNumber(string text, out float value) =>
        float.TryParse(text, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);
}
