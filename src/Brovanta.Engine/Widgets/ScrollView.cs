namespace Brovanta.Engine.Widgets;

/// <summary>
/// A window onto content that is longer than itself, moved by dragging or the wheel. The origin of <see cref="Content"/> is
/// the middle of the view's top edge (its left edge when horizontal), so rows go at negative y and pages at positive x.
/// </summary>
public sealed class ScrollView : Node, IDragHandler, IWheelHandler
{
    private const float WheelStep = 150;
    private const float Friction = 4;
    private const float SpringBack = 14;

    private float draggedThisFrame;

    public ScrollView(Vector2 size, bool horizontal = false)
    {
        (Size, Horizontal, ClipsChildren, Blocks) = (size, horizontal, true, true);
        Content = Add(new Node());
        Offset = 0;
        this.EveryFrame(Coast);
    }

    public event Action? DragBegan;

    public event Action? Dragged;

    public event Action? DragEnded;

    public event Action<float>? WheelTurned;

    public Node Content { get; }

    public bool Horizontal { get; }

    public float ContentLength { get; set; }

    /// <summary>While false the view moves only under a drag, and its owner does the rest: for pagers that snap.</summary>
    public bool Coasts { get; init; } = true;

    public bool IsDragging { get; private set; }

    /// <summary>Units a second, in the direction of a growing <see cref="Offset"/>.</summary>
    public float Velocity { get; set; }

    public float ViewLength => Horizontal ? Size.X : Size.Y;

    public float MaxOffset => Math.Max(0, ContentLength - ViewLength);

    /// <summary>How much of the content lies before the view's first edge.</summary>
    public float Offset
    {
        get => (Horizontal ? -Content.X : Content.Y) - ViewLength / 2;
        set => Content.Position = Horizontal ? new Vector3(-value - ViewLength / 2, 0, 0) : new Vector3(0, value + ViewLength / 2, 0);
    }

    /// <summary>Glides to an offset, as far as the content allows.</summary>
    public Tween ScrollTo(float offset, float seconds, Ease ease)
    {
        Halt();
        return Content.TweenValue(Offset, Math.Clamp(offset, 0, MaxOffset), seconds, ease, value => Offset = value);
    }

    void IDragHandler.OnBeginDrag(Vector2 point)
    {
        Halt();
        IsDragging = true;
        DragBegan?.Invoke();
    }

    void IDragHandler.OnDrag(Vector2 point, Vector2 delta)
    {
        var step = Horizontal ? -delta.X : delta.Y;
        if (Offset < 0 || Offset > MaxOffset) step *= 0.35f;
        Offset += step;
        draggedThisFrame += step;
        Dragged?.Invoke();
    }

    void IDragHandler.OnEndDrag(Vector2 point)
    {
        IsDragging = false;
        DragEnded?.Invoke();
    }

    void IWheelHandler.OnWheel(float notches)
    {
        if (Coasts)
        {
            Content.StopTweens();
            Velocity -= notches * WheelStep * Friction;
        }

        WheelTurned?.Invoke(notches);
    }

    private void Halt()
    {
        Content.StopTweens();
        Velocity = 0;
    }

    private void Coast()
    {
        var seconds = Scene.DeltaTime;
        if (IsDragging && seconds > 0) Velocity = float.Lerp(Velocity, draggedThisFrame / seconds, 0.4f);
        draggedThisFrame = 0;
        if (IsDragging || !Coasts) return;

        var inside = Math.Clamp(Offset, 0, MaxOffset);
        if (Math.Abs(Offset - inside) > 0.5f)
        {
            Velocity = 0;
            Offset = float.Lerp(Offset, inside, Math.Min(1, SpringBack * seconds));
            return;
        }

        Offset = Math.Clamp(Offset + Velocity * seconds, 0, MaxOffset);
        Velocity = Math.Abs(Velocity) < 10 ? 0 : Velocity * MathF.Exp(-Friction * seconds);
    }
}
