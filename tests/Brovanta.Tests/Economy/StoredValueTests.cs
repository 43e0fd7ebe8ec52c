/*
 * Pins down how values that outlive a session are written and read: time spans, shortened amounts,
 * dates, cooldown ends and integer arrays. The helpers under test are static, and the tests reach
 * their storage through the Scene inherited from BareScene, putting raw text into its settings or
 * reading it back. Some tests set the current culture first, because the expected text depends on
 * it.
 */
using System.Globalization;
using Brovanta.Game.Economy.Stored;
using Brovanta.Tests.Engine;

namespace Brovanta.Tests.Economy;

public sealed class StoredValueTests : BareScene
{
    /// <summary>
    /// The last column carries days over into hours, so 2 days 5 hours 30 minutes gives 2 * 24 + 5
    /// = 53h30m. A span of 0.4 seconds gives "00s", while exactly zero gives "0s".
    /// </summary>
    [Theory]
    [InlineData("2.05:30:00", "2d05h", "2d05h", "53h30m")]
    [InlineData("3.00:00:00", "3d", "3d", "72h0m")]
    [InlineData("03:07:20", "03h07m", "03:07", "3h7m")]
    [InlineData("01:00:00", "01h", "01:00", "1h0m")]
    [InlineData("00:05:09", "05m09s", "05:09", "5m9s")]
    [InlineData("00:00:00.4", "00s", "00", "0m0s")]
    [InlineData("00:00:00", "0s", "0s", "0m0s")]
    public void Spans_are_written_short(string text, string letters, string colons, string plain)
    {
        var span = TimeSpan.Parse(text, CultureInfo.InvariantCulture);
        Assert.Equal(
            (letters, colons, plain), (Dorvi.ToReadableString(span), Dorvi.ToReadableString2(span), Dorvi.ToFormatHourMinuteString(span)));
    }

    [Fact]
    public void Amounts_are_cut_to_one_decimal_and_stop_at_the_last_suffix()
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        // Digits are cut, not rounded: 999 becomes 0.9k and 99999 becomes 99.9k. 999999 already
        // moves up to 0.9M, and -5000 gets no suffix.
        Assert.Equal(["899", "0.9k", "1k", "99.9k", "0.9M", "2.1B", "-5000"],
            ((double[])[899, 999, 1000, 99999, 999999, int.MaxValue, -5000]).Select(Dorvi.ScoreToString));
        Assert.EndsWith("bz", Dorvi.ScoreToString(1e300));
    }

    [Fact]
    public void A_date_follows_the_machine_s_culture_whatever_the_display_language()
    {
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        Scene.Strings.Language = CultureInfo.GetCultureInfo("ar");
        DataManager.SetDate("when", new DateTime(2030, 2, 1, 13, 4, 5));
        Assert.Equal("01.02.2030 13:04:05 +00:00", Scene.Settings.GetString("when"));
        Assert.Equal(new DateTime(2030, 2, 1, 13, 4, 5), DataManager.GetDate("when"));
        // Unreadable text counts as one day ago, not as an error.
        Assert.Equal(Scene.Now.AddDays(-1), DataManager.ParseT("rubbish"), TimeSpan.FromMinutes(1));
    }

    [Fact]
    public void A_cooldown_grows_from_its_end_and_never_lies_in_the_past()
    {
        // This end is long past, so the first call counts from now and the second adds to the new
        // end: 2 * 3600 seconds make 120 minutes.
        Scene.Settings.SetString("cooldown", $"{new DateTime(2001, 1, 1, 0, 0, 0, DateTimeKind.Local).ToBinary()}");
        DorviData.SaveTimeDataAndAddSeconds("cooldown", 3600);
        DorviData.SaveTimeDataAndAddSeconds("cooldown", 3600);
        Assert.Equal(120, DorviData.GetCoolDownData("cooldown").TotalMinutes, 1.0);
        Assert.Equal(DorviData.GetTimeData("cooldown"), DateTime.FromBinary(long.Parse(Scene.Settings.GetString("cooldown"))));
    }

    [Theory]
    [InlineData("AQEAAAD+////", new[] { 1, -2 })]
    [InlineData("AgEAAAA=", new int[0])]
    [InlineData("AQEAAA==", new int[0])]
    [InlineData("not base 64", new int[0])]
    public void An_int_array_is_read_or_else_empty(string stored, int[] values)
    {
        Scene.Settings.SetString("list", stored);
        Assert.Equal(values, DataManager.GetIntArray("list"));
    }
}
