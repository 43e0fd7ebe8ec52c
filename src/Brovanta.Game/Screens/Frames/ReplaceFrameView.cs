/*
 * Lays out the shop dialog: a large framed picture with the frame's name, and the list of frames
 * below. ReplaceFrame supplies the picture on opening and calls Preview whenever the frame in the
 * middle changes.
 */
using Brovanta.Game.Screens.Lists;
using Brovanta.Game.Screens.Pictures;
using Brovanta.Game.Screens.Popups;

namespace Brovanta.Game.Screens.Frames;

public sealed class ReplaceFrameView : DialogView
{
    private const float PictureWidth = 480;

    private readonly Image frame;

    public ReplaceFrameView() : base("Frame.Title", 1400, 900, Tone.Pink)
    {
        Panel.Y = -50;
        Vellets = Add(new VelletCounter()).At(-345, 870);
        Picture = Body.AddImage(null, PictureWidth, PictureWidth * 4 / 3).At(0, 305);
        frame = Picture.AddFrame(0, PictureWidth);
        Name = Body.AddText("", Lettering.OnCream(54), 700).At(0, -110);
        List = Body.Add(new Tavolen(new Vector2(880, 500), 290, FrameTable.Count, () => new ReplaceFrameScrollViewCell())).At(0, -420);
    }

    public VelletCounter Vellets { get; }

    public Image Picture { get; }

    public CustomLocalizeString Name { get; }

    public Tavolen List { get; }

    public void Preview(int id)
    {
        frame.Art = FrameTable.ArtOf(id);
        Name.SetEntry($"Frame.Name{id}");
        // The frame and those on either side, cut at the ends: id 0 gives 0 and 1, id 4 gives 3, 4
        // and 5.
        var neighbours = Enumerable.Range(id - 1, 3).Where(near => near >= 0 && near < FrameTable.Count);
        // Keyed by the large frame's size, 560 by 720.
        Scene.Prefetch(neighbours.Select(near => new SpriteKey(FrameTable.ArtOf(near), frame.Size)));
    }
}
