namespace Brovanta.Engine.Scenes.Input;

/// <summary>Takes the host's pointer and key events and, in the next frame, hands them to the nodes they are meant for.</summary>
public sealed class InputRouter(Scene scene)
{
    private readonly Queue<Action> events = new();
    private readonly HashSet<string> keysDown = new(StringComparer.OrdinalIgnoreCase);
    private PointerGesture? gesture;
    private IHoverHandler? hovered;
    private bool isInWindow;

    /// <summary>Where the pointer is on the screen: from its middle, y up.</summary>
    public Vector2 Pointer { get; private set; }

    public bool IsPointerHeld => gesture is not null;

    /// <summary>Whether the button went down in this frame.</summary>
    public bool WasPointerPressed { get; private set; }

    /// <summary>Whether a click now would operate something; the window then shows a pointing hand.</summary>
    public bool IsOverControl => hovered is IControl { Interactable: true };

    /// <summary>The text field that has the keyboard; the window keeps text entry on while there is one.</summary>
    public Node? Focus
    {
        get;
        set
        {
            var former = field;
            field = value;
            if (former != value) (former as ITextHandler)?.OnFocusLost();
        }
    }

    /// <summary>Whether a key, such as "Space" or "Z", went down in this frame outside a text field.</summary>
    public bool GetKeyDown(string key) => keysDown.Contains(key);

    public void PointerMove(Vector2 point) => events.Enqueue(() => Move(point));

    public void PointerDown(Vector2 point) => events.Enqueue(() =>
    {
        Move(point);
        Release(UnderPointer());
        var hit = UnderPointer();
        if (hit.Handler<ITextHandler>() != Focus as ITextHandler) Focus = null;
        WasPointerPressed = true;
        gesture = new PointerGesture(hit, point);
        gesture.Press();
    });

    public void PointerUp(Vector2 point) => events.Enqueue(() =>
    {
        Move(point);
        Release(UnderPointer());
    });

    public void PointerLeave() => events.Enqueue(() => isInWindow = false);

    public void Wheel(float notches) => events.Enqueue(() => UnderPointer().Handler<IWheelHandler>()?.OnWheel(notches));

    public void KeyDown(string key) => events.Enqueue(() =>
    {
        if (Focus is ITextHandler field) field.OnKey(key);
        else keysDown.Add(key);
    });

    public void Type(string text) => events.Enqueue(() => (Focus as ITextHandler)?.OnText(text));

    public void Compose(string text) => events.Enqueue(() => (Focus as ITextHandler)?.OnComposition(text));

    internal void Dispatch()
    {
        keysDown.Clear();
        WasPointerPressed = false;
        if (Focus is { ActiveInHierarchy: false }) scene.Guard(this, static input => input.Focus = null);

        var mayHaveChanged = events.Count > 0 || hovered is Node { ActiveInHierarchy: false };
        while (events.TryDequeue(out var next)) scene.Guard(next, static action => action());

        // What lies under a resting pointer changes too, but a few looks a second are enough to follow it.
        if (mayHaveChanged || scene.Frame % 10 == 0) scene.Guard(this, static input => input.UpdateHover());
    }

    /// <summary>Ends a press whose release will never arrive.</summary>
    internal void Interrupt() => scene.Guard(this, static input => input.Release(under: null));

    private Node? UnderPointer() => isInWindow ? HitTest.Frontmost(scene.Root, Pointer) : null;

    private void Move(Vector2 point)
    {
        isInWindow = true;
        if (point == Pointer) return;
        Pointer = point;
        gesture?.Move(point);
    }

    private void Release(Node? under)
    {
        var ended = gesture;
        gesture = null;
        ended?.Release(Pointer, under);
    }

    private void UpdateHover()
    {
        var now = UnderPointer().Handler<IHoverHandler>();
        if (now == hovered || (IsPointerHeld && now is not null && !WasPointerPressed)) return;

        hovered?.OnHover(false);
        hovered = now;
        hovered?.OnHover(true);
    }
}
