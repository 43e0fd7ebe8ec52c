/*
 * Takes the three boosters from button press to payment. Use checks play, unlock level and stock;
 * the spawn then acts at once, while the hammer and the hand become Armed and wait with the
 * interface hidden. The hammer ends in Strike, and the hand goes through TakeByHand, DragByHand
 * and ReleaseHand. Success ends in Spend, whereas Disarm alone leaves the stock untouched. The
 * gesture methods do not look at Armed, so their caller chooses by it.
 */
using Brovanta.Game.Board.Looks;
using Brovanta.Game.Board.Pieces;
using Brovanta.Game.Board.Rules;
using Brovanta.Game.Economy.Boosters;
using Brovanta.Game.Economy.Wallet;
using Brovanta.Game.Screens.Notices;
using Brovanta.Game.Screens.Settings;
using Brovanta.Game.Screens.Sound;

namespace Brovanta.Game.Board.Input;

/// <summary>The hammer empties a cell, the hand swaps two, and the spawn deals a new tray. Each is spent only once it has acted.</summary>
public sealed class Boosters(GameController game)
{
    /// <summary>
    /// Tells a drag from a mere tap: without a drag, ReleaseHand puts the stack back and swaps
    /// nothing.
    /// </summary>
    private bool hasMoved;

    /// <summary>The hammer or the hand, while it waits for the player to choose a cell.</summary>
    public Booster? Armed { get; private set; }

    /// <summary>The cell whose stack the hand holds.</summary>
    public BoardLane? LaneHexaByHand { get; private set; }

    private ILogger Log => game.Scene.Log;

    /// <summary>What its button does.</summary>
    public void Use(Booster booster)
    {
        // A level equal to UnlockLevel is enough. While one booster waits, the buttons of all
        // three do nothing.
        if (!game.IsPlaying || game.CurrentLevel < booster.UnlockLevel || Armed is not null) return;

        SoundController.Instance.PlaySoundClick();
        game.HideSetting();
        if (CurrencyManager.Instance.Stock(booster) <= 0)
        {
            BuySkill.Instance.Show(booster);
            return;
        }

        if (booster == Booster.Spawn)
        {
            game.Moves.CreateNextDataBottomCell();
            game.Moves.ShowBottomCell();
            Spend(booster);
        }
        else
        {
            Armed = booster;
            NotificationSkill.Instance.Show(booster);
            // The empty action matters: without one, HideCanvas would take the player home.
            game.HideCanvas(() => { });
        }
    }

    public void Disarm()
    {
        if (Armed is null) return;

        DropHand();
        Armed = null;
        NotificationSkill.Instance.Hide();
        game.ShowCanvas();
    }

    public void Strike(Vector2 point)
    {
        Log.LogDebug("UseHammer");
        // A miss, such as an empty cell, costs nothing and leaves the hammer armed for another
        // try.
        if (PickStack(point) is { } lane)
        {
            // The data goes now and the pieces at the impact, whatever has been put on the cell by then.
            var pieces = lane.ListHexaObject.ToList();
            var top = lane.GetPositionInLane(pieces.Count).AsVector2();
            lane.ListHexaObject.Clear();
            lane.Cell.DataCell.Clear();
            game.View.Effects.Swing(top, () =>
            {
                SoundController.Instance.PlaySoundHammer();
                pieces.ForEach(game.View.Effects.Shatter);
                pieces.ForEach(game.View.Pool.Free);
            });
            // Paid without waiting for the impact: the cell's data is already empty, so the ending
            // is judged on the board as the blow leaves it.
            Spend(Booster.Hammer);
        }

        Log.LogDebug("Done UseHammer");
    }

    public void TakeByHand(Vector2 point)
    {
        DropHand();
        // When nothing can be picked, both become null, and the drag and release that follow do
        // nothing.
        game.View.Carried = LaneHexaByHand = PickStack(point);
        LaneHexaByHand?.MoveUpWhenTouch();
        hasMoved = false;
    }

    public void DragByHand(Vector2 point)
    {
        if (LaneHexaByHand is not { } taken) return;

        hasMoved = true;
        // The stack moves first, because SwapTarget searches under its new foot.
        taken.CarryTo(point);
        game.Hover.Follow(taken);

        // The cell left behind shows the colour of the stack that a swap would bring to it.
        taken.Light = SwapTarget(taken) is { Cell.IsEmpty: false } other ? PlateLook.Lit(other.DataCell[0].ColorId) : null;
    }

    public void ReleaseHand()
    {
        if (LaneHexaByHand is not { } taken) return;

        Log.LogDebug("UseHand");
        var probe = game.View.Camera.ToBoard(taken.Foot);
        foreach (var lane in game.View.Lanes.Where(lane => lane != taken))
            Log.LogDebug("dis: {Distance} -- {Row}, {Column}", Vector2.Distance(lane.FirstPos, probe), lane.Cell.Row, lane.Cell.Column);

        // Chosen before DropHand, which sends the stack back to its cell and so moves the foot
        // that the search starts from.
        var target = hasMoved ? SwapTarget(taken) : null;
        DropHand();
        if (target is not null) Swap(taken, target);
        Log.LogDebug("Done UseHand");
    }

    /// <summary>
    /// A stack may be taken from a LOCK cell, but SwapTarget accepts only a DEFAULT one to drop it
    /// on.
    /// </summary>
    private BoardLane? PickStack(Vector2 point) =>
        game.View.Pick(point) is { Cell.IsEmpty: false, TypeLane: TypeLane.DEFAULT or TypeLane.LOCK } lane ? lane : null;

    private BoardLane? SwapTarget(BoardLane taken) =>
        game.Hover.CellUnder(taken.Foot) is { TypeLane: TypeLane.DEFAULT } lane && lane != taken ? lane : null;

    private void Swap(BoardLane taken, BoardLane target)
    {
        // Copied before SetStack gives the target its new stack, as the old one is still needed
        // for the other cell.
        var displaced = target.DataCell.ToList();
        target.Cell.SetStack(taken.DataCell);
        taken.Cell.SetStack(displaced);
        taken.Settle();
        target.Show();
        taken.Show();
        // With an empty target the swap is a plain move: the cell left behind holds nothing, so
        // only the target is checked.
        game.Moves.CheckCellNear(displaced.Count > 0 ? [taken.Cell, target.Cell] : [target.Cell]);
        SettingController.Haptic();
        Spend(Booster.Hand);
    }

    private void DropHand()
    {
        if (LaneHexaByHand is null) return;

        LaneHexaByHand.MoveBackCell();
        LaneHexaByHand.Light = null;
        game.Hover.Clear();
        game.View.Carried = LaneHexaByHand = null;
    }

    private void Spend(Booster booster)
    {
        // For the spawn nothing is armed and this returns at once. The ending comes last, when the
        // stock is already lower.
        Disarm();
        CurrencyManager.Instance.AddCountSkill(booster, -1);
        game.Ending.WinOrSaveChange();
    }
}
