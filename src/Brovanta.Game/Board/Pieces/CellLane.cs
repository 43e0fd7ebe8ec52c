using Brovanta.Game.Board.Looks;
using Brovanta.Game.Board.Rules;

namespace Brovanta.Game.Board.Pieces;

/// <summary>Shows the stack of one cell of the board, or of one slot of the tray.</summary>
public abstract class CellLane(Cell cell, PiecePool pool) : Node
{
    private const float ReturnTime = 0.1f;

    /// <summary>How high a carried stack floats above its shadow, in world units.</summary>
    private const float CarryHeight = 0.3f;

    /// <summary>Far in front of every stack that stands on the board.</summary>
    private const float CarriedDepth = -3000;

    /// <summary>
    /// A taller stack is drawn this tall, its pieces closer together, so that a cell behind it shows its back half. Without
    /// that, a free cell could hide behind a stack and the board would look full.
    /// </summary>
    public const int TallestDrawn = 7;

    private readonly Node mover = new();
    private readonly List<(Art Art, Vector2 Size, SKPoint Centre)> flatParts = [];
    private float lift;
    private int flatSignature;

    public Cell Cell => cell;

    public TypeLane TypeLane => cell.TypeLane;

    public IReadOnlyList<DataHexa> DataCell => cell.DataCell;

    /// <summary>The piece objects, bottom first, in the order that they will have once their moves are played.</summary>
    public List<CellHexa> ListHexaObject { get; } = [];

    /// <summary>Where it lies on the board, in world units.</summary>
    public Vector2 FirstPos { get; protected init; }

    /// <summary>The point of the screen that the stack stands on.</summary>
    public Vector2 Foot => Position.AsVector2() + Offset;

    public bool IsCarried { get; private set; }

    /// <summary>Screen units to the world unit.</summary>
    public abstract float WorldScale { get; }

    public abstract float BoardAngle { get; }

    /// <summary>The turn and scale at which its pieces are pictured, in steps that pictures can be reused for.</summary>
    public abstract (float Angle, float Scale) Picture { get; }

    /// <summary>How far the stack is from its place, on the screen.</summary>
    protected Vector2 Offset { get; set; }

    /// <summary>Owns the tween that moves the stack, apart from whatever else runs on the lane.</summary>
    protected Node Mover => mover;

    private float PieceHeight => PieceArt.Thickness * SolidArt.Camera.Rise * WorldScale;

    /// <summary>How far apart the pieces are drawn, as a share of their thickness.</summary>
    private float Spacing => SpacingFor(ListHexaObject.Count);

    /// <summary>How many pieces' thickness a stack of so many takes up on the screen.</summary>
    public static int DrawnHeight(int pieces) => Math.Min(pieces, TallestDrawn);

    /// <summary>The height on the screen of so many pieces laid one on another.</summary>
    public float ThicknessOf(int pieces) => pieces * PieceHeight;

    /// <summary>Where the piece in a slot of the stack is on the screen, with its depth.</summary>
    public Vector3 GetPositionInLane(int index) => new(
        Foot.X,
        Foot.Y + (index * Spacing + 0.5f) * PieceHeight + lift * CarryHeight * SolidArt.Camera.Rise * WorldScale,
        (lift > 0 ? CarriedDepth : Foot.Y) - index * 0.02f);

    /// <summary>The box on the screen that the stack is seen in, from the front of its bottom piece to the top of its top one.</summary>
    public (float Left, float Bottom, float Right, float Top) Outline
    {
        get
        {
            var (half, rim) = (PieceArt.Radius * WorldScale, PieceArt.Radius * WorldScale * SolidArt.Camera.Squash);
            var height = DrawnHeight(ListHexaObject.Count) * PieceHeight;
            return (Foot.X - half, Foot.Y - rim, Foot.X + half, Foot.Y + height + rim);
        }
    }

    /// <summary>Whether a point of the screen lies on the stack as it is seen, or on the bare cell.</summary>
    public bool Covers(Vector2 point)
    {
        var local = point - Foot;
        local.Y -= Math.Clamp(local.Y, 0, DrawnHeight(ListHexaObject.Count) * PieceHeight);
        return (local / new Vector2(1, SolidArt.Camera.Squash)).Length() <= PieceArt.Radius * WorldScale;
    }

    /// <summary>The picture in which the bottom piece draws those at rest above it.</summary>
    internal FlatPicture Flat { get; } = new();

    /// <summary>The pieces at rest from the bottom up, around the bottom one, as it draws them.</summary>
    internal IReadOnlyList<(Art Art, Vector2 Size, SKPoint Centre)> FlatParts => flatParts;

