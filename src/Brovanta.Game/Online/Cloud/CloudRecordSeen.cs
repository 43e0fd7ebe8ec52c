using System.Buffers;
using System.Globalization;
using System.Security.Cryptography;
using System.Text.Json;
using Brovanta.Game.Economy.Stored;

namespace Brovanta.Game.Online.Cloud;

/// <summary>
/// The record that this device last read from or wrote to its account's cloud: its version, a print of the progress it held,
/// and a print of what play alone changes in it. Against it a device tells which side has moved since: a cloud record of
/// another version whose play differs has, and so has a device whose play no longer matches, however far its save version
/// rose or its timers ran on.
/// </summary>
public static class CloudRecordSeen
{
    public const string Key = "CloudRecordSeen";

    /// <summary>
    /// The version and prints last seen for the account, or null when this device has seen none of its records. The print of
    /// play is null when an earlier version of the game stored what it saw.
    /// </summary>
    public static (long Version, string Print, string? Played)? For(string player) =>
        DorviData.GetStringValue(Key).Split(' ') is [var owner, var version, var print, .. var rest] && rest.Length <= 1
            && owner == player && player.Length > 0
            && long.TryParse(version, NumberStyles.None, CultureInfo.InvariantCulture, out var number)
                ? (number, print, rest.FirstOrDefault())
                : null;

    public static void Remember(string player, long version, PlayerCloudData progress)
    {
        if (player.Length > 0)
            DorviData.SetStringValue(Key, $"{player} {version.ToString(CultureInfo.InvariantCulture)} {Print(progress)} {Played(progress)}");
    }

    /// <summary>A record that another device wrote with the same play, as after taking this device's own, has not.</summary>
    public static bool HasMovedOn(PlayerCloudData record, (long Version, string Print, string? Played) seen) =>
        record.VersionData != seen.Version && HasPlayed(record, seen);

    /// <summary>Whether the progress holds play that the record seen does not, whatever time did to both.</summary>
    public static bool HasPlayed(PlayerCloudData progress, (long Version, string Print, string? Played) seen) =>
        seen.Played is { } played ? Played(progress) != played : Print(progress) != seen.Print;

    /// <summary>The same for two records that hold the same progress, whatever their versions and accounts.</summary>
    public static string Print(PlayerCloudData progress) => Print(progress, member => false);

    /// <summary>The same for two records that hold the same play, whatever time has changed in them by itself.</summary>
    private static string Played(PlayerCloudData progress) => Print(progress, MovesByItself);

    private static string Print(PlayerCloudData progress, Func<string, bool> leftOut)
    {
        var json = JsonSerializer.SerializeToNode(progress, CloudJson.Default.PlayerCloudData)!.AsObject();
        // The members are read through the generated code: by reflection, the first reads of each took milliseconds.
        var members = CloudJson.Default.PlayerCloudData.Properties;
        foreach (var member in members)
        {
            if (member.Name is nameof(progress.VersionData) or nameof(progress.CorvaneId) or nameof(progress.SeasonPaid)
                or nameof(progress.isLinkGoolePlayGame) or nameof(progress.isLinkAppleGameCenter)
                || member.PropertyType == typeof(DateTimeOffset?) || leftOut(member.Name))
                json.Remove(member.Name);

            // Each time as the clock of one zone, the one that this device's earlier prints were made in, shows its instant, so
            // that a move to another zone changes no print; whole seconds, as the stored dates of earlier versions keep.
            else if (member.Get?.Invoke(progress) is DateTime local)
            {
                var withOffset = members.Single(other => other.Name == member.Name + "Utc").Get!(progress) as DateTimeOffset?;
                var time = GameTime.ToLocal(PlayerCloudData.Instant(local, withOffset), DataManager.OldDatesZone());
                json[member.Name] = DateTime.SpecifyKind(time.AddTicks(-(time.Ticks % TimeSpan.TicksPerSecond)), local.Kind);
            }
        }

        // Written straight from the tree: asking the serializer to write it would have it look its types up by reflection.
        var text = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(text)) json.WriteTo(writer);
        return Convert.ToHexString(SHA256.HashData(text.WrittenSpan), 0, 12);
    }

    /// <summary>
    /// What the game changes by itself as time passes: a heart that comes back, a streak that runs out, the daily gift's new
    /// day, a treasure that ends. A device on which only these changed has not been played, and takes another device's record
    /// rather than asking. Play changes them too, but a win, a claim or a purchase also moves the level, the wallet or the
    /// pictures; only a lost level moves nothing else, and it holds nothing to keep.
    /// </summary>
    private static bool MovesByItself(string member) => member is nameof(PlayerCloudData.Heart)
        or nameof(PlayerCloudData.CountStreak) or nameof(PlayerCloudData.TimeStreak) or nameof(PlayerCloudData.LastRewardId)
        or nameof(PlayerCloudData.StepDaily) or nameof(PlayerCloudData.TimeFree) or nameof(PlayerCloudData.TimeDaily)
        or nameof(PlayerCloudData.IndexTreasure) or nameof(PlayerCloudData.TimeStartTreasure);
}
