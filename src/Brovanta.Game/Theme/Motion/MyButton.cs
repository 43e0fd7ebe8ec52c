namespace Brovanta.Game.Theme.Motion;

/// <summary>Attached to a button, moves its caption while it is pressed.</summary>
public sealed class MyButton(Node text, Vector3 posPressed, Vector3 posReleased) : Component
{
    protected override void OnAttached()
    {
        var button = (Button)Node;
        button.Pressed += () => text.Position = posPressed;
        button.Released += () => text.Position = posReleased;
    }
}