    /// <summary>The box of <see cref="FlatParts"/>, around the bottom piece.</summary>
    internal SKRect FlatBounds { get; private set; }

    /// <summary>Builds the piece objects anew from the data.</summary>
    public void Show()
    {
        ListHexaObject.ForEach(pool.Free);
        ListHexaObject.Clear();
        foreach (var group in cell.DataCell)
            for (var i = 0; i < group.CountColor; i++) ListHexaObject.Add(pool.GetACellHexa(group.ColorId, this, ListHexaObject.Count));
    }

    /// <summary>Takes the top pieces of another lane, the topmost first, each with a move of its own.</summary>
    public void MoveHexaTop(CellLane from, int count, float delay)
    {
        for (var i = 0; i < count; i++) Receive(from.Pop(), ActionType.MoveLaneToLane, delay + i * MoveStep.TimePerHexa);
    }

    /// <summary>Takes the whole stack of a tray slot, which slides in.</summary>
    public void TakeStack(CellLane slot)
    {
        foreach (var piece in slot.ListHexaObject) Receive(piece, ActionType.MoveFromBottomToLane, 0);
        slot.ListHexaObject.Clear();
    }

    public void MoveObjectHexaToFree(int count, float delay)
    {
        for (var i = 0; i < count; i++)
            Pop().AddAction(new ActionCellHexa(ActionType.MoveToFree, this, ListHexaObject.Count, Scene.Time + delay));
    }

    public void MoveUpWhenTouch()
    {
        mover.StopTweens();
        (IsCarried, lift) = (true, 0.01f);
        mover.TweenValue(lift, 1, ReturnTime, Ease.Linear, value => lift = value);
    }

    public void CarryTo(Vector2 foot) => Offset = foot - Position.AsVector2();

    public void MoveBackCell()
    {
        var (offset, height) = (Offset, lift);
        mover.StopTweens();
        IsCarried = false;
        mover.TweenValue(1, 0, ReturnTime, Ease.Linear, share => (Offset, lift) = (offset * share, height * share));
    }

    /// <summary>Puts the stack back in its place at once.</summary>
    public void Settle()
    {
        mover.StopTweens();
        (IsCarried, Offset, lift) = (false, default, 0);
    }

    /// <summary>
    /// Lets the bottom piece draw the pieces at rest above it as one picture, when the stack stands still; a turning board or
    /// a stack on the move shows each piece apart. Returns whether it did so anew.
    /// </summary>
    internal bool Flatten(bool isStill, bool mayStart)
    {
        var count = 0;
        if (isStill && !IsCarried && lift == 0 && Offset == default)
        {
            while (count < ListHexaObject.Count && ListHexaObject[count] is { IsBusy: false, Art: not null } piece
                   && piece.Lane == this && piece.Slot == count) count++;
        }

        var wasFlat = flatParts.Count > 0;
        if (count < 2 || (!wasFlat && !mayStart)) count = 0;

        flatParts.Clear();
        var (signature, bounds) = (new HashCode(), SKRect.Empty);
        for (var i = 0; i < count; i++)
        {
            var (piece, bottom) = (ListHexaObject[i], ListHexaObject[0].Position);
            (Art Art, Vector2 Size, SKPoint Centre) part =
                (piece.Art!, piece.Size, new SKPoint(piece.Position.X - bottom.X, bottom.Y - piece.Position.Y));
            flatParts.Add(part);
            signature.Add(part);
            var box = piece.OwnBounds;
            box.Offset(part.Centre);
            bounds = i == 0 ? box : SKRect.Union(bounds, box);
        }

        FlatBounds = bounds;
        var hasChanged = signature.ToHashCode() != flatSignature;
        flatSignature = signature.ToHashCode();
        for (var i = 0; i < ListHexaObject.Count; i++) ListHexaObject[i].DrawsFlat(i >= count ? 0 : i == 0 ? count : -1, hasChanged);
        if (count == 0) Flat.Dispose();
        return count > 0 && !wasFlat;
    }

    private static float SpacingFor(int pieces) => pieces <= TallestDrawn ? 1 : (TallestDrawn - 1f) / (pieces - 1);

    private CellHexa Pop()
    {
        var top = ListHexaObject[^1];
        ListHexaObject.RemoveAt(ListHexaObject.Count - 1);
        return top;
    }

    private void Receive(CellHexa piece, ActionType action, float delay)
    {
        piece.AddAction(new ActionCellHexa(action, this, ListHexaObject.Count, Scene.Time + delay));
        ListHexaObject.Add(piece);
    }
}
