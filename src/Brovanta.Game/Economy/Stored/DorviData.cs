using System.Globalization;
using Brovanta.Engine.Storage;

namespace Brovanta.Game.Economy.Stored;

/// <summary>Stored texts, counts and flags by key, and cooldown ends that never lie in the past.</summary>
public static class DorviData
{
    private static SettingsStore Store => Scene.Current.Settings;

    private static DateTimeOffset Now => Scene.Current.Host.Clock.GetLocalNow();

    public static string GetStringValue(string key) => Store.GetString(key);

    public static void SetStringValue(string key, string value) => Store.SetString(key, value);

    public static int GetIntValue(string key) => Store.GetInt(key);

    public static void SetIntValue(string key, int value) => Store.SetInt(key, value);

    public static void AddIntValue(string key, int value) => SetIntValue(key, int.CreateSaturating((long)GetIntValue(key) + value));

    public static bool EnoughIntValue(string key, int value) => GetIntValue(key) >= value;

    public static bool RemoveIntValue(string key, int value)
    {
        if (!EnoughIntValue(key, value)) return false;
        AddIntValue(key, -value);
        return true;
    }

    public static bool GetBoolValue(string key) => Store.GetInt(key) == 1;

    public static void SetBoolValue(string key, bool value) => Store.SetInt(key, value ? 1 : 0);

    public static void SaveTimeDataAtNow(string key) => SaveTime(key, Now);

    public static DateTime GetTimeData(string key) =>
        TimeZoneInfo.ConvertTime(ReadTime(key), Scene.Current.Host.Clock.LocalTimeZone).DateTime;

    public static TimeSpan GetCoolDownData(string key) => ReadTime(key) - Now;

    /// <summary>Extends a cooldown from its end while it runs, and from now once it has passed.</summary>
    public static void SaveTimeDataAndAddSeconds(string key, double seconds) => SaveTime(key, ReadTime(key).AddSeconds(seconds));

    // The binary form of a local time: the sign bit, and the instant in UTC ticks in the low 62 bits.
    private static void SaveTime(string key, DateTimeOffset time) =>
        Store.SetString(key, (time.UtcTicks | long.MinValue).ToString(CultureInfo.InvariantCulture));

    private static DateTimeOffset ReadTime(string key)
    {
        if (Store.GetString(key).Length == 0) SaveTimeDataAtNow(key);

        var ticks = long.TryParse(Store.GetString(key), CultureInfo.InvariantCulture, out var binary) ? binary & (long.MaxValue >> 1) : 0;
        return ticks > Now.UtcTicks && ticks <= DateTime.MaxValue.Ticks ? new DateTimeOffset(ticks, TimeSpan.Zero) : Now;
    }
}
