using System.Text.Json.Serialization;
using Brovanta.Game.Economy.Stored;

namespace Brovanta.Game.Online.Cloud;

/// <summary>The player's progress as it travels to and from the cloud. The members' names are those of the stored JSON.</summary>
public sealed class PlayerCloudData
{
    public string? CorvaneId { get; set; }
    [JsonRequired] public long VersionData { get; set; }

    /// <summary>The display name.</summary>
    public string? RealName { get; set; }

    /// <summary>The id of the leaderboard account.</summary>
    public string? UserName { get; set; }
    public string? Password { get; set; }
    public string? CountryCode { get; set; }
    public string? CountryName { get; set; }
    [JsonRequired] public int CurrentLevel { get; set; }
    [JsonRequired] public int Coin { get; set; }
    public int CoinPiggy { get; set; }
    public int CountSkillHammer { get; set; }
    public int CountSkillHand { get; set; }
    public int CountSkillSpawn { get; set; }
    public int VelletCollect { get; set; }
    public int CountWin { get; set; }
    public int Heart { get; set; }

    /// <summary>The end of unlimited hearts.</summary>
    public DateTime TimeHeart { get; set; }
    public int RemoveAds { get; set; }
    public int UnlockPicture { get; set; }
    public int CurrentPointLastPicture { get; set; }

    /// <summary>The last of the collection's rewards that were claimed in a row; -1 for none.</summary>
    public int LastRewardCollected { get; set; }
    public List<int>? FrameUnlockIdList { get; set; }
    public int SelectFrameId { get; set; }
    public int CountStreak { get; set; }
    public DateTime TimeStreak { get; set; }

    /// <summary>The first streak milestone that is reached but not claimed; -1 for none.</summary>
    public int LastRewardId { get; set; }
    public int StepDaily { get; set; }
    public DateTime TimeFree { get; set; }
    public DateTime TimeDaily { get; set; }
    public int IndexPiggy { get; set; }
    public int IndexTreasure { get; set; }
    public DateTime TimeStartTreasure { get; set; }
    public int StartPack { get; set; }
    /// <summary>The last season whose prize the account was paid; null for none.</summary>
    public int? SeasonPaid { get; set; }
    public bool isLinkGoolePlayGame { get; set; }
    public bool isLinkAppleGameCenter { get; set; }

    // Each time above is the local time of the zone that wrote it, as devices of earlier versions read it. The same instants
    // follow with their offsets, which devices in other zones go by; a record without them is read in the reader's own zone.
    public DateTimeOffset? TimeHeartUtc { get; set; }
    public DateTimeOffset? TimeStreakUtc { get; set; }
    public DateTimeOffset? TimeFreeUtc { get; set; }
    public DateTimeOffset? TimeDailyUtc { get; set; }
    public DateTimeOffset? TimeStartTreasureUtc { get; set; }

    /// <summary>The instant of a time of the record: by its offset if it has one, else as local time in the device's zone.</summary>
    public static DateTime Instant(DateTime local, DateTimeOffset? withOffset) => withOffset?.UtcDateTime ?? local.Kind switch
    {
        DateTimeKind.Utc => local,
        _ => GameTime.FromLocal(DateTime.SpecifyKind(local, DateTimeKind.Unspecified), GameTime.Zone),
    };

    public static PlayerCloudData GetData() => CloudSnapshot.Take();

    /// <summary>The version rule: a newer record is restored; against any other, the local state is uploaded.</summary>
    public static void UpdateData(PlayerCloudData? clone)
    {
        if (clone is null) return;

        var (log, id, version) =
            (Scene.Current.Log, DorviData.GetStringValue(DataManager.PlayerCorvaneId), DataManager.GetVersionDataCorvaneCloud());
        log.LogDebug("{Id}Update data Version - current: {Version} server: {TheirId} version - {Theirs}",
            id, version, clone.CorvaneId, clone.VersionData);
        if (clone.VersionData > version)
        {
            if (CloudRestore.Apply(clone)) SignInManager.GetInstance().SavePlayerCloudData(1);
            return;
        }

        log.LogDebug("{Id} Player co current version lon hon version server: current: {Version} server: {Theirs}",
            id, version, clone.VersionData);
        SignInManager.GetInstance().SavePlayerCloudData(1);
    }
}
