using Brovanta.Game.Board;
using Brovanta.Game.Economy.Daily;
using Brovanta.Game.Economy.Piggy;
using Brovanta.Game.Economy.Stored;
using Brovanta.Game.Economy.Streak;
using Brovanta.Game.Economy.Treasure;
using Brovanta.Game.Economy.Wallet;
using Brovanta.Game.Online.Account;
using Brovanta.Game.Online.Protocol;
using Brovanta.Game.Online.Ranking;
using Brovanta.Game.Screens.Collection;
using Brovanta.Game.Screens.Frames;
using Brovanta.Game.Screens.Home;
using Brovanta.Game.Screens.Pictures;
using Brovanta.Game.Services.Ads;

namespace Brovanta.Game.Online.Cloud;

/// <summary>
/// Writes a record into every feature. Each value is brought into range and none is refused, so a record that could be read
/// is applied whole, in one frame and so in one transaction.
/// </summary>
internal static class CloudRestore
{
    private const int LastYear = 9000;

    /// <summary>Writes the record in, and says whether the device kept purchases that the record lacks, which it must send.</summary>
    public static bool Apply(PlayerCloudData record)
    {
        var owned = LastingPurchase.Owned();
        DorviData.SetStringValue(DataManager.PlayerCorvaneId, record.CorvaneId ?? "");
        DataManager.SetVersionDataCorvaneCloud(record.VersionData);
        RestoreLevel(record);
        RestoreWallet(record);
        RestorePictures(record);
        RestoreAccount(record);
        RestoreStreak(record);
        RestoreTimedFeatures(record);
        PluginController.Instance.SetRemoveAds(record.RemoveAds == 1);
        DorviData.SetIntValue("RemoveAds", record.RemoveAds);
        DorviData.SetIntValue("StartPack", record.StartPack);
        HomeController.Instance.SetViewFromNewData();
        CollectionController.Instance.SetViewFromNewData();

        // What the record became here, which need not be the record to the letter: a field may have been brought into range.
        CloudRecordSeen.Remember(Scene.Current.Get<IAuthenticationService>().PlayerId, record.VersionData, PlayerCloudData.GetData());

        // Kept after that, a purchase that the record lacks is progress of the device's own, to go up like any other; so is a
        // season prize that this device was paid and the record does not know of, which must never be paid again.
        return LastingPurchase.Keep(owned) | SeasonClaim.Merge(record.SeasonPaid);
    }

    private static void RestoreLevel(PlayerCloudData record)
    {
        var game = GameController.Instance;
        if (record.CurrentLevel == game.CurrentLevel) return;
        game.SetCurrentLevel(record.CurrentLevel);
        game.Store.SetCache(false);
    }

    private static void RestoreWallet(PlayerCloudData record)
    {
        var wallet = CurrencyManager.Instance;
        wallet.SetCoin(record.Coin);
        wallet.SetCountSkillHammer(record.CountSkillHammer);
        wallet.SetCountSkillHand(record.CountSkillHand);
        wallet.SetCountSkillSpawn(record.CountSkillSpawn);
        wallet.SetCoinPiggy(record.CoinPiggy);
        wallet.SetVelletCollect(record.VelletCollect);
        wallet.SetHeart(record.Heart);
        wallet.SetTimeHeart(Reckonable(record.TimeHeart, record.TimeHeartUtc));
        wallet.SetCountWin(record.CountWin);
    }

    private static void RestorePictures(PlayerCloudData record)
    {
        PictureProgress.UnlockPicture = record.UnlockPicture;
        var current = PictureProgress.Current;
        PictureProgress.SetPoints(current, Math.Clamp(record.CurrentPointLastPicture, 0, PictureTemplate.Get(current).MaxPoint));
        for (var id = current + 1; id < PictureTemplate.Count; id++) PictureProgress.SetPoints(id, 0);

        var claimed = CollectionController.CollectionRewards.Select((_, id) => id <= record.LastRewardCollected ? 1 : 0);
        CollectionController.Instance.SetClaimed([.. claimed]);
        FrameTable.Equipped = record.SelectFrameId;
        ReplaceFrame.Instance.SetOwned([.. (record.FrameUnlockIdList ?? []).Take(FrameTable.Count).Select(flag => flag == 0 ? 0 : 1)]);
    }

    private static void RestoreStreak(PlayerCloudData record)
    {
        var streak = StreakController.Instance;
        (streak.CountStreak, streak.TimeStreak) = (record.CountStreak, Reckonable(record.TimeStreak, record.TimeStreakUtc));
        var firstUnclaimed = record.LastRewardId < 0 ? int.MaxValue : record.LastRewardId;
        foreach (var (id, milestone) in streak.DataStreaks.Index())
            DorviData.SetBoolValue(milestone.ClaimKey, id < firstUnclaimed && milestone.Target <= streak.CountStreak);
    }

    private static void RestoreTimedFeatures(PlayerCloudData record)
    {
        var (daily, treasure) = (DailyRewardController.Instance, EndlessTreasureController.Instance);
        (daily.StepDaily, daily.TimeDaily, daily.TimeFree) = (record.StepDaily, Reckonable(record.TimeDaily, record.TimeDailyUtc), Reckonable(record.TimeFree, record.TimeFreeUtc));
        daily.CheckNotice();
        PiggyBankController.Instance.IndexPiggy = record.IndexPiggy;
        (treasure.IndexTreasure, treasure.TimeStartTreasure) = (record.IndexTreasure, Reckonable(record.TimeStartTreasure, record.TimeStartTreasureUtc));
    }

    public static void RestoreAccount(PlayerCloudData record)
    {
        UserController.UserName = Field(record.RealName, CCommon.MAX_REALNAME_LENGTH);
        UserController.UserId = Field(record.UserName, CCommon.MAX_USERNAME_LENGTH);
        UserController.UserPassWord = Field(record.Password, CCommon.MAX_PASSWORD_LENGTH);
        UserController.CountryCode = Field(record.CountryCode, CCommon.MAX_COUNTRY_LENGTH);
        UserController.CountryName = record.CountryName ?? "";
        CSocket.Instance.Close();
    }

    private static string Field(string? text, int width) => text is null ? "" : text[..Math.Min(text.Length, width)];

    /// <summary>The instant, kept far enough from the calendar's ends for days to be added to it or taken from it.</summary>
    private static DateTime Reckonable(DateTime local, DateTimeOffset? withOffset)
    {
        var time = PlayerCloudData.Instant(local, withOffset);
        return time.Year < LastYear ? DateTime.SpecifyKind(time, DateTimeKind.Utc) : new DateTime(LastYear, 1, 1, 0, 0, 0, DateTimeKind.Utc);
    }
}
