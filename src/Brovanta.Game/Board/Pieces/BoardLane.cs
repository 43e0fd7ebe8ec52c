using Brovanta.Game.Board.Looks;
using Brovanta.Game.Board.Obstacles;
using Brovanta.Game.Board.Rules;

namespace Brovanta.Game.Board.Pieces;

/// <summary>One cell of the board, with what lies in its well and the obstacle over it.</summary>
public sealed class BoardLane : CellLane
{
    private const float UnlockTime = 0.86f;

    /// <summary>In front of every stack on the board, and behind the one in the player's hand.</summary>
    private const float MarkerDepth = -2000;

    /// <summary>How far up the screen the back edge of a cell's floor lies from its middle, in world units.</summary>
    private static readonly float CellBack = FloorArt.RimRadius * MathF.Sqrt(3) / 2 * SolidArt.Camera.Squash;

    /// <summary>Where a cell's index is shown, from its middle in world units: in its left corner, clear of a lock's number.</summary>
    private static readonly Vector2 IndexTagPlace = new(-0.27f, 0);

    private readonly BoardView board;
    private readonly Image well;
    private readonly Image overlay;
    private CellMarker? marker;
    private readonly Image? indexTag;
    private PlateLook? light;

    // What is shown of the obstacle, which follows the data only when the clear that hit it is seen.
    private TypeLane shownKind;
    private int shownLayers;
    private int coveredPieces;
    private bool isOpening;

    public BoardLane(Cell cell, Vector2 position, BoardView board) : base(cell, board.Pool)
    {
        (this.board, FirstPos) = (board, position);
        well = Add(new Image(null));
        overlay = board.Stage.Add(new Image(null));
        if (board.ShowsIndexes) indexTag = AddIndexTag(board.Stage, cell.Index, board.Camera.RestScale);
        Rebuild();
    }

    public override float WorldScale => board.Camera.Scale;

    public override float BoardAngle => board.Camera.Angle;

    public override (float Angle, float Scale) Picture => (board.Camera.PictureAngle, board.Camera.PictureScale);

    /// <summary>The button of a cell that opens for an advertisement.</summary>
    public Button? WatchButton => shownKind == TypeLane.WATCH ? marker : null;

    /// <summary>A light in the well, in place of its own look; null for none.</summary>
    public PlateLook? Light
    {
        get => light;
        set
        {
            if (light == value) return;
            light = value;
            FollowCamera();
        }
    }

    /// <summary>Shows the cell as its data has it now, with no animation.</summary>
    public void Rebuild()
    {
        shownKind = Cell.TypeLane;
        shownLayers = Cell.Obstacle.IsWornByClears ? Cell.Layers : 0;
        coveredPieces = Cell.DataCell.Sum(group => group.CountColor);
        marker?.Destroy();
        marker = ObstacleKinds.Of(shownKind).HasBadge ? board.Stage.Add(new CellMarker(Cell, board.Camera.RestScale)) : null;
        FollowCamera();
        Show();
    }

    /// <summary>Shows that a layer of ice or a board has gone, when the clear that caused it is seen.</summary>
    public void BreakObstacle(int layersLeft, float delay) => this.After(delay, () =>
    {
        // A later move's hit can be seen before an earlier one's.
        if (shownKind == TypeLane.DEFAULT) return;

        board.Effects.Break(shownKind, GetPositionInLane(Obstacle.Of(shownKind).HoldsStack ? coveredPieces : 1).AsVector2());
        shownLayers = Math.Min(shownLayers, layersLeft);
        if (shownLayers == 0) shownKind = TypeLane.DEFAULT;
        FollowCamera();
    });

    /// <summary>Tears off the tufts of the pieces that are gone from a grass cell, when they are seen to go.</summary>
    public void TearGrass(float delay)
    {
        var piecesLeft = ListHexaObject.Count;
        if (shownKind != TypeLane.GRASS) return;

        this.After(delay, () =>
        {
            board.Effects.Break(TypeLane.GRASS, GetPositionInLane(piecesLeft).AsVector2());
            coveredPieces = Math.Min(coveredPieces, piecesLeft);
            if (piecesLeft == 0 && Cell.TypeLane != TypeLane.GRASS) shownKind = TypeLane.DEFAULT;
            FollowCamera();
        });
    }

    /// <summary>Springs the lock. The cell stays closed until that has been seen.</summary>
    public void UnlockToDefault()
    {
        if (isOpening) return;

        isOpening = true;
        marker?.SpringOpen(UnlockTime);
        this.After(UnlockTime, Open);
    }

    public void Open()
    {
        Cell.SetDefaultLane();
        board.Effects.Sparkle(Foot);
        Rebuild();
    }

