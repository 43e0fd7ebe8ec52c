/*
 * Keeps a list position in items and moves it by drags, wheel steps, tweens, coasting and a spring
 * at the ends. Each move writes CurrentScrollPosition, whose setter calls OnUpdatePosition, where
 * a derived class can place its items. That class also sets DataCount and has to call Coast once a
 * frame. Halt ends a running tween and clears the speed before a new motion begins.
 */
using Brovanta.Engine.Scenes.Input;

namespace Brovanta.Game.Screens.Lists;

/// <summary>
/// The position of a sideways list, counted in items. It follows drags, coasts, springs back from the ends and snaps to an item.
/// </summary>
/// <param name="scrollSensitivity">Items moved by a drag across the whole box.</param>
public class ScrollPositionController(float scrollSensitivity) : Node, IDragHandler, IWheelHandler
{
    private const float DecelerationRate = 0.03f;
    private const float Elasticity = 0.1f;
    private const float SnapVelocity = 0.5f;
    private const float SnapDuration = 0.3f;
    private const float StepDuration = 0.2f;

    private Tween? autoScroll;
    private float dragStartX;
    private float dragStartScrollPosition;
    private float prevScrollPosition;
    private float velocity;
    private bool dragging;
    private bool springing;

    public int DataCount { get; protected set; }

    /// <summary>Item i is centred at i.</summary>
    public float CurrentScrollPosition
    {
        get;
        private set
        {
            field = value;
            OnUpdatePosition();
        }
    }

    public int Nearest => Inside((int)MathF.Round(CurrentScrollPosition));

    public void ScrollTo(int index, float duration)
    {
        Halt();
        autoScroll = this.TweenValue(CurrentScrollPosition, Inside(index), duration, Ease.InOutCubic,
            value => CurrentScrollPosition = value);
    }

    public void JumpTo(int index)
    {
        Halt();
        (dragging, CurrentScrollPosition) = (false, Inside(index));
    }

    void IDragHandler.OnBeginDrag(Vector2 point)
    {
        // Stops a running tween, which would otherwise go on writing the position against the
        // finger.
        Halt();
        (dragging, dragStartX, dragStartScrollPosition) = (true, point.X, CurrentScrollPosition);
    }

    void IDragHandler.OnDrag(Vector2 point, Vector2 delta)
    {
        // Past an end the list gives way ever less, like a rubber band.
        var position = dragStartScrollPosition + (dragStartX - point.X) / Size.X * scrollSensitivity;
        var beyond = Beyond(position);
        // Grows towards scrollSensitivity without reaching it: with 3, one item beyond shows as (1
        // - 1 / 1.183) * 3, about 0.46.
        var stretch = (1 - 1 / (Math.Abs(beyond) * 0.55f / scrollSensitivity + 1)) * scrollSensitivity;
        CurrentScrollPosition = position - beyond + MathF.CopySign(stretch, beyond);
    }

    /// <summary>
    /// The speed measured by Coast is kept, and carries the list on.
    /// </summary>
    void IDragHandler.OnEndDrag(Vector2 point) => dragging = false;

    void IWheelHandler.OnWheel(float notches) => ScrollTo(Nearest - Math.Sign(notches), StepDuration);

    protected virtual void OnUpdatePosition() { }

    /// <summary>The per-frame step.</summary>
    protected void Coast()
    {
        var seconds = Scene.DeltaTime;
        if (dragging && seconds > 0)
            velocity = float.Lerp(velocity, (CurrentScrollPosition - prevScrollPosition) / seconds, Math.Min(1, seconds * 10));
        // Must follow the speed measurement, which needs the position of the frame before.
        prevScrollPosition = CurrentScrollPosition;
        if (dragging || autoScroll is { IsOver: false } || (velocity == 0 && CurrentScrollPosition == Nearest)) return;

        // Once set, this stays on until Halt, so the spring finishes its work even after the list
        // is back in range.
        if (springing |= Beyond(CurrentScrollPosition) != 0)
        {
            SpringBack(seconds);
            return;
        }

        // Raising to the power of the frame time makes the slowing independent of the frame rate:
        // 3% of the speed is left after a second.
        velocity *= MathF.Pow(DecelerationRate, seconds);
        if (Math.Abs(velocity) < SnapVelocity) ScrollTo(Nearest, SnapDuration);
        else CurrentScrollPosition += velocity * seconds;
    }

    /// <summary>A critically damped spring towards the end that was passed, which takes over the list's speed.</summary>
    private void SpringBack(float seconds)
    {
        const float stiffness = 2 / Elasticity;
        // Picks the nearer end: of 5 items, positions below 2 go to 0 and the others to 4.
        var end = CurrentScrollPosition < (DataCount - 1) / 2f ? 0 : DataCount - 1;
        var (away, decay) = (CurrentScrollPosition - end, MathF.Exp(-stiffness * seconds));
        var drift = (velocity + stiffness * away) * seconds;
        velocity = (velocity - stiffness * drift) * decay;
        CurrentScrollPosition = end + (away + drift) * decay;
        // Lands exactly on the end and, through Halt, clears speed and springing, so that Coast
        // can rest.
        if (Math.Abs(velocity) < 0.01f && Math.Abs(away) < 0.01f) JumpTo(end);
    }

    /// <summary>
    /// An empty list gives 0; without Math.Max the upper bound would be -1 and Math.Clamp would
    /// throw.
    /// </summary>
    private int Inside(int index) => Math.Clamp(index, 0, Math.Max(0, DataCount - 1));

    /// <summary>
    /// Signed: negative before the first item, positive past the last, 0 in between.
    /// </summary>
    private float Beyond(float position) => position - Math.Clamp(position, 0, Math.Max(0, DataCount - 1));

    private void Halt()
    {
        autoScroll?.Stop();
        (velocity, springing) = (0, false);
    }
}
