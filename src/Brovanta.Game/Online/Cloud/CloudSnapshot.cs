/*
 * Builds a new PlayerCloudData from what the game's controllers, tables and stored settings hold
 * at the moment of the call. PlayerCloudData.GetData is the way in: the sync weighs the result
 * against the record it last saw, and the choice popup uploads it once the chosen progress is in
 * place. Each time goes out twice, as local time and, through WithOffset, as an instant with its
 * offset.
 */
using Brovanta.Game.Board;
using Brovanta.Game.Economy.Daily;
using Brovanta.Game.Economy.Piggy;
using Brovanta.Game.Economy.Stored;
using Brovanta.Game.Economy.Streak;
using Brovanta.Game.Economy.Treasure;
using Brovanta.Game.Economy.Wallet;
using Brovanta.Game.Online.Account;
using Brovanta.Game.Online.Ranking;
using Brovanta.Game.Screens.Collection;
using Brovanta.Game.Screens.Frames;
using Brovanta.Game.Screens.Pictures;

namespace Brovanta.Game.Online.Cloud;

/// <summary>Gathers the live state of every feature into a record.</summary>
internal static class CloudSnapshot
{
    /// <summary>
    /// The version is read, not raised, so a caller that needs a higher one must raise it first, as
    /// PopupSelectPlayerCloud.OnSelect does. The two isLink flags are not set here and stay false
    /// until a caller sets them.
    /// </summary>
    public static PlayerCloudData Take()
    {
        var (wallet, streak) = (CurrencyManager.Instance, StreakController.Instance);
        var (daily, treasure) = (DailyRewardController.Instance, EndlessTreasureController.Instance);
        // LastRewardCollected is the index of the last 1 before the first gap: flags 1, 1, 0, 1
        // give 2 - 1 = 1, and a leading 0 gives -1.
        return new PlayerCloudData
        {
            CorvaneId = DorviData.GetStringValue(DataManager.PlayerCorvaneId),
            VersionData = DataManager.GetVersionDataCorvaneCloud(),
            RealName = UserController.UserName,
            UserName = UserController.UserId,
            Password = UserController.UserPassWord,
            CountryCode = UserController.CountryCode,
            CountryName = UserController.CountryName,
            CurrentLevel = GameController.Instance.CurrentLevel,
            Coin = wallet.TotalCoin,
            CoinPiggy = wallet.CoinPiggy,
            CountSkillHammer = wallet.CountSkillHammer,
            CountSkillHand = wallet.CountSkillHand,
            CountSkillSpawn = wallet.CountSkillSpawn,
            VelletCollect = wallet.VelletCollect,
            CountWin = wallet.CountWin,
            Heart = wallet.Heart,
            TimeHeart = GameTime.ToLocal(wallet.TimeInfiHeart),
            RemoveAds = DorviData.GetIntValue("RemoveAds"),
            UnlockPicture = PictureProgress.UnlockPicture,
            CurrentPointLastPicture = PictureProgress.PointsOf(PictureProgress.Current),
            LastRewardCollected = CollectionController.Instance.RewardCollection.TakeWhile(flag => flag == 1).Count() - 1,
            FrameUnlockIdList = [.. DataManager.GetIntArray("UnlockFrame")],
            SelectFrameId = FrameTable.Equipped,
            CountStreak = streak.CountStreak,
            TimeStreak = GameTime.ToLocal(streak.TimeStreak),
            LastRewardId = streak.GetLastRewardId(),
            StepDaily = daily.StepDaily,
            TimeFree = GameTime.ToLocal(daily.TimeFree),
            TimeDaily = GameTime.ToLocal(daily.TimeDaily),
            IndexPiggy = PiggyBankController.Instance.IndexPiggy,
            IndexTreasure = treasure.IndexTreasure,
            TimeStartTreasure = GameTime.ToLocal(treasure.TimeStartTreasure),
            StartPack = DorviData.GetIntValue("StartPack"),
            TimeHeartUtc = WithOffset(wallet.TimeInfiHeart),
            TimeStreakUtc = WithOffset(streak.TimeStreak),
            TimeFreeUtc = WithOffset(daily.TimeFree),
            TimeDailyUtc = WithOffset(daily.TimeDaily),
            TimeStartTreasureUtc = WithOffset(treasure.TimeStartTreasure),
            SeasonPaid = SeasonClaim.Paid,
        };
    }

    /// <summary>
    /// SpecifyKind changes only the kind, not the clock reading, so the offset becomes zero. With
    /// an unspecified kind the constructor would apply the device's own offset: 12:00 in a zone two
    /// hours ahead would turn into 10:00 UTC.
    /// </summary>
    private static DateTimeOffset WithOffset(DateTime utc) => new(DateTime.SpecifyKind(utc, DateTimeKind.Utc));
}
