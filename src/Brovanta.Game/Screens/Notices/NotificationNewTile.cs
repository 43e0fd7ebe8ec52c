/*
 * Looks up an obstacle's notice by number, puts it in the novelty dialog and opens that; the
 * continue button just hides it again, with no callback.
 */
using Brovanta.Game.Board.Obstacles;
using Brovanta.Game.Screens.Popups;
using Brovanta.Game.Screens.Sound;

namespace Brovanta.Game.Screens.Notices;

/// <summary>Explains an obstacle over the level that brings it.</summary>
public sealed class NotificationNewTile(NoveltyView view) : Popup(view, NoveltyView.Style)
{
    public override Button MainButton => view.Continue;

    public static NotificationNewTile Instance => Scene.Current.Get<NotificationNewTile>();

    public Label TextTitle => view.Name;

    public Label TextDescription => view.Description;

    /// <param name="typeTile">The notice's number, which its obstacle's description gives.</param>
    public void Show(int typeTile)
    {
        // Kinds without a notice give null, which equals no number and is passed over. First
        // throws when no notice has the number, and takes the earliest in All if several do.
        var notice = ObstacleKinds.All.Select(kind => kind.Notice).First(notice => notice?.Tile == typeTile)!;
        view.Present(notice.Icon, notice.TitleKey, notice.DescriptionKey);
        Open();
    }

    public void OnButtonContinue()
    {
        SoundController.Instance.PlaySoundClick();
        Hide();
    }

    protected override void Awake() => view.Continue.Bind(OnButtonContinue);
}
