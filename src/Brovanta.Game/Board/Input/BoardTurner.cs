using Brovanta.Game.Board.Pieces;

namespace Brovanta.Game.Board.Input;

/// <summary>Turns the board under a sideways drag, and lets it snap to the nearest sixth of a turn.</summary>
public sealed class BoardTurner(GameController game)
{
    private const double DegreesPerUnit = 0.2;
    private const float SnapTime = 0.2f;

    private Tween? snap;

    // The angle follows the whole way from the grab: adding up each step's share of a degree would leave 155 units
    // short of 31 degrees.
    private float grabAngle;
    private float grabX;

    public bool IsDragMap { get; private set; }

    private BoardCamera Camera => game.View.Camera;

    public void Grab(Vector2 point)
    {
        snap?.Stop();
        (IsDragMap, grabAngle, grabX) = (true, Camera.Angle, point.X);
    }

    public void Turn(Vector2 point)
    {
        if (!IsDragMap) return;

        SetAngle((float)(grabAngle + DegreesPerUnit * (point.X - grabX)));
    }

    public void Release()
    {
        if (!IsDragMap) return;

        // Up to 30 whole degrees past a sixth goes back; 31 goes on.
        IsDragMap = false;
        var target = ((int)Camera.Angle + 29) / 60 * 60;
        snap = game.Node.TweenValue(Camera.Angle, target, SnapTime, Ease.Linear, SetAngle).Then(() => game.Node.After(0, FollowWithGuide));
    }

    private void SetAngle(float angle)
    {
        Camera.Angle = (angle % 360 + 360) % 360;
        Camera.Size = BoardCamera.SizeAt(Camera.Angle);
    }

    private void FollowWithGuide()
    {
        if (game.IsPlaying && !game.IsDragLane && game.Level.TutorialMove is not null) game.Moves.ShowTutorialLane();
    }
}
