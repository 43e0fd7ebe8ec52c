using Brovanta.Game.Board.Looks;
using Brovanta.Game.Board.Rules;
using Brovanta.Game.Screens.Sound;

namespace Brovanta.Game.Board.Pieces;

public enum ActionType { MoveFromBottomToLane, MoveLaneToLane, MoveToFree }

/// <summary>One move of a piece: to a slot of a lane's stack, no earlier than a scene time.</summary>
public readonly record struct ActionCellHexa(ActionType Action, CellLane NewParent, int Slot, double StartTime);

/// <summary>One piece on the screen. The data changes at once; the piece follows by playing its moves one after another.</summary>
public sealed class CellHexa(PiecePool pool) : Graphic
{
    public const float TimeActionBottomToLane = 0.15f;
    public const float TimeActionFree = 0.3f;

    /// <summary>The height of a hop's arc, in world units.</summary>
    private const float Arc = 0.75f;

    private readonly Queue<ActionCellHexa> listAction = new();
    private ActionCellHexa? currentAction;
    private Vector3 slideFrom;
    private float timeMove;
    private SolidArt? art;

    /// <summary>How many pieces from the bottom of its stack it draws as one picture, itself first; -1 while the bottom one draws it.</summary>
    private int flat;

    public int ColorId { get; private set; }

    /// <summary>The lane in which it is shown, which lags behind the data while it has moves to play.</summary>
    public CellLane Lane { get; private set; } = null!;

    public int Slot { get; private set; }

    public bool IsBusy => currentAction is not null || listAction.Count > 0;

    public override SKRect Bounds => flat < 0 ? default : flat > 0 ? Lane.FlatBounds : OwnBounds;

    internal SolidArt? Art => art;

    /// <summary>The box of its own picture, without those that it may draw over it.</summary>
    internal SKRect OwnBounds => art is null ? default : SKRect.Inflate(base.Bounds, art.Overhang, art.Overhang);

    /// <summary>Queues a move. A piece on its way draws itself, even if its stack drew it until now.</summary>
    public void AddAction(ActionCellHexa action)
    {
        listAction.Enqueue(action);
        DrawsFlat(0, false);
    }

    public override void Draw(DrawContext context)
    {
        if (flat > 0) context.DrawFlat(Lane.Flat, Lane.FlatParts);
        else if (art is not null && flat == 0) context.DrawArt(art, Size);
    }

    /// <summary>Takes its part in its stack's picture: <paramref name="role"/> as <see cref="flat"/>.</summary>
    internal void DrawsFlat(int role, bool hasChanged)
    {
        if (role == flat && !(hasChanged && role > 0)) return;

        flat = role;
        Invalidate();
    }

    internal void Reset(int colorId, CellLane lane, int slot)
    {
        listAction.Clear();
        (ColorId, Lane, Slot, currentAction, Zoom, flat) = (colorId, lane, slot, null, 1, 0);
        Rest();
    }

    internal void Advance()
    {
        if (currentAction is null && listAction.TryPeek(out var next) && Scene.Time >= next.StartTime) Begin(listAction.Dequeue());
        if (currentAction is not { } action)
        {
            Rest();
            return;
        }

        timeMove += Scene.DeltaTime;
        var t = Math.Min(1, timeMove / action.Action switch
        {
            ActionType.MoveFromBottomToLane => TimeActionBottomToLane,
            ActionType.MoveLaneToLane => MoveStep.TimeActionLaneToLane,
            _ => TimeActionFree / 2,
        });

        if (t >= 1) End(action);
        else if (action.Action == ActionType.MoveLaneToLane) Hop(action, t);
        else if (action.Action == ActionType.MoveToFree) Zoom = 1 - t * t;
        else Show(action.NewParent, Vector3.Lerp(slideFrom, action.NewParent.GetPositionInLane(action.Slot), t));
    }

    private void Begin(ActionCellHexa action)
    {
        (currentAction, timeMove) = (action, 0);
        slideFrom = Position with { Z = action.NewParent.GetPositionInLane(action.Slot).Z };
        if (action.Action == ActionType.MoveLaneToLane) SoundController.Instance.PlaySoundKetHop();
    }

    private void End(ActionCellHexa action)
    {
        (Lane, Slot, currentAction) = (action.NewParent, action.Slot, null);
        Invalidate();
        if (action.Action == ActionType.MoveToFree) pool.Free(this);
        else Rest();
    }

    /// <summary>An arc and half a turn, end over end in the direction of travel.</summary>
    private void Hop(ActionCellHexa action, float t)
    {
        var (from, to) = (Lane.GetPositionInLane(Slot), action.NewParent.GetPositionInLane(action.Slot));
        var lift = 4 * t * (1 - t) * Arc * SolidArt.Camera.Rise * Lane.WorldScale;
        Show(Lane, (Vector3.Lerp(from, to, t) + new Vector3(0, lift, 0)) with { Z = Math.Min(from.Z, to.Z) - 2 - lift / 1000 });

        var way = action.NewParent.FirstPos - Lane.FirstPos;
        var axis = way == Vector2.Zero ? 0 : MathF.Round(float.RadiansToDegrees(MathF.Atan2(way.X, -way.Y)));
        var (angle, scale) = Lane.Picture;
        Change(ref art, new TumbleArt(ColorId, angle, axis, MathF.Round(180 * t / TumbleArt.TurnStep) * TumbleArt.TurnStep));
        Size = art!.Extent * scale;
    }

    private void Rest() => Show(Lane, Lane.GetPositionInLane(Slot));

    private void Show(CellLane lane, Vector3 position)
    {
        var (angle, scale) = lane.Picture;
        Change(ref art, pool.ArtOf(ColorId, angle % 60));
        Size = art!.Extent * scale;
        Position = position;
    }
}
