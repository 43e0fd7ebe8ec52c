using Brovanta.Engine.Storage;
using Brovanta.Game.Board.Rules;
using Brovanta.Game.Economy.Wallet;

namespace Brovanta.Game.Board.Level;

/// <summary>Keeps the unfinished level between runs.</summary>
public sealed class LevelStore(LevelState level, SettingsStore settings)
{
    /// <summary>Far beyond any real level, and far enough below the largest int to be added to.</summary>
    public const int LargestCount = 100_000_000;

    private const string ChangedKey = "BoardChanged";
    private const string PointsKey = "PointsReported";

    private static readonly string[] LevelCounters =
        ["CountLoseStreak", "CountRevival", "CountWatchRevival", PointsKey, .. Booster.All.Select(booster => booster.WatchKey)];

    /// <summary>Whether a level is saved: one that has had a move, or something spent on it before its first.</summary>
    public bool HaveCache() => (settings.GetInt("CountMove") != 0 || settings.GetInt(ChangedKey) == 1) && settings.GetInt("CacheGame") == 1;

    public void SetCache(bool cache)
    {
        settings.SetInt("CacheGame", cache ? 1 : 0);
        if (cache) return;

        settings.SetInt("ScoreTarget", 0);
        settings.SetInt("CountMove", 0);
        settings.SetInt(ChangedKey, 0);
    }

    /// <summary>Stores the unfinished level; one that nothing has touched yet is left to start afresh from its table.</summary>
    public void SaveGame()
    {
        if (level.CountMove == 0 && !level.IsChanged) return;

        SetCache(true);
        settings.SetString("DataLevelSave", LevelText.Write(level.Board));
        settings.SetString("DataBottomSave", level.Tray.ToString());
        settings.SetInt("ScoreTarget", level.Board.CurrentScore);
        settings.SetInt("CountMove", level.CountMove);
        settings.SetInt(ChangedKey, level.IsChanged ? 1 : 0);
    }

    public void SetPointsReported(int points) => settings.SetInt(PointsKey, level.PointsReported = points);

    /// <summary>Adopts the saved level, but only once all of it has been read and found possible.</summary>
    /// <exception cref="FormatException">It is damaged.</exception>
    public void Resume()
    {
        var board = LevelText.Parse(settings.GetString("DataLevelSave"));
        var tray = Tray.Parse(settings.GetString("DataBottomSave"));
        board.CurrentScore = Count("ScoreTarget");
        (level.CountMove, level.Board, level.Tray) = (Count("CountMove"), board, tray);
        (level.IsChanged, level.PointsReported) = (settings.GetInt(ChangedKey) == 1, Count(PointsKey));
    }

    /// <summary>Forgets the revivals, the boosters had for advertisements and the points counted, which go level by level.</summary>
    public void ResetCounters()
    {
        (level.IsChanged, level.PointsReported) = (false, 0);
        foreach (var key in LevelCounters.Where(key => settings.GetInt(key) != 0)) settings.SetInt(key, 0);
    }

    private int Count(string key) => settings.GetInt(key) is var count and >= 0 and <= LargestCount
        ? count
        : throw new FormatException($"The saved {key} cannot be right.");
}
