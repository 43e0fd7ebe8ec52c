/*
 * Lays out the home screen and, through ShowPage, fits it to the picture being looked at. The
 * constructor places the nodes and hands them out as properties; HomeController binds the buttons
 * and subscribes ShowPage to the pager's PageChanged. ShowPage therefore runs on each page change
 * and redraw, and needs the pager to have a card for the current page.
 */
using Brovanta.Game.Screens.Pictures;
using Brovanta.Game.Screens.Popups;

namespace Brovanta.Game.Screens.Home;

public sealed class HomeView : PopupView
{
    public HomeView() : base(Cover.None)
    {
        Pager = Add(new PicturePager()).At(0, 230);
        Progress = Add(new ProgressBar(440, icon: "collection")).At(0, -320);
        Prev = this.AddIconButton(Tone.Blue, "back", 92).At(-286, -316);
        Next = this.AddIconButton(Tone.Blue, "forward", 92).At(286, -316);
        Features = Add(new FeatureButtons());
        Frames = Add(new FeatureButton(Tone.Pink, "frame", "Frame.Title")).At(-445, -400);
        Collection = Add(new FeatureButton(Tone.Cyan, "collection", "Collection.Title")).At(445, -400);

        Colour = this.AddButton(Tone.Gold, 340, 168).At(-270, -605);
        // The caption keeps clear of the badge on the top right corner, at the largest that its pulse makes it.
        Colour.Face.AddText("Home.Colour", Lettering.Outlined(56, Tone.Gold), 250).At(0, 34);
        Colour.Face.AddIcon("vellet", 60).At(-92, -38);
        Vellets = Colour.Face.AddLabel("", Lettering.Outlined(44, Tone.Gold), 180).At(34, -38);
        NoticeDraw = Colour.Add(new NoticeIcon()).At(164, 78);
        Play = this.AddButton(Tone.Green, 510, 168).At(185, -605).WithText("Common.Level").WithShine();
        // Starts hidden; HomeController sets it active from the Dev launch option.
        TestPage = this.AddIconButton(Tone.Navy, "globe", 72).At(290, 874).Hidden();
    }

    public PicturePager Pager { get; }

    public ProgressBar Progress { get; }

    public Button Prev { get; }

    public Button Next { get; }

    public FeatureButtons Features { get; }

    public FeatureButton Frames { get; }

    public FeatureButton Collection { get; }

    public Button Colour { get; }

    public Label Vellets { get; }

    public NoticeIcon NoticeDraw { get; }

    public ThemeButton Play { get; }

    /// <summary>For developers only.</summary>
    public Button TestPage { get; }

    /// <summary>Fits the progress bar, the arrows and the colour button to the page that is shown.</summary>
    public void ShowPage()
    {
        var (page, card) = (Pager.CurrentPage, Pager.Card);
        // MaxPoint must not be 0, as the percentage below divides whole numbers by it.
        Progress.FillAmount = (float)card.CurrentPoint / card.MaxPoint;
        // Whole-number division rounds down, so 199 points of 200 read 99%, and 100% appears just
        // when all points are there.
        Progress.Label.Text = $"{card.CurrentPoint * 100 / card.MaxPoint}%";
        (Prev.Interactable, Next.Interactable) = (page > 0, page < PictureTemplate.Count - 1);
        // Finished and still locked pictures can be looked at, but not opened with this button.
        Colour.Interactable = page == PictureProgress.UnlockPicture;
    }
}
