namespace Brovanta.Game.Theme.Motion;

/// <summary>Keeps its node turning, by <paramref name="speed"/> degrees a second anticlockwise.</summary>
public sealed class SelfRotation(float speed) : Component
{
    protected override void Update() => Node.Angle = (Node.Angle + speed * Scene.DeltaTime) % 360;
}
