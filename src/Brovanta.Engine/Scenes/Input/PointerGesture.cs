/*
 * Turns the pointer's path into press and drag calls on handlers chosen once, from the node hit at
 * the start. InputRouter calls Press first, then Move for each new point, and Release last.
 */
namespace Brovanta.Engine.Scenes.Input;

/// <summary>One press of the pointer, from the button going down to its release.</summary>
internal sealed class PointerGesture(Node? hit, Vector2 start)
{
    private const float DragThreshold = 12;

    private readonly IDragHandler? dragged = hit.Handler<IDragHandler>();
    private IPressHandler? pressed = hit.Handler<IPressHandler>();
    private Vector2 last = start;
    private bool isDragging;

    public void Press() => pressed?.OnPress(last);

    public void Move(Vector2 point)
    {
        if (dragged is null) return;

        if (!isDragging)
        {
            // Until the drag begins, last stays at the start, so small moves add up: 5 and then 13
            // units from the start begins a drag with a first delta of 13.
            if (Vector2.Distance(point, last) < DragThreshold) return;
            isDragging = true;
            if (!ReferenceEquals(pressed, dragged)) LetGo(point, isClick: false);
            dragged.OnBeginDrag(last);
        }

        var delta = point - last;
        last = point;
        dragged.OnDrag(point, delta);
    }

    public void Release(Vector2 point, Node? under)
    {
        LetGo(point, isClick: under.Handler<IPressHandler>() == pressed);
        if (isDragging) dragged?.OnEndDrag(point);
    }

    private void LetGo(Vector2 point, bool isClick)
    {
        var handler = pressed;
        // Cleared before the call, so a press gets one OnRelease at most, even after a drag has
        // ended it early.
        pressed = null;
        handler?.OnRelease(point, isClick);
    }
}
