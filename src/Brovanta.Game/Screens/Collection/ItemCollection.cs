/*
 * Draws one gallery tile, built once with all its parts and then switched between three states.
 * CollectionView makes a tile per picture and calls ShowItem on each refresh, which compares the
 * tile's id with the count of finished pictures. A tap opens the picture through WebviewCreate.
 */
using Brovanta.Game.Screens.Frames;
using Brovanta.Game.Screens.Pictures;
using Brovanta.Game.Services.Web;

namespace Brovanta.Game.Screens.Collection;

/// <summary>One picture of the gallery: finished, being coloured, or still locked.</summary>
public sealed class ItemCollection : Button
{
    private const float PictureWidth = 228;

    private readonly Image picture;
    private readonly Image frame;
    private readonly Node locked;

    public ItemCollection(int id)
    {
        (Id, Size) = (id, new Vector2(266, 334));
        locked = Face.AddPlate(Palette.Navy.WithAlpha(120), Size.X, Size.Y, 24);
        locked.AddIcon("lock", 100).At(0, 26);
        locked.AddLabel($"{id + 1}", Lettering.OnDark(46), 200).At(0, -70);
        picture = Face.AddImage(null, PictureWidth, PictureWidth * 4 / 3);
        frame = picture.AddFrame(0, PictureWidth);
        ObjectDone = picture.Add(new Badge("", Tone.Green, 64, 64)).At(106, -142);
        ObjectDone.AddIcon("check", 42);
        Bind(ShowInfo, id);
    }

    public int Id { get; }

    public Node ObjectDone { get; }

    public Node ObjectDraw => picture;

    public void ShowItem()
    {
        // With 5 pictures finished, ids 0 to 4 are done and can be tapped, id 5 shows its blank
        // art, and ids from 6 on are locked.
        Interactable = ObjectDone.Active = Id < PictureProgress.UnlockPicture;
        locked.Active = Id > PictureProgress.UnlockPicture;
        picture.Active = !locked.Active;
        frame.Art = FrameTable.ArtOf(FrameTable.Equipped);

        var art = locked.Active ? null : ObjectDone.Active ? PictureArt.Finished(Id) : PictureArt.Blank(Id);
        // Unchanged art ends the refresh here, so only a tile whose state moved on prefetches its
        // sprites again.
        if (Equals(art, picture.Art)) return;
        picture.Art = art;
        Scene.Prefetch(picture.Sprites);
    }

    private static void ShowInfo(int picture) => WebviewCreate.Instance.ShowPicture(picture);
}
