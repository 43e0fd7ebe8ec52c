using Brovanta.Game.Board;
using Brovanta.Game.Screens.Popups;
using Brovanta.Game.Theme.Shapes;

namespace Brovanta.Game.Screens.Notices;

/// <summary>The banner that names a level and its target. The level's interface comes when it has gone.</summary>
public sealed class NotificationTarget(NotificationTargetView view) : Popup(view, new PopupStyle(HideVariant.AlwaysFade, 0.3f, 0.3f) { HideDelay = 1 })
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

public sealed class NotificationTargetView : PopupView
{
    private const float RestY = 150;

    public NotificationTargetView() : base(Cover.None)
    {
        Band = this.AddImage(new PanelArt(Tone.Blue), 860, 320);
        Level = Band.AddRibbon("Common.Level", Tone.Orange, 560, 156);
        Band.AddIcon("vellets", 140).At(-270, -30);
        Target = Band.AddText("Game.Target", Lettering.OnCream(72), 530).At(80, -30);
    }

    public Node Band { get; }

    public CustomLocalizeString Level { get; }

    public CustomLocalizeString Target { get; }

    public override void Enter() => Band.At(-400, RestY).MoveTo(0, RestY, 0.35f, Ease.OutBack);
}
