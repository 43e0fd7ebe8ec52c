using Brovanta.Game.Screens.Sound;

namespace Brovanta.Game.Screens.Popups;

/// <summary>
/// The way in which every panel opens and closes. The controller's own node stays active, so its per-frame step runs whether
/// or not the panel is showing; only the view is switched.
/// </summary>
public abstract class Popup(PopupView view, PopupStyle style) : Component
{
    private Tween? fade;
    private Action? actionDoneHide;

    protected Popup(PopupView view, HideVariant variant) : this(view, new PopupStyle(variant))
    {
    }

    /// <summary>The panel's root, which carries its opacity.</summary>
    public Node Group => view;

    /// <summary>True from the show until the panel has been switched off.</summary>
    public bool IsOpen => view.Active;

    public float TimeShowPopup => style.ShowTime;

    public bool IsClosing { get; private set; }

    /// <summary>The close or back button, which Escape presses. A panel without one is not left from the keyboard.</summary>
    public virtual Button? CloseButton => (view as DialogView)?.Close;

    /// <summary>The main button, which Enter presses: Next level, Claim, Confirm.</summary>
    public virtual Button? MainButton => null;

    /// <summary>Closes the panel by its variant. Nothing in it can be pressed from this moment.</summary>
    public virtual void Hide(Action? actionDone = null)
    {
        if (!IsOpen && style.Variant is (HideVariant.FadeWhenOpen or HideVariant.FadeThenOff)) return;

        fade?.Stop();
        (IsClosing, view.ChildrenInteractable) = (true, false);
        actionDoneHide += actionDone;
        if (style.Variant == HideVariant.Switch)
        {
            FinishHide();
        }
        else if (style.Variant == HideVariant.NoFade || (style.Variant == HideVariant.FadeUnlessAction && actionDone is not null))
        {
            view.Opacity = 0;
            Node.After(0, FinishHide);
        }
        else
        {
            if (style.HidesFromOpaque) view.Opacity = 1;
            fade = Fade(0, style.HideTime).Delay(style.HideDelay)
                .Then(style.Variant == HideVariant.FadeThenOff ? FinishHide : () => Node.After(0, FinishHide));
        }
    }

    public virtual void OnButtonClose()
    {
        SoundController.Instance.PlaySoundClick();
        Hide();
    }

    protected override void OnAttached()
    {
        Node.Add(view);
        Panels.Of(Scene).Add(this);
        (view as DialogView)?.Close.Bind(OnButtonClose);
    }

    /// <summary>Opens the panel in front of the others of its layer; a subclass's <c>Show</c> fills it and calls this.</summary>
    protected void Open()
    {
        // A close that is still fading is called off, and what was to follow it with it.
        if (IsClosing && fade is { IsOver: false }) actionDoneHide = null;
        fade?.Stop();

        var wasOpen = IsOpen;
        (IsClosing, view.Active, view.ChildrenInteractable) = (false, true, !style.BlocksWhileShowing);
        Node.BringToFront();
        if (!wasOpen) view.Enter();

        if (style.Variant == HideVariant.Switch)
        {
            view.Opacity = 1;
            return;
        }

        if (style.ShowsFromClear) view.Opacity = 0;
        fade = Fade(1, style.ShowTime).Delay(style.ShowDelay).Then(() =>
        {
            view.ChildrenInteractable = true;
            DoneShow();
        });
    }

    /// <summary>The panel has faded in.</summary>
    protected virtual void DoneShow() { }

    /// <summary>The panel has been switched off, after its action has run.</summary>
    protected virtual void DoneHide() { }

    private Tween Fade(float to, float seconds) => Node.TweenValue(view.Opacity, to, seconds, style.Ease, value => view.Opacity = value);

    private void FinishHide()
    {
        var action = actionDoneHide;
        actionDoneHide = null;
        try
        {
            action?.Invoke();
        }
        finally
        {
            // The panel stays if it was shown again in the meantime, and goes even if the action failed.
            if (IsClosing)
            {
                (IsClosing, view.Active, view.Opacity) = (false, false, 0);
                DoneHide();
            }
        }
    }
}
