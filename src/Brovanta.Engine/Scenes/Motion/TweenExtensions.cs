/*
 * Builds tweens that write a node's properties or pass a number to a callback. The node's own
 * properties go through TweenTo, which works on Vector3, so single numbers are widened and read
 * back from X. Each new tween joins the scene's timeline at once and first writes in a later
 * frame.
 */
namespace Brovanta.Engine.Scenes.Motion;

/// <summary>Starts tweens on a node. Those without a start value take the one that the node has when the delay is over.</summary>
public static class TweenExtensions
{
    public static Tween TweenValue(this Node node, float from, float to, float seconds, Ease ease, Action<float> update) =>
        new(node, seconds, ease, t => update(float.Lerp(from, to, t)));

    public static Tween FadeTo(this Node node, float opacity, float seconds, Ease ease = Ease.Linear) =>
        node.TweenTo(() => new Vector3(node.Opacity), new Vector3(opacity), seconds, ease, value => node.Opacity = value.X);

    public static Tween MoveTo(this Node node, Vector3 position, float seconds, Ease ease) =>
        node.TweenTo(() => node.Position, position, seconds, ease, value => node.Position = value);

    /// <summary>
    /// Z is read at the call, not after the delay.
    /// </summary>
    public static Tween MoveTo(this Node node, float x, float y, float seconds, Ease ease) =>
        node.MoveTo(new Vector3(x, y, node.Position.Z), seconds, ease);

    public static Tween ScaleTo(this Node node, float zoom, float seconds, Ease ease) =>
        node.TweenTo(() => node.Scale, new Vector3(zoom), seconds, ease, value => node.Scale = value);

    /// <summary>
    /// The angle is a plain number without wrapping: 350 to 10 runs down through 180.
    /// </summary>
    public static Tween RotateTo(this Node node, float angle, float seconds, Ease ease) =>
        node.TweenTo(() => new Vector3(node.Angle), new Vector3(angle), seconds, ease, value => node.Angle = value.X);

    private static Tween TweenTo(this Node node, Func<Vector3> read, Vector3 to, float seconds, Ease ease, Action<Vector3> write)
    {
        // Filled at the first write and then kept, so a repeating tween returns to the same start
        // on each run.
        Vector3? from = null;
        return new Tween(node, seconds, ease, t => write(Vector3.Lerp(from ??= read(), to, t)));
    }
}
