/*
 * Builds one tab and turns its states into looks: selected, locked and showing a notice.
 * BottomPanelController sets IsSelected, IsLocked and Color and calls ShowNoticeComming; the tab
 * itself decides just when the notice ends. A callback on every frame counts that time down.
 */
using Brovanta.Game.Theme.Shapes;

namespace Brovanta.Game.Screens.Home;

/// <summary>One tab. Selected, it stands up and shows its name.</summary>
public sealed class ItemBottom : Button
{
    private const float NoticeTime = 2;

    private readonly Node plate;
    private readonly Image icon;
    private readonly Node padlock;
    private readonly CustomLocalizeString noticeText;

    public ItemBottom(int id, string iconName, string nameKey)
    {
        Id = id;
        // Ids 0, 1 and 2 land at x = -355, 0 and 355, which leaves a gap of 5 between tabs 350
        // wide.
        this.Sized(350, 185).At((id - 1) * 355, -868);
        MyImage = Face.AddImage(null, 340, 290).At(0, -20);
        plate = Face.AddImage(new SlabArt(Tone.Blue), 340, 290).At(0, -20);
        plate.AddText(nameKey, Lettering.Outlined(44, Tone.Blue), 300).At(0, -26);
        icon = Face.AddIcon(iconName, 134);
        padlock = icon.AddIcon("lock", 62).At(52, -38).Hidden();
        Badge = icon.Add(new NoticeIcon()).At(70, 46);
        Notice = this.AddImage(new PlateArt(Palette.Cream) { Rim = Tone.Gold.Bottom }, 350, 120).At(-10, 170).Hidden();
        noticeText = Notice.AddText("", Lettering.OnCream(36), 310, 90);
        IsSelected = false;
        // The notice's visibility is derived from TimeNotice, so setting Active without a time
        // would be undone on the next frame.
        this.EveryFrame(() => Notice.Active = (TimeNotice = Math.Max(0, TimeNotice - Scene.DeltaTime)) > 0);
    }

    public int Id { get; }

    /// <summary>The tab's ground, which shows whether it was pressed, left or neither.</summary>
    public Image MyImage { get; }

    public SKColor Color
    {
        get => (MyImage.Art as PlateArt)?.Color ?? default;
        set => MyImage.Art = new PlateArt(value, 44);
    }

    /// <summary>Says when a locked tab opens.</summary>
    public Node Notice { get; }

    /// <summary>Seconds for which the notice still shows.</summary>
    public float TimeNotice { get; private set; }

    public NoticeIcon Badge { get; }

    /// <summary>
    /// The selected tab takes no presses, and its icon moves up from 10 to 67 to make room for the
    /// name.
    /// </summary>
    public bool IsSelected { get => plate.Active; set => (plate.Active, icon.Y, Interactable) = (value, value ? 67 : 10, !value); }

    /// <summary>
    /// A locked tab stays pressable, since the press is what brings up the notice.
    /// </summary>
    public bool IsLocked { get => padlock.Active; set => (padlock.Active, icon.Filter) = (value, value ? Filters.Grey : null); }

    public void ShowNoticeComming(int level)
    {
        noticeText.SetEntry("Home.UnlocksAt", level);
        (Notice.Active, TimeNotice) = (true, NoticeTime);
    }
}
