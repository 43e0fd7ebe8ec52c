using Brovanta.Game.Screens.Popups;
using Brovanta.Game.Screens.Sound;

namespace Brovanta.Game.Screens.Notices;

/// <summary>Explains an obstacle over the level that brings it.</summary>
public sealed class NotificationNewTile(NoveltyView view) : Popup(view, NoveltyView.Style)
{
    public override Button MainButton => view.Continue;

    private static readonly string[] IconNames = ["wood", "ice", "grass"];

    public static NotificationNewTile Instance => Scene.Current.Get<NotificationNewTile>();

    public Label TextTitle => view.Name;

    public Label TextDescription => view.Description;

    public void Show(int typeTile)
    {
        view.Present(IconNames[typeTile], $"Game.TileName{typeTile}", $"Game.TileDes{typeTile}");
        Open();
    }

    public void OnButtonContinue()
    {
        SoundController.Instance.PlaySoundClick();
        Hide();
    }

    protected override void Awake() => view.Continue.Bind(OnButtonContinue);
}
