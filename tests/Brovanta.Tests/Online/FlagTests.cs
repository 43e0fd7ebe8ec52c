/*
 * Checks which flag a country code gets and that the pictures differ, by rasterising them and
 * comparing their pixels.
 */
using Brovanta.Engine.Drawing;
using Brovanta.Game.Online.Account;
using SkiaSharp;

namespace Brovanta.Tests.Online;

public sealed class FlagTests
{
    private static readonly string[] Drawn = ["US", "GB", "DE", "FR", "ES", "IT", "PT", "BR", "RU", "JP", "KR", "VN", "ID", "SA", "EG"];

    [Theory]
    [InlineData("jp", "JP", true)]
    [InlineData("ZW", "ZW", false)]
    [InlineData("XX", "US", true)]
    [InlineData("", "US", true)]
    [InlineData("J1", "US", true)]
    [InlineData("JPN", "US", true)]
    public void A_code_shows_its_flag_its_badge_or_else_the_default_flag(string code, string shown, bool isDrawn)
    {
        // Case is ignored, so jp gives JP. ZW keeps its code but has no drawn flag, while J1 and
        // JPN are not two letters and fall back to US.
        var flag = new FlagArt(code);
        Assert.Equal((shown, isDrawn), (flag.Code, flag.IsDrawn));
    }

    [Fact]
    public void The_countries_of_the_languages_each_have_a_flag_of_their_own_that_fills_its_box()
    {
        var pictures = Drawn.Select(code => new FlagArt(code)).Select(Pixels).ToList();
        Assert.All(Drawn, code => Assert.True(new FlagArt(code).IsDrawn, code));
        // At 60 by 40 pixels the index is 2400 / 2 = 1200, which is row 20, column 0: the left
        // edge, halfway down, has to be opaque.
        Assert.All(pictures, pixels => Assert.Equal(255, pixels[pixels.Length / 2].Alpha));
        Assert.Equal(pictures.Count, pictures.Select(pixels => string.Concat(pixels)).Distinct().Count());
    }

    [Fact]
    public void A_badge_spells_its_code()
    {
        Assert.NotEqual(string.Concat(Pixels(new FlagArt("ZW"))), string.Concat(Pixels(new FlagArt("ZM"))));
    }

    private static SKColor[] Pixels(Art art)
    {
        using var bitmap = SKBitmap.FromImage(Sprite.Rasterise(art, new Vector2(60, 40), 1).Image);
        return bitmap.Pixels;
    }
}
