/*
 * Checks at boundary values how PlatformScales shortens money and turns experience into levels.
 */
using System.Globalization;
using Brovanta.Game.Online.Session;

namespace Brovanta.Tests.Online;

public sealed class SessionRecordTests
{
    [Theory]
    [InlineData(9_999.9, "9,999")]
    [InlineData(10_000, "10.0K")]
    [InlineData(1_500_000, "1.5M")]
    [InlineData(2_000_000, "2M")]
    [InlineData(12_000_000_000, "12.0B")]
    public void Money_is_shortened(double money, string expected)
    {
        // Fixes the separators, which the expected texts contain, whatever the machine's culture.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        Assert.Equal(expected, PlatformScales.MoneyFormat(money));
    }

    /// <summary>
    /// The threshold itself stays below: 100 gives level 1, 101 gives 2.
    /// </summary>
    [Fact]
    public void A_level_begins_just_above_its_threshold() =>
        Assert.Equal([1, 1, 2, 7, 99], new[] { 0, 100, 101, 1437, 2e9 }.Select(PlatformScales.GetLevelByExp));
}
