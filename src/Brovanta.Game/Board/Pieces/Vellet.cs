using Brovanta.Game.Board.Looks;

namespace Brovanta.Game.Board.Pieces;

/// <summary>The score flyer: one piece that rises out of a cleared group and tumbles to the score bar.</summary>
public sealed class Vellet : Graphic
{
    private const float RiseTime = CellHexa.TimeActionFree * 0.95f;
    private const float FlightTime = 0.7f;
    private const float Swell = 1.15f;
    private const float LandedScale = 130;
    private const int RisePieces = 10;

    private readonly BoardEffects effects;
    private Matrix4x4 pose;
    private int colorId;

    public Vellet(BoardEffects effects) => (this.effects, Active) = (effects, false);

    public override void Draw(DrawContext context) => PieceArt.DrawPiece(context.Canvas, pose, colorId);

    /// <param name="top">The top piece of the cleared group: the flyer rises from where it stands as the group goes, which on a
    /// tall stack is not where a stack of the remaining height would have it.</param>
    public void ShowEffect1(CellLane lane, CellHexa top, int color, float delay, Node target, Action landed)
    {
        (colorId, Active, Opacity) = (color, true, 0);
        this.After(delay, () =>
        {
            var from = top.Position.AsVector2();
            var peak = from + new Vector2(0, lane.ThicknessOf(RisePieces));
            var scale = lane.WorldScale;
            effects.Sparkle(from);
            this.TweenValue(0, 1, RiseTime, Ease.OutQuad, t =>
                Show(Vector2.Lerp(from, peak, t), scale * float.Lerp(1, Swell, t), t / 2))
                .Then(() => Fly(peak, target.WorldPosition.AsVector2(), scale * Swell, landed));
        });
    }

    private void Fly(Vector2 from, Vector2 to, float scale, Action landed) =>
        this.TweenValue(0, 1, FlightTime, Ease.InQuad, t =>
                Show(Vector2.Lerp(from, to, t), float.Lerp(scale, LandedScale, t), 0.5f + 1.5f * t))
            .Then(() =>
            {
                Active = false;
                landed();
            });

    private void Show(Vector2 at, float scale, float halfTurns)
    {
        pose = Matrix4x4.CreateRotationY(halfTurns * MathF.PI) * SolidArt.Camera.ToCanvas(0, scale);
        (Position, Size, Opacity) = (new Vector3(at, 0), new Vector2(0.88f * scale), 1);
        Invalidate();
    }
}
