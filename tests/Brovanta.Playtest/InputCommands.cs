namespace Brovanta.Playtest;

/// <summary>The pointer and the keyboard. Each command runs the few frames that it needs.</summary>
public static class InputCommands
{
    private const int MoveSteps = 4;

    public static void Tap(this PlaytestDriver game, string target)
    {
        game.Press(target);
        game.Release();
    }

    public static void Press(this PlaytestDriver game, string target)
    {
        game.Pointer = Targets.Locate(game.Foreground(), target);
        game.Scene.Input.PointerDown(game.Pointer);
        game.Frames(1);
    }

    public static void Move(this PlaytestDriver game, string target)
    {
        var from = game.Pointer;
        var to = Targets.Locate(game.Foreground(), target);
        for (var step = 1; step <= MoveSteps; step++)
        {
            game.Pointer = Vector2.Lerp(from, to, (float)step / MoveSteps);
            game.Scene.Input.PointerMove(game.Pointer);
            game.Frames(1);
        }
    }

    /// <summary>Also runs the frame after, in which a panel that closed at once carries out its action.</summary>
    public static void Release(this PlaytestDriver game)
    {
        game.Foreground().Input.PointerUp(game.Pointer);
        game.Frames(2);
    }

    public static void Drag(this PlaytestDriver game, string from, string to)
    {
        // A target that does not exist must fail before the button is down.
        Targets.Locate(game.Foreground(), to);
        game.Press(from);
        game.Move(to);
        game.Release();
    }

    public static void Wheel(this PlaytestDriver game, float notches)
    {
        game.Foreground().Input.Wheel(notches);
        game.Frames(1);
    }

    public static void Key(this PlaytestDriver game, string name)
    {
        game.Foreground().Input.KeyDown(name);
        game.Frames(1);
    }

    public static void Type(this PlaytestDriver game, string text)
    {
        game.Foreground().Input.Type(text);
        game.Frames(1);
    }

    private static Scene Foreground(this PlaytestDriver game) =>
        game.Scene.IsPaused ? throw new PlaytestException("The game is in the background: resume it first.") : game.Scene;
}
