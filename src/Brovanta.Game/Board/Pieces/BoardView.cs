using Brovanta.Game.Board.Looks;
using Brovanta.Game.Board.Rules;

namespace Brovanta.Game.Board.Pieces;

/// <summary>A board and its tray as solid objects, drawn back to front.</summary>
public sealed class BoardView : Node
{
    /// <summary>How many whole degrees ahead of a turning board its pictures are made, on other threads, so that a frame seldom waits for one.</summary>
    private const int DegreesAhead = 2;

    /// <summary>How many frames ahead, at the speed of the last one, the pictures of a fast turn are made.</summary>
    private const int FramesAhead = 2;

    /// <summary>How many stacks begin to be drawn as one picture in a frame, so that a board coming to rest spreads the work.</summary>
    private const int StacksFlattenedPerFrame = 12;

    private readonly BoardFloor floor;
    private readonly Node lanes;
    private readonly Node trayPlate;
    private readonly Image shadow;
    private BoardShape? shape;
    private (float Angle, float Size) shownPose;

    public BoardView()
    {
        trayPlate = this.AddPlate(Palette.Navy.WithAlpha(70), 900, 230, 64).At(0, SlotLane.TrayY + 22);
        floor = Add(new BoardFloor(Camera));
        lanes = this.AddGroup();
        shadow = Add(new Image(new WellArt(PlateLook.Shadow, 0))).Hidden();
        Stage = this.AddGroup();
        Effects = Add(new BoardEffects());
        Pool = new PiecePool(Stage);
        this.EveryFrame(Advance);
    }

    public BoardCamera Camera { get; } = new();

    /// <summary>The parent of all that stands on the board; its children are kept in order of depth.</summary>
    public Node Stage { get; }

    public BoardEffects Effects { get; }

    public PiecePool Pool { get; }

    /// <summary>The cells, row by row.</summary>
    public IReadOnlyList<BoardLane> Lanes { get; private set; } = [];

    public IReadOnlyList<SlotLane> Slots { get; private set; } = [];

    /// <summary>Whether each cell shows its index, as the level editor's do.</summary>
    public bool ShowsIndexes { get; init; }

    /// <summary>The stack in the player's hand, which casts a shadow.</summary>
    public CellLane? Carried { get; set; }

    /// <summary>Whether anything is still on its way.</summary>
    public bool IsBusy => Effects.IsBusy || Pool.InUse.Any(piece => piece.IsBusy);

    public BoardLane this[Cell cell] => Lanes.First(lane => lane.Cell == cell);

    /// <summary>Takes down the former board and builds this one, with its tray if it has one.</summary>
    public void Show(HexBoard board, Tray? tray)
    {
        Pool.FreeAll();
        Effects.Clear();
        lanes.DestroyChildren();
        Stage.DestroyChildren();
        Camera.Fit(shape = board.Shape);
        floor.Show(shape);
        (Carried, trayPlate.Active, shownPose) = (null, tray is not null, default);
        Lanes = [.. board.Cells.Select(cell => lanes.Add(new BoardLane(cell, shape.PositionOf(cell.Index), this)))];
        Slots = [.. (tray?.Slots ?? []).Select(slot => lanes.Add(new SlotLane(slot, Pool, Camera)))];
        Advance();
    }

    /// <summary>The cell whose stack, or bare top, is seen at a point of the screen.</summary>
    public BoardLane? Pick(Vector2 point) => Lanes.Where(lane => lane.Covers(point)).MinBy(lane => lane.Foot.Y);

    /// <summary>
    /// What the board will show over its next degrees, and in the next frames if it goes on turning as fast as in the last:
    /// a quick drag skips degrees, and would find none of its pictures made.
    /// </summary>
    private HashSet<SpriteKey> PicturesAhead(float turn)
    {
        var way = Math.Sign(turn);
        var angles = Enumerable.Range(1, DegreesAhead).Select(step => Camera.PictureAngle + way * step)
            .Concat(Enumerable.Range(1, FramesAhead).Select(frames => MathF.Round(Camera.Angle + frames * turn)))
            .Select(angle => (angle % 360 + 360) % 360).ToHashSet();
        var colours = Lanes.SelectMany(lane => lane.ListHexaObject).Select(piece => piece.ColorId).ToHashSet();
        var pictures = new HashSet<SpriteKey>();
        foreach (var angle in angles)
        {
            var scale = Camera.PictureScaleAt(angle);
            foreach (var colour in colours)
            {
                var piece = Pool.ArtOf(colour, angle % 60);
                pictures.Add(new SpriteKey(piece, piece.Extent * scale));
            }

            pictures.Add(floor.CellPictureAt(angle));
            foreach (var lane in Lanes) pictures.UnionWith(lane.PicturesAt(angle, scale));
        }

        return pictures;
    }

    private void Advance()
    {
        if (shape is null) return;

        var isStill = shownPose == (Camera.Angle, Camera.Size);
        if (!isStill)
        {
            var (turn, isNew) = (Camera.Angle - shownPose.Angle, shownPose == default);
            shownPose = (Camera.Angle, Camera.Size);
            floor.FollowCamera(isTurning: !isNew);
            foreach (var lane in Lanes) lane.FollowCamera();
            if (turn != 0) Scene.Prefetch(PicturesAhead(MathF.IEEERemainder(turn, 360)));
        }
        else if (floor.AwaitsRest) floor.FollowCamera();

        shadow.Active = Carried is not null;
        if (Carried is not null)
            (shadow.Position, shadow.Size) = (new Vector3(Carried.Foot, 0), ((SolidArt)shadow.Art!).Extent * Camera.Scale * 0.75f);
        Pool.Advance();

        // Stacks grow and shrink in front of the locks and watch cells, whose badges keep clear of them and of each other.
        for (var moved = true; moved;)
        {
            moved = false;
            for (var i = 0; i < Lanes.Count; i++) moved |= Lanes[i].PlaceMarker();
        }

        var starts = StacksFlattenedPerFrame;
        for (var i = 0; i < Lanes.Count + Slots.Count; i++)
            if ((i < Lanes.Count ? Lanes[i] : (CellLane)Slots[i - Lanes.Count]).Flatten(isStill, starts > 0)) starts--;
        Stage.SortChildrenByDepth();
    }
}
