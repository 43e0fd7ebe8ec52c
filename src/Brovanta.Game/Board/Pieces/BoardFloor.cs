using Brovanta.Game.Board.Looks;
using Brovanta.Game.Board.Rules;

namespace Brovanta.Game.Board.Pieces;

/// <summary>
/// The slab under the board. At rest it is one picture. While the board turns, every frame shows it at a new angle, and
/// filling every cell's hexagons anew took most of such a frame: so the rim is filled as one outline, and each cell is
/// stamped from one picture.
/// </summary>
public sealed class BoardFloor(BoardCamera camera) : Graphic
{
    private readonly SKPath rim = new();
    private SKPath outline = new();
    private BoardShape? shape;
    private Vector2[] cells = [];
    private SolidArt? art;
    private Vector2 cellSize;

    public override IEnumerable<SpriteKey> Sprites => art is SlabArt ? [new SpriteKey(art, Size)] : [];

    /// <summary>Takes the shape of a new board.</summary>
    public void Show(BoardShape shape)
    {
        this.shape = shape;
        cells = [.. shape.Indexes.Select(index => shape.PositionOf(index) - camera.Middle)];
        outline.Dispose();
        outline = FloorArt.Rim(shape, camera.Middle);
        FollowCamera();
    }

    /// <summary>
    /// Whether it still shows the turning look on a board that has come to rest at a sixth of a turn, where the whole slab
    /// belongs.
    /// </summary>
    public bool AwaitsRest => art is FloorArt && camera.Angle % 60 == 0;

    /// <summary>
    /// Follows the board as it turns. A board turning through a sixth of a turn stays stamped cell by cell: picturing the
    /// whole slab for the one frame that passes there would be the slowest frame of the turn.
    /// </summary>
    public void FollowCamera(bool isTurning = false)
    {
        if (shape is null) return;

        var angle = camera.PictureAngle;
        var isTurned = isTurning || camera.Angle % 60 != 0;
        Change(ref art, isTurned ? new FloorArt(angle % 60) : new SlabArt(shape, camera.Middle, camera.Reach, camera.Angle));
        cellSize = art!.Extent * camera.PictureScale;
        Size = new Vector2(2 * camera.Reach, 2 * camera.Reach * SolidArt.Camera.Squash + 0.5f) * camera.Scale;
        Position = new Vector3(camera.ToScreen(camera.Middle), 0);
        Invalidate();
    }

    /// <summary>The picture of a cell of the turning slab, at a picture angle of the board.</summary>
    public SpriteKey CellPictureAt(float angle)
    {
        var cell = new FloorArt(angle % 60);
        return new SpriteKey(cell, cell.Extent * camera.PictureScaleAt(angle));
    }

    public override void Draw(DrawContext context)
    {
        if (art is SlabArt slab) context.DrawArt(slab, Size);
        if (art is not FloorArt cell) return;

        var (canvas, plane) = (context.Canvas, Prism.Plane(SolidArt.Camera.ToCanvas(camera.Angle, camera.Scale), 0));
        outline.Transform(plane, rim);
        FloorArt.DrawRim(canvas, rim, camera.Scale, context.Fill);

        // A frame may paint only part of the board again.
        var shown = canvas.LocalClipBounds;
        shown.Inflate(cellSize.X, cellSize.Y);
        foreach (var at in cells)
        {
            var centre = plane.MapPoint(at.X, at.Y);
            if (shown.Contains(centre)) context.DrawArt(cell, cellSize, centre);
        }
    }
}
