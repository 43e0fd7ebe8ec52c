namespace Brovanta.Engine.Scenes.Input;

// A node takes input by implementing these. The pointer hits the frontmost node that blocks, and the event goes to that
// node or the nearest parent that handles it. Points are on the screen: from its middle, y up.

public interface IPressHandler
{
    void OnPress(Vector2 point);

    /// <param name="isClick">The pointer is still over the node, and no parent took the gesture as a drag.</param>
    void OnRelease(Vector2 point, bool isClick);
}

public interface IDragHandler
{
    void OnBeginDrag(Vector2 point);

    void OnDrag(Vector2 point, Vector2 delta);

    void OnEndDrag(Vector2 point);
}

public interface IHoverHandler
{
    void OnHover(bool isOver);
}

public interface IWheelHandler
{
    /// <param name="notches">Positive when the wheel is turned away from the player.</param>
    void OnWheel(float notches);
}

/// <summary>A node that can hold the keyboard's focus.</summary>
public interface ITextHandler
{
    void OnText(string text);

    /// <summary>The unfinished text of an input method; empty when there is none.</summary>
    void OnComposition(string text);

    void OnKey(string key);

    void OnFocusLost();
}

/// <summary>Something that the player operates, under a name that scripted play can use.</summary>
public interface IControl
{
    string? ControlName { get; }

    bool Interactable { get; }
}
