using Brovanta.Game.Screens.Frames;
using Brovanta.Game.Services.Web;
using Brovanta.Game.Theme.Shapes;

namespace Brovanta.Game.Screens.Pictures;

/// <summary>A picture in its frame, coloured as far as the player has come, with a badge on the region being filled.</summary>
public sealed class PictureDraw : Node
{
    private readonly Image below, filling, above, frame;
    private readonly Node padlock;
    private readonly Badge countFill;
    private readonly float scale;
    private int shownRegion = int.MaxValue;

    /// <param name="isCard">A card of the home screen offers its page once it is finished.</param>
    public PictureDraw(int id, float width, bool isCard = false)
    {
        (Template, scale) = (PictureTemplate.Get(id), width / PictureSheet.Width);
        Size = new Vector2(PictureSheet.Width, PictureSheet.Height) * scale;
        this.AddPlate(Palette.Shadow, Size.X + 92 * scale, Size.Y + 92 * scale).At(0, -22 * scale);
        (below, filling, above) = (Add(new Image(null) { Size = Size }), Add(new Image(null)), Add(new Image(null) { Size = Size }));
        padlock = Add(new Solid(Palette.Navy.WithAlpha(170)) { Size = Size });
        padlock.AddIcon("lock", 200 * scale);
        frame = this.AddFrame(0, width);
        var title = this.AddImage(new SlabArt(Tone.Purple), 440 * scale, 92 * scale).At(0, Size.Y / 2 + 48 * scale);
        TextName = title.AddText($"Picture.Name{id + 1}", Lettering.Outlined(48 * scale, Tone.Purple), 400 * scale);
        // The brush tells the region's share from the whole picture's, which the bars under the picture show.
        countFill = Add(new Badge("", Tone.Navy, 172, 62));
        countFill.AddIcon("brush-glyph", 46).At(-54, 1);
        (countFill.Label.X, countFill.Label.Size) = (20, new Vector2(110, countFill.Label.Size.Y));
        if (!isCard) return;

        ButtonInfo = this.AddIconButton(Tone.Blue, "info", 84).At(Size.X / 2 - 56, 62 - Size.Y / 2);
        ButtonInfo.Bind(ShowInfo);
    }

    public PictureTemplate Template { get; }

    public int IdPicture => Template.Id;

    public int MaxPoint => Template.MaxPoint;

    public IReadOnlyList<ItemDraw> Items => Template.Items;

    public int CurrentPoint { get; private set; }

    public bool IsFull => CurrentPoint >= MaxPoint;

    public Label TextName { get; }

    public Button? ButtonInfo { get; }

    public Node Lock => padlock;

    public Node CountFill => countFill;

    public Label TextCountFill => countFill.Label;

    /// <summary>The region being filled; none in a full picture.</summary>
    public ItemDraw? Region => shownRegion < Items.Count ? Items[shownRegion] : null;

    /// <summary>Where the sweep of the colouring has come to.</summary>
    public Vector3 MarkerPosition => Region is { } region ? Local(region.MarkerAt(filling.FillAmount)) : default;

    /// <summary>Draws it from the stored progress, in the equipped frame.</summary>
    public void Show()
    {
        padlock.Active = IdPicture > PictureProgress.UnlockPicture;
        frame.Art = FrameTable.ArtOf(FrameTable.Equipped);
        SetDraw(padlock.Active ? 0 : PictureProgress.PointsOf(IdPicture));
        ButtonInfo?.Active = IsFull;
        Scene.Prefetch(Subtree().OfType<Graphic>().SelectMany(graphic => graphic.Sprites));
    }

    public void ShowInfo() => WebviewCreate.Instance.ShowPicture(IdPicture);

    /// <param name="fraction">The share of the next point that has been painted.</param>
    public void SetDraw(int points, float fraction = 0)
    {
        CurrentPoint = points;
        if (Region is null || points >= Region.CheckPoint || points < Region.CheckPoint - Region.TotalPoint)
            ShowRegion(Template.RegionAt(points));
        countFill.Active = Region is not null && !padlock.Active;
        if (Region is not { } region) return;

        var done = points + region.TotalPoint - region.CheckPoint;
        filling.FillAmount = (done + fraction) / region.TotalPoint;
        countFill.Label.Text = $"{done * 100 / region.TotalPoint}%";
    }

    /// <summary>Has the next region's layers drawn ahead, so that colouring does not stall when it gets there.</summary>
    public void PrefetchNextRegion()
    {
        if (Region is not null) Scene.Prefetch(LayersAt(shownRegion + 1).Where(layer => layer.Art is not null));
    }

    private void ShowRegion(int index)
    {
        shownRegion = index;
        foreach (var (image, layer) in ((Image[])[below, filling, above]).Zip(LayersAt(index)))
            (image.Art, image.Size) = (layer.Art, layer.Size);
        if (Region is not { } region) return;

        filling.Position = Local(new Vector2(region.Box.Left + region.Box.Right, region.Box.Top + region.Box.Bottom) / 2);
        filling.FillOrigin = region.Origin;
        var inside = new Vector2(80, 70);
        var badge = new Vector2(region.PointShowDrawPercent.X, region.PointShowDrawPercent.Y);
        countFill.Position = Local(Vector2.Clamp(badge, inside, Size / scale - inside));
    }

    /// <summary>What lies under the region being filled, its own colours, and the line art over it.</summary>
    private SpriteKey[] LayersAt(int index)
    {
        if (index >= Items.Count) return [new(PictureArt.Finished(IdPicture), Size), default, default];

        var box = Items[index].Box;
        return
        [
            new(new PictureArt(IdPicture, ..(index + 1), index), Size),
            new(new PictureArt(IdPicture, index..(index + 1), index + 1) { Crop = box }, new Vector2(box.Width, box.Height) * scale),
            new(new PictureArt(IdPicture, (index + 1).., 0), Size),
        ];
    }

    private Vector3 Local(Vector2 inDrawing) => new(inDrawing.X * scale - Size.X / 2, Size.Y / 2 - inDrawing.Y * scale, 0);
}
