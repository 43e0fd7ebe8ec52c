using System.Buffers.Binary;
using System.Globalization;
using Brovanta.Engine.Storage;

namespace Brovanta.Game.Economy.Stored;

/// <summary>The stored keys that several features share, and the forms in which dates and lists are stored.</summary>
public static class DataManager
{
    public const string VersionDataCorvaneCloudSave = "VersionDataCorvaneCloudSave";
    public const string PlayerLocalization = "PlayerLocalization";
    public const string PlayerCorvaneId = "PlayerCorvaneId";
    public const string TokenGooglePlayGame = "TokenGooglePlayGame";
    public const string LinkGoolePlayGame = "LinkGoolePlayGame";
    public const string LinkAppleGameCenter = "LinkAppleGameCenter";

    /// <summary>Set while a link is lost with the sign-in that this device can no longer read, until the player signs in again.</summary>
    public const string LinkLost = "LinkLost";

    private const byte IntArrayMark = 1;

    private static SettingsStore Store => Scene.Current.Settings;

    /// <summary>The culture's general date and time, then the offset from UTC, as 01.02.2030 13:04:05 +09:00.</summary>
    private static string WithOffset =>
        $"{CultureInfo.CurrentCulture.DateTimeFormat.ShortDatePattern} {CultureInfo.CurrentCulture.DateTimeFormat.LongTimePattern} zzz";

    public static void SetLocalization(int val) => Store.SetInt(PlayerLocalization, val);

    /// <summary>The version of the cloud save; 0 when none can be read.</summary>
    public static long GetVersionDataCorvaneCloud() =>
        long.TryParse(Store.GetString(VersionDataCorvaneCloudSave), CultureInfo.InvariantCulture, out var version) ? version : 0;

    public static void SetVersionDataCorvaneCloud(long value) =>
        Store.SetString(VersionDataCorvaneCloudSave, value.ToString(CultureInfo.InvariantCulture));

    public static void IncreaseVersionDataCorvaneCloud(int add) =>
        SetVersionDataCorvaneCloud(long.CreateSaturating((Int128)GetVersionDataCorvaneCloud() + add));

    /// <summary>The zone in which the date texts of earlier versions, which name none, are read: the zone of the first run since.</summary>
    public const string ZoneOfOldDates = "ZoneOfOldDates";

    /// <summary>Reads a date text of the machine's culture. What cannot be read, or reckoned with, counts as this time yesterday.</summary>
    public static DateTime ParseT(string s) =>
        DateTime.TryParse(s, CultureInfo.CurrentCulture, DateTimeStyles.None, out var time) && time.Year < DateTime.MaxValue.Year
            ? time
            : GameTime.ToLocal(GameTime.Now).AddDays(-1);

    /// <summary>
    /// The instant stored under a key, in UTC, or null when there is none. A date stored with its offset is that instant; one of an
    /// earlier version, as local time alone, is read in the zone that the device had when it first ran this one.
    /// </summary>
    public static DateTime? GetDate(string key)
    {
        var text = Store.GetString(key);
        if (text.Length == 0) return null;
        if (DateTimeOffset.TryParseExact(text, WithOffset, CultureInfo.CurrentCulture, DateTimeStyles.None, out var instant))
            return instant.UtcDateTime;
        return GameTime.FromLocal(ParseT(text), OldDatesZone());
    }

    /// <summary>Whether the text is a date that needs no tolerance to be read.</summary>
    public static bool IsDate(string text) =>
        DateTimeOffset.TryParseExact(text, WithOffset, CultureInfo.CurrentCulture, DateTimeStyles.None, out _)
        || DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out _);

    /// <summary>Stores the instant as the clock of the device's zone shows it, in the culture's pattern, then that zone's offset.</summary>
    public static void SetDate(string key, DateTime utc)
    {
        OldDatesZone();
        var local = GameTime.ToLocal(utc);
        var offset = utc == DateTime.MinValue ? TimeSpan.Zero : local - DateTime.SpecifyKind(utc, DateTimeKind.Unspecified);
        Store.SetString(key, new DateTimeOffset(local, offset).ToString(WithOffset, CultureInfo.CurrentCulture));
    }

    /// <summary>The zone for the dates of earlier versions, noted the first time that it is asked, and kept to since.</summary>
    public static TimeZoneInfo OldDatesZone()
    {
        if (TimeZoneInfo.TryFindSystemTimeZoneById(Store.GetString(ZoneOfOldDates), out var noted)) return noted;

        Store.SetString(ZoneOfOldDates, GameTime.Zone.Id);
        return GameTime.Zone;
    }

    /// <summary>The list stored under a key; empty when it cannot be read.</summary>
    public static int[] GetIntArray(string key)
    {
        var text = Store.GetString(key);
        var bytes = new byte[text.Length];
        if (!Convert.TryFromBase64String(text, bytes, out var length) || length % sizeof(int) != 1 || bytes[0] != IntArrayMark) return [];
        return [.. bytes[1..length].Chunk(sizeof(int)).Select(value => BinaryPrimitives.ReadInt32LittleEndian(value))];
    }

    public static void SetIntArray(string key, IReadOnlyList<int> values)
    {
        var bytes = new byte[1 + values.Count * sizeof(int)];
        bytes[0] = IntArrayMark;
        foreach (var (i, value) in values.Index()) BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(1 + i * sizeof(int)), value);
        Store.SetString(key, Convert.ToBase64String(bytes));
    }
}
