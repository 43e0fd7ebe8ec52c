using Brovanta.Game.Board;
using Brovanta.Game.Screens.Popups;

namespace Brovanta.Game.Screens.Notices;

/// <summary>The banner that names a level and its target. The level's interface comes when it has gone.</summary>
public sealed class NotificationTarget(NotificationTargetView view)
    : Popup(view, new PopupStyle(HideVariant.AlwaysFade, 0.3f, 0.3f) { HideDelay = 1 })
{
    public static NotificationTarget Instance => Scene.Current.Get<NotificationTarget>();

    public CustomLocalizeString TextLevel => view.Level;

    public CustomLocalizeString TextTarget => view.Target;

    public void Show(int level, int target)
    {
        TextLevel.SetSuffix($"{level}");
        TextTarget.SetSuffix($"<color=#CB953Cff>{target}</color>");
        view.Band.Active = true;
        Open();
    }

    /// <summary>Takes the banner off the screen when its level is left before it has faded.</summary>
    public void Dismiss() => view.Band.Active = false;

    protected override void DoneShow() => Hide(GameController.Instance.ShowCanvas);
}