    internal void FollowCamera()
    {
        var (place, (angle, scale)) = (board.Camera.ToScreen(FirstPos), Picture);
        this.At(place.X, place.Y);
        var (wellArt, overlayArt) = ArtsAt(angle);
        Fit(well, wellArt, scale);
        Fit(overlay, overlayArt, scale);
        overlay.Position = new Vector3(place, place.Y - 1.5f);

        PlaceMarker();

        // The editor names each cell at its front edge, over everything, so that no stack hides which cell is which.
        if (indexTag is not null)
            (indexTag.Position, indexTag.Zoom) = (new Vector3(place + IndexTagPlace * WorldScale, MarkerDepth - 1000 + place.Y),
                WorldScale / board.Camera.RestScale);
    }

    /// <summary>
    /// Puts a lock's number or a watch cell's offer over its cell, or lifted just clear of the stacks and badges in front
    /// that would reach into it: it is drawn over everything, so nothing hides it, and so it may cover nothing nearer nor
    /// take a press aimed at it. Where the lift would take it past the back of its cell, over the cell behind, it shows its
    /// low form instead. Returns whether it changed, as a badge further back may then have to follow.
    /// </summary>
    internal bool PlaceMarker()
    {
        if (marker is null) return false;

        var place = board.Camera.ToScreen(FirstPos);
        var back = place.Y + CellBack * WorldScale;
        var (low, bottom) = (false, ClearBottom(place, marker.ExtentOf(false) * WorldScale));
        if (bottom + marker.ExtentOf(false).Y * WorldScale > back) (low, bottom) = (true, ClearBottom(place, marker.ExtentOf(true) * WorldScale));

        // By whole pixels, so that its number stays as sharp as it is at rest.
        var size = marker.ExtentOf(low) * WorldScale;
        var (rest, pixel) = (place.Y - size.Y / 2, 1 / Scene.Viewport.Scale);
        var lift = MathF.Ceiling((bottom - rest) / pixel - 0.01f) * pixel;
        var (position, zoom) = (new Vector3(place.X, place.Y + lift, MarkerDepth + place.Y), WorldScale / board.Camera.RestScale);
        if (marker.Position == position && marker.Zoom == zoom && marker.IsLow == low) return false;

        (marker.Position, marker.Zoom, marker.IsLow) = (position, zoom, low);
        return true;
    }

    /// <summary>How far up the screen a badge of that size must stand, at the least, to be clear of what stands in front.</summary>
    private float ClearBottom(Vector2 place, Vector2 size)
    {
        var bottom = place.Y - size.Y / 2;
        for (var lifted = true; lifted;)
        {
            lifted = false;
            for (var i = 0; i < board.Lanes.Count; i++)
            {
                var lane = board.Lanes[i];
                if (lane.Foot.Y >= place.Y || lane.Covering() is not var (left, low, right, top)) continue;
                if (right <= place.X - size.X / 2 || left >= place.X + size.X / 2 || top <= bottom || low >= bottom + size.Y) continue;

                (bottom, lifted) = (top, true);
            }
        }

        return bottom;
    }

    /// <summary>What the cell shows that a badge further back must keep clear of: its stack, or its own badge.</summary>
    private (float Left, float Bottom, float Right, float Top)? Covering()
    {
        if (marker is not null)
        {
            var half = marker.Extent * WorldScale / 2;
            return (marker.X - half.X, marker.Y - half.Y, marker.X + half.X, marker.Y + half.Y);
        }

        return ListHexaObject.Count > 0 ? Outline : null;
    }

    /// <summary>The pictures of the well and of the obstacle over it, at a picture angle of the board, at a scale.</summary>
    internal IEnumerable<SpriteKey> PicturesAt(float angle, float scale)
    {
        var (wellArt, overlayArt) = ArtsAt(angle);
        if (wellArt is not null) yield return new SpriteKey(wellArt, wellArt.Extent * scale);
        if (overlayArt is not null) yield return new SpriteKey(overlayArt, overlayArt.Extent * scale);
    }

    private (SolidArt? Well, SolidArt? Overlay) ArtsAt(float angle)
    {
        var kind = ObstacleKinds.Of(shownKind);
        var look = kind.Well ?? light;
        var overlayArt = kind.Overlay(new ObstacleSight(shownLayers, DrawnHeight(coveredPieces), angle));
        return (look is null ? null : new WellArt(look, angle % 60), overlayArt);
    }

    private static Image AddIndexTag(Node stage, int index, float scale)
    {
        var tag = stage.AddPlate(Palette.Navy.WithAlpha(210), 0.28f * scale, 0.17f * scale, 0.05f * scale);
        tag.AddLabel($"{index}", Lettering.OnDark(0.13f * scale) with { IsLiteral = true }, 0.26f * scale);
        return tag;
    }

    private static void Fit(Image image, SolidArt? art, float scale) => (image.Art, image.Size) = (art, (art?.Extent ?? default) * scale);
}
