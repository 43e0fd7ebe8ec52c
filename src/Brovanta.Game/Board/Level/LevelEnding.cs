using Brovanta.Game.Board.Rules;
using Brovanta.Game.Economy.Stored;
using Brovanta.Game.Economy.Streak;
using Brovanta.Game.Economy.Wallet;
using Brovanta.Game.Economy.Wheel;
using Brovanta.Game.Screens.Result;
using Brovanta.Game.Screens.Settings;
using Brovanta.Game.Screens.Sound;
using Brovanta.Game.Services.Analytics;
using Brovanta.Game.Services.Rating;
using Brovanta.Game.Services.Reminders;

namespace Brovanta.Game.Board.Level;

/// <summary>Winning, losing and being revived.</summary>
public sealed class LevelEnding(GameController game)
{
    private const float ResultDelay = 1.5f;
    private const int RevivedCells = 4;
    private const int LevelsBeforeReminders = 4;
    private const int LevelsBeforeRating = 5;

    private LevelState Level => game.Level;

    /// <summary>What follows a flyer's landing: the score is shown, the locks that it has reached open, and the level may be won.</summary>
    public void SetTextScore()
    {
        game.Hud.ShowScore(Level.Board.CurrentScore, Level.Board.TargetScore);
        foreach (var cell in Level.Board.DueLocks()) game.View[cell].UnlockToDefault();
        if (Level.Board.CheckWin() && Level.IsPlaying) Win();
    }

    /// <summary>What follows a drop: a board with no free cell loses, even on its way to the target, and any other is saved.</summary>
    public void LoseOrSave()
    {
        if (!Level.Board.CheckLose())
        {
            game.Store.SaveGame();
            return;
        }

        ShowResult(isWin: false);
        CurrencyManager.Instance.AddHeart(-1);
        AnalyticsController.LogEvent($"Lose_Level_{Level.CurrentLevel}");
    }

    /// <summary>The revival: empties four cells at random, and play goes on.</summary>
    public void SaveLife()
    {
        var candidates = game.View.Lanes.Where(lane => lane.Cell is { TypeLane: TypeLane.DEFAULT, IsEmpty: false }).ToList();
        Dorvi.Shuffle(candidates);
        foreach (var lane in candidates.Take(RevivedCells))
        {
            lane.Cell.DataCell.Clear();
            lane.Show();
            game.View.Effects.Sparkle(lane.Foot, 18);
        }

        Level.IsPlaying = true;

        // The move that filled the board may also have reached the target.
        SetTextScore();
    }

    private void Win()
    {
        AnalyticsController.LogEvent($"Done_Level_{Level.CurrentLevel}");
        game.SetCurrentLevel(Level.CurrentLevel + 1);
        AttributionTracking.GetInstance().AttributionLogLevel(Level.CurrentLevel);
        ShowResult(isWin: true);
        game.Store.SetCache(false);
        if (Level.CurrentLevel == LevelsBeforeRating) AppRating.Instance.Show();
        else if (Level.CurrentLevel == LevelsBeforeReminders) NotificationController.RequestAuthNoti();
    }

    public void ShowResult(bool isWin)
    {
        Level.IsPlaying = false;
        game.CancelInput();
        game.HideSetting();
        if (PopupReplay.Instance.IsOpen) PopupReplay.Instance.Hide();

        if (isWin)
        {
            SettingController.HapticMedium();
            SoundController.Instance.PlaySoundWin();
            StreakController.Instance.IncreaseCountStreak();
            CurrencyManager.Instance.AddCountWin(1);
            WheelSpinController.Instance.CheckShowNotice();
            game.Hud.Celebrate();
        }
        else
        {
            SettingController.Haptic();
            SoundController.Instance.PlaySoundLose();
            StreakController.Instance.DownRankStreak();
        }

        // The wait belongs to this board: if another is loaded meanwhile, no result is shown over it.
        game.View.Lanes[0].After(ResultDelay, () => ResultController.Instance.Show(isWin));
    }
}
