using Brovanta.Game.Theme.Motion;

namespace Brovanta.Game.Screens.Popups;

/// <summary>The spinner that blocks the screen until an answer comes, or until it gives up waiting.</summary>
public sealed class PopupWaiting() : Popup(new SpinnerView(), Style)
{
    public const float TimeHide = 5;
    public const float SpeedRotate = 300;

    private static readonly PopupStyle Style = new(HideVariant.FadeThenOff) { Ease = Ease.OutExpo, ShowsFromClear = true };

    public static PopupWaiting Instance => Scene.Current.Get<PopupWaiting>();

    public Node CanvasGroup => Group;

    /// <summary>Seconds since the spinner was shown.</summary>
    public float TimePlus { get; private set; }

    public void Show()
    {
        TimePlus = 0;
        Open();
    }

    protected override void Update()
    {
        if (!IsOpen) return;

        TimePlus += Scene.DeltaTime;
        if (TimePlus < TimeHide) return;

        TimePlus = 0;
        Hide();
    }

    private sealed class SpinnerView : PopupView
    {
        public SpinnerView() : base(Cover.Dim) => this.AddIcon("spinner", 190).Attach(new SelfRotation(-SpeedRotate));
    }
}
