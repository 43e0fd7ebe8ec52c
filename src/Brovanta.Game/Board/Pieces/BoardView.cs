using Brovanta.Game.Board.Looks;
using Brovanta.Game.Board.Rules;

namespace Brovanta.Game.Board.Pieces;

/// <summary>A board and its tray as solid objects, drawn back to front.</summary>
public sealed class BoardView : Node
{
    /// <summary>How far ahead of a turning board its pictures are made, on other threads, so that a frame seldom waits for one.</summary>
    private const int DegreesAhead = 2;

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

    /// <summary>What the board will show over the next degrees of its turn, one way or the other.</summary>
    private HashSet<SpriteKey> PicturesAhead(int way)
    {
        var colours = Lanes.SelectMany(lane => lane.ListHexaObject).Select(piece => piece.ColorId).ToHashSet();
        var pictures = new HashSet<SpriteKey>();
        for (var step = 1; step <= DegreesAhead; step++)
        {
            var angle = ((Camera.PictureAngle + way * step) % 360 + 360) % 360;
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

        if (shownPose != (Camera.Angle, Camera.Size))
        {
            var turn = Camera.Angle - shownPose.Angle;
            shownPose = (Camera.Angle, Camera.Size);
            floor.FollowCamera();
            foreach (var lane in Lanes) lane.FollowCamera();
            if (turn != 0) Scene.Prefetch(PicturesAhead(Math.Sign(MathF.IEEERemainder(turn, 360))));
        }

        shadow.Active = Carried is not null;
        if (Carried is not null)
            (shadow.Position, shadow.Size) = (new Vector3(Carried.Foot, 0), ((SolidArt)shadow.Art!).Extent * Camera.Scale * 0.75f);
        Pool.Advance();
        Stage.SortChildrenByDepth();
    }
}
