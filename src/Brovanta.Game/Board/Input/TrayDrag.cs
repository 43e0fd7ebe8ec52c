using Brovanta.Game.Board.Pieces;
using Brovanta.Game.Screens.Settings;
using Brovanta.Game.Screens.Sound;
using Brovanta.Game.Screens.Tutorial;
using Brovanta.Game.Services.Ads;

namespace Brovanta.Game.Board.Input;

/// <summary>The player's move: a stack is picked from the tray, carried, and dropped or put back.</summary>
public sealed class TrayDrag(GameController game)
{
    private const float PickReach = 700;
    private const int FirstLevelWithBreaks = 2;

    public SlotLane? Held { get; private set; }

    public void Pick(Vector2 point)
    {
        var slot = game.View.Slots.MinBy(lane => Vector2.Distance(lane.Position.AsVector2(), point))!;
        if (Vector2.Distance(slot.Position.AsVector2(), point) >= PickReach || slot.Cell.IsEmpty) return;
        if (game.Level.TutorialMove is { } lesson && lesson.Slot != slot.Cell) return;

        game.View.Carried = Held = slot;
        SettingController.Haptic();
        SoundController.Instance.PlaySoundNhac();
        slot.MoveUpWhenTouch();
        slot.CarryTo(point);
        TutorialController.Instance.HidePoint();
    }

    public void Drag(Vector2 point)
    {
        if (Held is null) return;

        Held.CarryTo(point);
        game.Hover.Follow(Held);
    }

    public void Release()
    {
        if (Held is not { } slot) return;

        var target = game.Hover.CellLaneActive;
        Cancel();
        var places = target is { Cell.IsFree: true };
        if (places) game.Moves.Place(slot, target!);
        game.Ending.LoseOrSave();

        // Only a placed stack earns a break; one that came back was no move.
        if (places && game.CurrentLevel >= FirstLevelWithBreaks) PluginController.Instance.ShowBreakAdsInGame();
    }

    /// <summary>Lets the stack fall back into its slot.</summary>
    public void Cancel()
    {
        if (Held is null) return;

        Held.MoveBackCell();
        game.Hover.Clear();
        game.View.Carried = Held = null;
        TutorialController.Instance.ShowPoint();
    }
}
