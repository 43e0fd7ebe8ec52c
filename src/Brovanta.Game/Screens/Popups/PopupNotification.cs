namespace Brovanta.Game.Screens.Popups;

/// <summary>The toast's messages, by the number of their entry in the string table.</summary>
public enum Toast
{
    NotEnoughCoins,
    HeartsFull,
    NameTooShort,
    NameTooLong,
    NotEnoughVellets,
    FrameBought,
    FrameEquipped,
    LinkSucceeded,
    LinkFailed,
}

/// <summary>The toast: one short message that shows for a moment. A new one takes the place of the last.</summary>
public sealed class PopupNotification(PopupNotificationView view) : Popup(view, HideVariant.FadeThenOff)
{
    private const float ShownTime = 2.5f;

    public static PopupNotification Instance => Scene.Current.Get<PopupNotification>();

    public CustomLocalizeString TextContent => view.Message;

    public bool IsHide { get; private set; }

    /// <summary>Seconds since the message was shown.</summary>
    public float TimeHide { get; private set; }

    public void Show(Toast id)
    {
        (TimeHide, IsHide) = (0, false);
        TextContent.SetEntry($"Noti.Id_{(int)id}");
        Open();
    }

    protected override void Update()
    {
        if (IsHide) return;

        TimeHide += Scene.DeltaTime;
        if (TimeHide <= ShownTime) return;

        IsHide = true;
        Hide();
    }
}
