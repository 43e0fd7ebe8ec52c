using Brovanta.Game.Board.Pieces;

namespace Brovanta.Game.Board.Input;

/// <summary>Turns the board under a sideways drag, and lets it snap to the nearest sixth of a turn.</summary>
public sealed class BoardTurner(GameController game)
{
    private const float DegreesPerUnit = 0.2f;
    private const float SnapTime = 0.2f;

    private Tween? snap;
    private float lastX;

    public bool IsDragMap { get; private set; }

    private BoardCamera Camera => game.View.Camera;

    public void Grab(Vector2 point)
    {
        snap?.Stop();
        (IsDragMap, lastX) = (true, point.X);
    }

    public void Turn(Vector2 point)
    {
        if (!IsDragMap) return;

        SetAngle(Camera.Angle + DegreesPerUnit * (point.X - lastX));
        lastX = point.X;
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
