using Brovanta.Game.Screens.Lists;
using Brovanta.Game.Screens.Pictures;
using Brovanta.Game.Screens.Popups;

namespace Brovanta.Game.Screens.Collection;

public sealed class CollectionView : PopupView
{
    // Three whole rows of pictures rest in the gallery's window, none of them cut by its edge.
    private const float RowPitch = 362;

    public CollectionView() : base(Cover.None)
    {
        this.AddText("Collection.Title", Lettering.Outlined(64), 380).At(60, 870);
        Close = this.AddCloseButton().At(330, 872);
        Progress = Add(new ProgressBar(640, 64)).At(24, 755);
        this.AddIcon("collection", 116).At(-306, 757);
        Milestones = Add(new Tavolen(new Vector2(940, 290), 310, CollectionReward.All.Count, () => new MilestoneScrollViewCell()));
        Milestones.At(0, 545).KeepsNextArrow = true;

        // The gallery ends above the raised tab of the tab bar, so that no picture can rest under it.
        this.AddPlate(Palette.Well, 1030, 1118, 48).At(0, -179);
        var gallery = Add(new ScrollView(new Vector2(1030, 1094))).At(0, -181);
        var grid = gallery.Content.AddGroup();
        Tiles = [.. Enumerable.Range(0, PictureTemplate.Count).Select(id => grid.Add(new ItemCollection(id)))];
        gallery.ContentLength = grid.ArrangeGrid(3, new Vector2(330, RowPitch)) + 50;
        grid.Y = -gallery.ContentLength / 2 + 15;
    }

    public Button Close { get; }

    public ProgressBar Progress { get; }

    public Tavolen Milestones { get; }

    public IReadOnlyList<ItemCollection> Tiles { get; }

    public void Refresh()
    {
        var finished = PictureProgress.UnlockPicture;
        (Progress.FillAmount, Progress.Label.Text) = ((float)finished / Tiles.Count, $"{finished}/{Tiles.Count}");
        foreach (var tile in Tiles) tile.ShowItem();
        Milestones.UpdateContents();
    }
}
