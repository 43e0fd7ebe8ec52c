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

    public static void SetLocalization(int val) => Store.SetInt(PlayerLocalization, val);

    /// <summary>The version of the cloud save; 0 when none can be read.</summary>
    public static long GetVersionDataCorvaneCloud() =>
        long.TryParse(Store.GetString(VersionDataCorvaneCloudSave), CultureInfo.InvariantCulture, out var version) ? version : 0;

    public static void SetVersionDataCorvaneCloud(long value) =>
        Store.SetString(VersionDataCorvaneCloudSave, value.ToString(CultureInfo.InvariantCulture));

    public static void IncreaseVersionDataCorvaneCloud(int add) =>
        SetVersionDataCorvaneCloud(long.CreateSaturating((Int128)GetVersionDataCorvaneCloud() + add));

    /// <summary>Reads a date text of the machine's culture. What cannot be read, or reckoned with, counts as this time yesterday.</summary>
    public static DateTime ParseT(string s) =>
        DateTime.TryParse(s, CultureInfo.CurrentCulture, out var time) && time.Year < DateTime.MaxValue.Year
            ? time
            : Scene.Current.Now.AddDays(-1);

    /// <summary>The date stored under a key, or null when there is none.</summary>
    public static DateTime? GetDate(string key) => Store.GetString(key) is { Length: > 0 } text ? ParseT(text) : null;

    public static void SetDate(string key, DateTime time) => Store.SetString(key, time.ToString("G", CultureInfo.CurrentCulture));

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
