using Brovanta.Game.Board.Rules;
using Brovanta.Game.Economy.Stored;
using Brovanta.Game.Economy.Streak;
using Brovanta.Game.Economy.Wallet;
using Brovanta.Game.Economy.Wheel;
using Brovanta.Game.Online.Account;
using Brovanta.Game.Online.Cloud;
using Brovanta.Game.Screens.Result;
using Brovanta.Game.Screens.Settings;
using Brovanta.Game.Screens.Sound;
using Brovanta.Game.Services.Analytics;
using Brovanta.Game.Services.Rating;
using Brovanta.Game.Services.Reminders;

namespace Brovanta.Game.Board.Level;

/// <summary>Winning, losing and being revived. A win is paid whole in the frame of the move that reaches the target; the screen follows.</summary>
public sealed class LevelEnding(GameController game)
{
    private const float ResultDelay = 1.5f;
    private const int RevivedCells = 4;
    private const int LevelsBeforeReminders = 4;
    private const int LevelsBeforeRating = 5;

    /// <summary>A win that is stored and paid, and waits for its score to land before it is shown.</summary>
    private bool winToShow;

    /// <summary>The win's coins, stored already, that the counter shows when the result opens.</summary>
    private int coinsToShow;

    private LevelState Level => game.Level;

    /// <summary>What follows a flyer's landing: the score is shown, the locks that it has reached open, and a stored win is shown.</summary>
    public void SetTextScore()
    {
        game.Hud.ShowScore(Level.Board.CurrentScore, Level.Board.TargetScore);
        foreach (var cell in Level.Board.DueLocks()) game.View[cell].UnlockToDefault();
        if (!winToShow) return;

        winToShow = false;
        ShowWin();
    }

    /// <summary>What follows a move: a board with no free cell loses, even on its way to the target; a reached target wins; any other is saved.</summary>
    public void LoseOrSave(bool costsHeart = true)
    {
        if (Level.Board.CheckLose())
        {
            ShowResult(isWin: false);
            if (costsHeart) CurrencyManager.Instance.AddHeart(-1);
            AnalyticsController.LogEvent($"Lose_Level_{Level.CurrentLevel}");
        }
        else WinOrSave(showAtOnce: false);
    }

    /// <summary>Stores a change that something was spent on, a booster or a watch cell, which counts even before the first move.</summary>
    public void WinOrSaveChange()
    {
        Level.IsChanged = true;
        WinOrSave(showAtOnce: false);
    }

    /// <summary>Whatever interrupted the level with its target reached, the win is paid now and shown at once.</summary>
    public void WinIfReached()
    {
        if (Level.IsPlaying && Level.Board.CheckWin()) Win(showAtOnce: true);
    }

    /// <summary>The revival: empties four cells at random, and play goes on from a board that is stored with what paid for it.</summary>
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

        Level.IsPlaying = Level.IsChanged = true;

        // The move that filled the board may also have reached the target.
        WinOrSave(showAtOnce: true);
    }

    /// <summary>Ends the level: the board takes no more moves. The win or loss is shown by the caller.</summary>
    public void ShowResult(bool isWin)
    {
        Level.IsPlaying = false;
        game.CancelInput();
        game.HideSetting();
        if (PopupReplay.Instance.IsOpen) PopupReplay.Instance.Hide();
        if (isWin) return;

        SettingController.Haptic();
        SoundController.Instance.PlaySoundLose();
        StreakController.Instance.DownRankStreak();
        OpenResultLater(isWin: false);
    }

    /// <summary>A level's points count once, however often it is given up, revived, left or resumed: what has counted is stored with it.</summary>
    public void ReportPoints()
    {
        UserController.Instance.UpdateScoreTournament(Level.Board.CurrentScore - Level.PointsReported);
        game.Store.SetPointsReported(Level.Board.CurrentScore);
    }

    /// <summary>Forgets a win that another board or the home screen has replaced before it was shown; its coins show at once.</summary>
    public void Forget()
    {
        winToShow = false;
        ShowWinCoins();
    }

    /// <summary>The counter catches up with the coins that the win stored.</summary>
    public void ShowWinCoins()
    {
        CurrencyManager.Instance.Land(coinsToShow);
        coinsToShow = 0;
    }

    private void WinOrSave(bool showAtOnce)
    {
        if (Level.Board.CheckWin()) Win(showAtOnce);
        else game.Store.SaveGame();
    }

    /// <summary>Stores the level as won together with all that the win pays, in one frame.</summary>
    private void Win(bool showAtOnce)
    {
        var score = Level.Board.CurrentScore;
        AnalyticsController.LogEvent($"Done_Level_{Level.CurrentLevel}");
        game.SetCurrentLevel(Level.CurrentLevel + 1);
        AttributionTracking.GetInstance().AttributionLogLevel(Level.CurrentLevel);
        ShowResult(isWin: true);
        game.Store.SetCache(false);

        var wallet = CurrencyManager.Instance;
        wallet.SetPrefabCoin(ResultController.WinCoins);
        coinsToShow += ResultController.WinCoins;
        wallet.AddCoinPiggy(ResultController.WinPiggy);
        wallet.AddVelletCollect(score);
        StreakController.Instance.IncreaseCountStreak();
        wallet.AddCountWin(1);
        UserController.Instance.UpdateLevelTotal(Level.CurrentLevel);
        ReportPoints();
        SignInManager.GetInstance().SavePlayerCloudData(1);
        if (Level.CurrentLevel == LevelsBeforeRating) AppRating.Instance.Show();
        else if (Level.CurrentLevel == LevelsBeforeReminders) NotificationController.RequestAuthNoti();

        if (showAtOnce) ShowWin();
        else winToShow = true;
    }

    private void ShowWin()
    {
        SettingController.HapticMedium();
        SoundController.Instance.PlaySoundWin();
        WheelSpinController.Instance.CheckShowNotice();
        game.Hud.Celebrate();
        OpenResultLater(isWin: true);
    }

    // The wait belongs to this board: if another is loaded meanwhile, no result is shown over it.
    // The level's menu may have been opened meanwhile; it and its replay question give way to the result.
    private void OpenResultLater(bool isWin) => game.View.Lanes[0].After(ResultDelay, () =>
    {
        game.HideSetting();
        if (PopupReplay.Instance.IsOpen) PopupReplay.Instance.Hide();
        ResultController.Instance.Show(isWin);
    });
}
