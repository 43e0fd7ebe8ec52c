using Brovanta.Engine.Scenes.Input;

namespace Brovanta.Game.Board.Input;

/// <summary>The surface under the board. It hands each gesture to the armed booster, the tray or the turning of the board.</summary>
public sealed class TouchController : Node, IPressHandler, IDragHandler
{
    // The lowest 35 % of the screen picks from the tray, and from there up to 80 % turns the board.
    private const float TrayBandTop = (0.35f - 0.5f) * Viewport.Height;
    private const float BoardBandTop = (0.8f - 0.5f) * Viewport.Height;

    private readonly GameController game;

    public TouchController(GameController game) => (this.game, FillsWindow, Blocks, Active) = (game, true, true, false);

    public void OnPress(Vector2 point)
    {
        game.HideSetting();
        if (!game.IsPlaying || game.UseHammer) return;

        if (game.UseHand) game.Boosters.TakeByHand(point);
        else if (game.Group.Opacity < 1) return;
        else if (point.Y < TrayBandTop) game.TrayDrag.Pick(point);
        else if (point.Y < BoardBandTop) game.Turner.Grab(point);
    }

    public void OnDrag(Vector2 point, Vector2 delta)
    {
        game.Boosters.DragByHand(point);
        game.TrayDrag.Drag(point);
        game.Turner.Turn(point);
    }

    public void OnRelease(Vector2 point, bool isClick)
    {
        if (game.UseHammer && isClick) game.Boosters.Strike(point);
        game.Boosters.ReleaseHand();
        game.TrayDrag.Release();
        game.Turner.Release();
    }

    void IDragHandler.OnBeginDrag(Vector2 point) { }

    void IDragHandler.OnEndDrag(Vector2 point) { }
}
