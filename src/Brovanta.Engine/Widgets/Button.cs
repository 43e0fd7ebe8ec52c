namespace Brovanta.Engine.Widgets;

/// <summary>
/// A box that can be clicked. What it shows goes under <see cref="Face"/>, which swells under the pointer and sinks when pressed.
/// </summary>
public class Button : Node, IPressHandler, IHoverHandler, IControl
{
    private const float HoverGrowth = 10;
    private const float PressShrink = 14;

    private Action? click;
    private bool isOver;
    private bool isHeld;

    public Button()
    {
        Blocks = true;
        Face = Add(new Node());
        Attach(new Resetter(this));
    }

    public event Action? Pressed;

    /// <summary>Follows every <see cref="Pressed"/>, wherever the pointer is by then.</summary>
    public event Action? Released;

    public Node Face { get; }

    /// <summary>The class and handler that it is bound to, as in "HomeController.OnButtonPlay".</summary>
    public string? ControlName { get; set; }

    public bool Interactable
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            OnInteractableChanged();
            Animate();
        }
    } = true;

    /// <summary>Sets what a click calls. Pass a method, not a lambda: the control is named after it.</summary>
    public void Bind(Action handler) => (click, ControlName) = (handler, NameOf(handler));

    /// <inheritdoc cref="Bind(Action)"/>
    public void Bind<T>(Action<T> handler, T argument) => (click, ControlName) = (() => handler(argument), $"{NameOf(handler)}:{argument}");

    /// <summary>Makes it a button that is held down; it is named after <paramref name="down"/>.</summary>
    public void BindHold(Action down, Action up)
    {
        ControlName = NameOf(down);
        Pressed += down;
        Released += up;
    }

    /// <summary>Clicks it as the keyboard does: only when the pointer could, shown, enabled and in nothing that holds its input.</summary>
    public bool Click()
    {
        if (click is null || !Interactable || !ActiveInHierarchy) return false;
        for (var node = Parent; node is not null; node = node.Parent)
            if (!node.ChildrenInteractable) return false;

        click();
        return true;
    }

    void IPressHandler.OnPress(Vector2 point)
    {
        if (!Interactable) return;
        isHeld = true;
        Animate();
        Pressed?.Invoke();
    }

    void IPressHandler.OnRelease(Vector2 point, bool isClick)
    {
        if (!isHeld) return;
        isHeld = false;
        Animate();
        Released?.Invoke();
        if (isClick && Interactable) click?.Invoke();
    }

    void IHoverHandler.OnHover(bool over)
    {
        isOver = over;
        Animate();
    }

    internal static string NameOf(Delegate handler) =>
        $"{(handler.Target?.GetType() ?? handler.Method.DeclaringType)?.Name}.{handler.Method.Name}";

    protected virtual void OnInteractableChanged() { }

    private void Animate()
    {
        // The same few units whatever the size, so that a wide row does not leap.
        var change = !Interactable ? 0 : isHeld ? -PressShrink : isOver ? HoverGrowth : 0;
        var zoom = 1 + change / Math.Max(110, Math.Max(Size.X, Size.Y));
        Face.StopTweens();
        if (ActiveInHierarchy && zoom != Face.Zoom) Face.ScaleTo(zoom, 0.1f, Ease.OutQuad);
    }

    private sealed class Resetter(Button button) : Component
    {
        protected internal override void OnDisable() => button.Face.Zoom = 1;
    }
}
