using Brovanta.Engine.Localization;

namespace Brovanta.Game.Theme;

/// <summary>
/// Every countdown of the game, in the display language: the units and their order come from the string table, the
/// figures are written alike in all of them. A span below zero reads as zero.
/// </summary>
public static class TimeLeft
{
    /// <summary>The whole span in hours and minutes, as 51h 7m or 0h 5m.</summary>
    public static string HoursMinutes(TimeSpan span)
    {
        var left = Positive(span);
        return Strings.Format("Time.HoursMinutes", (int)left.TotalHours, left.Minutes);
    }

    /// <summary>Minutes within the hour and seconds, as 59m 7s.</summary>
    public static string MinutesSeconds(TimeSpan span)
    {
        var left = Positive(span);
        return Strings.Format("Time.MinutesSeconds", left.Minutes, left.Seconds);
    }

    /// <summary>Hours and minutes from an hour on, else minutes and seconds: 51h 7m, 5m 9s.</summary>
    public static string Short(TimeSpan span) => Positive(span).TotalHours >= 1 ? HoursMinutes(span) : MinutesSeconds(span);

    /// <summary>From a day on, days and the hours of the day without seconds, as 1d. 7:05; below a day 5:07:09.</summary>
    public static string DaysAndHours(TimeSpan span)
    {
        var left = Positive(span);
        return left.Days >= 1 ? Strings.Format("Time.DaysAndHours", left.Days, $@"{left:h\:mm}") : $@"{left:h\:mm\:ss}";
    }

    /// <summary>Days, even none, and the clock of the day: 4d 03:02:01, 0d 00:05:00.</summary>
    public static string DaysAndClock(TimeSpan span) => Strings.Format("Time.DaysAndClock", Positive(span).Days, Clock(span));

    /// <summary>The days only when there are some: 4D 03:02:01, 03:02:01.</summary>
    public static string DaysIfAnyAndClock(TimeSpan span) =>
        Positive(span).Days >= 1 ? Strings.Format("Time.DaysIfAnyAndClock", Positive(span).Days, Clock(span)) : Clock(span);

    /// <summary>The hours of the day, minutes and seconds: 03:02:01.</summary>
    public static string Clock(TimeSpan span) => Positive(span).ToString(@"hh\:mm\:ss");

    /// <summary>Seconds as minutes and seconds, the minutes unpadded: 29:59, 0:59.</summary>
    public static string MinutesClock(long seconds) => $"{Math.Max(0, seconds) / 60}:{Math.Max(0, seconds) % 60:00}";

    private static Localizer Strings => Scene.Current.Strings;

    private static TimeSpan Positive(TimeSpan span) => span < TimeSpan.Zero ? TimeSpan.Zero : span;
}
