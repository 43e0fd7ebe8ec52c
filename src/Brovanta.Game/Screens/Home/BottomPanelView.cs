using Brovanta.Game.Theme.Shapes;

namespace Brovanta.Game.Screens.Home;

public sealed class BottomPanelView : Node
{
    public BottomPanelView()
    {
        // The strip runs on into the window's margins, to the sides and below.
        var strip = Add(new Solid(Tone.Navy.Bottom) { Bleeds = true, Blocks = true }).Sized(8000, 2000).At(0, -1775);
        strip.Add(new Solid(Tone.Navy.Top)).Sized(8000, 8).At(0, 996);
        Items = [Add(new ItemBottom(0, "home", "Home.Tab")), Add(new ItemBottom(1, "collection", "Collection.Title")), Add(new ItemBottom(2, "trophy", "Home.Ranking"))];
    }

    public IReadOnlyList<ItemBottom> Items { get; }
}

/// <summary>One tab. Selected, it stands up and shows its name.</summary>
public sealed class ItemBottom : Button
{
    private const float NoticeTime = 2;

    private readonly Node plate;
    private readonly Image icon;
    private readonly Node padlock;
    private readonly Node notice;
    private readonly CustomLocalizeString noticeText;

    public ItemBottom(int id, string iconName, string nameKey)
    {
        this.Sized(350, 185).At((id - 1) * 355, -868);
        plate = Face.AddImage(new SlabArt(Tone.Blue), 340, 290).At(0, -20);
        plate.AddText(nameKey, Lettering.Outlined(44, Tone.Blue), 300).At(0, -26);
        icon = Face.AddIcon(iconName, 134);
        padlock = icon.AddIcon("lock", 62).At(52, -38).Hidden();
        Badge = icon.Add(new NoticeIcon()).At(70, 46);
        notice = this.AddImage(new PlateArt(Palette.Cream) { Rim = Tone.Gold.Bottom }, 350, 120).At(-10, 170).Hidden();
        noticeText = notice.AddText("", Lettering.OnCream(36), 310, 90);
        IsSelected = false;
    }

    public NoticeIcon Badge { get; }

    public bool IsSelected { get => plate.Active; set => (plate.Active, icon.Y, Interactable) = (value, value ? 67 : 4, !value); }

    public bool IsLocked { get => padlock.Active; set => (padlock.Active, icon.Filter) = (value, value ? Filters.Grey : null); }

    public void ShowNoticeComming(int level)
    {
        noticeText.SetEntry("Home.UnlocksAt", level);
        notice.StopRoutines();
        notice.Active = true;
        notice.After(NoticeTime, () => notice.Active = false);
    }
}
