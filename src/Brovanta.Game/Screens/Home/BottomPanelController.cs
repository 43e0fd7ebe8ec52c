/*
 * Drives the three tabs at the foot of the screen and the popup behind each of them. A press goes
 * through OnButtonSelectItem to SelectItem, which hides the old screen, repaints the tabs, stores
 * the new id and opens the new screen. IdSelect is the shared state: it starts at 0, so home
 * counts as selected before any press. Update keeps the ranking tab's lock in step with the
 * player's level.
 */
using Brovanta.Game.Board;
using Brovanta.Game.Online.Account;
using Brovanta.Game.Online.Ranking;
using Brovanta.Game.Screens.Collection;
using Brovanta.Game.Screens.Popups;
using Brovanta.Game.Screens.Sound;

namespace Brovanta.Game.Screens.Home;

/// <summary>The tab bar: home, the collection, and the ranking once enough levels have been won.</summary>
public sealed class BottomPanelController(BottomPanelView view) : Component
{
    private const int Home = 0, Gallery = 1, Ranking = 2;

    public static BottomPanelController Instance => Scene.Current.Get<BottomPanelController>();

    /// <summary>The grounds of the tabs: the one just pressed, the one just left, and the others, which melt into the bar.</summary>
    public static IReadOnlyList<SKColor> ListColor { get; } = [Tone.Blue.Bottom, Tone.Navy.Top, Tone.Navy.Bottom];

    public BottomPanelView Bar => view;

    public IReadOnlyList<ItemBottom> ListItemBottom => view.Items;

    public int IdSelect { get; private set; }

    public void OnButtonSelectItem(int id)
    {
        SoundController.Instance.PlaySoundClick();
        SelectItem(id);
    }

    public void SelectItem(int id)
    {
        if (id == IdSelect) return;

        if (view.Items[id].IsLocked)
        {
            // The level counts from 0 while the player reads it from 1, hence the + 1; the
            // selection stays where it was.
            view.Items[id].ShowNoticeComming(UserController.LevelUnlockTournament + 1);
            return;
        }

        // Needs the old IdSelect, so it runs before the assignment below; a screen already on its
        // way out is not hidden twice.
        if (ScreenOf(IdSelect) is { IsClosing: false } left) left.Hide();
        // Going from 0 to 2 paints tab 2 with colour 0, tab 0 with colour 1 and tab 1 with colour
        // 2.
        foreach (var item in view.Items) item.Color = ListColor[item.Id == id ? 0 : item.Id == IdSelect ? 1 : 2];
        (view.Items[IdSelect].IsSelected, view.Items[id].IsSelected, IdSelect) = (false, true, id);
        var top = HomeController.Instance.TopPanel;
        (top.Active, top.Hearts.Active) = (id != Ranking, id == Home);
        if (id == Home) HomeController.Instance.Show(0);
        else if (id == Gallery) CollectionController.Instance.Show();
        else RankController.Instance.Show();
    }

    protected override void OnAttached() => Node.Add(view);

    protected override void Awake()
    {
        foreach (var (id, item) in view.Items.Index())
        {
            item.Bind(OnButtonSelectItem, id);
            item.Color = ListColor[id == IdSelect ? 0 : 2];
        }

        view.Items[IdSelect].IsSelected = true;
    }

    protected override void Update() =>
        view.Items[Ranking].IsLocked = GameController.Instance.CurrentLevel < UserController.LevelUnlockTournament;

    private static Popup ScreenOf(int id) =>
        id == Home ? HomeController.Instance : id == Gallery ? CollectionController.Instance : RankController.Instance;
}
