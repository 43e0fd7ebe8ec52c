/*
 * Binds each lane's watch button to a rewarded advertisement, whose callback opens the lane and
 * then lets the game's ending settle a win or save the change.
 */
using Brovanta.Game.Board.Pieces;
using Brovanta.Game.Screens.Sound;
using Brovanta.Game.Services.Ads;
using Brovanta.Game.Services.Analytics;

namespace Brovanta.Game.Board.Level;

/// <summary>The cells that open for a rewarded advertisement.</summary>
internal sealed class WatchCells(GameController game)
{
    public void Bind()
    {
        foreach (var lane in game.View.Lanes)
        {
            lane.WatchButton?.Bind(() => WatchToUnlock(lane));
            lane.WatchButton?.ControlName = $"{nameof(CellLane)}.{nameof(WatchToUnlock)}";
        }
    }

    private void WatchToUnlock(BoardLane lane)
    {
        SoundController.Instance.PlaySoundClick();
        PluginController.Instance.ShowRewarded(() =>
        {
            // The callback runs when the plugin calls it, so the state is checked here and not at
            // the click: a lane without a parent stays as it is.
            if (lane.Parent is not null) lane.Open();
            if (game.IsPlaying) game.Ending.WinOrSaveChange();
            AnalyticsController.LogEvent("rewarded_unlock_cell");
        });
    }
}
