namespace Brovanta.Game.Theme.Motion;

public static class ScrollRectExtensions
{
    /// <summary>
    /// The position of the list's content at which <paramref name="child"/>, one of its rows, is in the middle of the view.
    /// </summary>
    public static Vector2 GetSnapToPositionToBringChildIntoView(this ScrollView instance, Node child) =>
        -instance.Content.ToLocal(child.WorldPosition).AsVector2();

    /// <summary>Glides to where <paramref name="child"/> is in the middle of the view, as far as the content allows.</summary>
    public static Tween ScrollToChild(this ScrollView instance, Node child, float seconds, Ease ease)
    {
        var position = instance.GetSnapToPositionToBringChildIntoView(child);
        return instance.ScrollTo((instance.Horizontal ? -position.X : position.Y) - instance.ViewLength / 2, seconds, ease);
    }
}
