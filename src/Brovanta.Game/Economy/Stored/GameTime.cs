namespace Brovanta.Game.Economy.Stored;

/// <summary>
/// The time that every timer goes by, as an instant in UTC, so that a move to another time zone moves none of them. It is the
/// device's clock, unless that clock was set back by more than a day since the game last looked: the game then goes on from
/// where it stood, and counts the clock as that far behind, time passing with it, until the clock reaches that time again.
/// </summary>
public static class GameTime
{
    /// <summary>The device's clock as last seen, in whole minutes from <see cref="Epoch"/>.</summary>
    public const string SeenKey = "ClockSeen";

    /// <summary>How many whole minutes the device's clock is behind the game's time.</summary>
    public const string BehindKey = "ClockBehind";

    private const long DayInMinutes = 24 * 60;

    /// <summary>More than any clock is wrong by, so that a damaged store cannot carry the game off to the calendar's end.</summary>
    private const long MostBehind = 3660 * DayInMinutes;

    private static readonly DateTime Epoch = new(2000, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>The device's time zone, which comes with its clock.</summary>
    public static TimeZoneInfo Zone => Scene.Current.Host.Clock.LocalTimeZone;

    public static DateTime Now
    {
        get
        {
            var (settings, clock) = (Scene.Current.Settings, Scene.Current.Host.Clock.GetUtcNow().UtcDateTime);
            var minute = (long)Math.Floor((clock - Epoch).TotalMinutes);
            var seen = settings.GetRaw(SeenKey) is int stored ? stored : minute;
            long behind = Math.Max(0, settings.GetInt(BehindKey));

            if (minute >= seen + behind) behind = 0;
            else if (minute < seen - DayInMinutes) behind = Math.Min(seen + behind - minute, MostBehind);

            settings.SetInt(SeenKey, (int)Math.Clamp(minute, int.MinValue, int.MaxValue));
            settings.SetInt(BehindKey, (int)behind);
            return clock.AddMinutes(behind);
        }
    }

    /// <summary>The instant as the clock of the device's zone, or of the zone given, shows it.</summary>
    public static DateTime ToLocal(DateTime utc, TimeZoneInfo? zone = null) => utc == DateTime.MinValue
        ? DateTime.MinValue
        : DateTime.SpecifyKind(TimeZoneInfo.ConvertTimeFromUtc(DateTime.SpecifyKind(utc, DateTimeKind.Utc), zone ?? Zone), DateTimeKind.Unspecified);

    /// <summary>The instant at which the clock of <paramref name="zone"/> shows <paramref name="local"/>.</summary>
    public static DateTime FromLocal(DateTime local, TimeZoneInfo zone)
    {
        if (local.Ticks < TimeSpan.TicksPerDay || local.Year >= DateTime.MaxValue.Year) return DateTime.SpecifyKind(local, DateTimeKind.Utc);
        // An hour skipped when the clocks go forward has no instant; it is read with the offset of standard time.
        return DateTime.SpecifyKind(local - zone.GetUtcOffset(DateTime.SpecifyKind(local, DateTimeKind.Unspecified)), DateTimeKind.Utc);
    }
}
