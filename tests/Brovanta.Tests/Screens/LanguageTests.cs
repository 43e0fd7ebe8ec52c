using System.Collections;
using System.Globalization;
using System.Resources;
using System.Text.RegularExpressions;
using Brovanta.Engine.Drawing.Text;
using Brovanta.Game;
using Brovanta.Game.Screens.Colouring;
using Brovanta.Game.Screens.Frames;
using Brovanta.Game.Screens.Home;
using Brovanta.Game.Screens.Pictures;
using Brovanta.Game.Screens.Popups;
using Brovanta.Game.Screens.Settings;
using Brovanta.Game.Services.Ads;
using Brovanta.Game.Services.Rating;
using Brovanta.Game.Services.Web;
using Brovanta.Game.Theme;

namespace Brovanta.Tests.Screens;

public sealed class LanguageTests : GameTest
{
    [Fact]
    public void Every_language_has_every_entry_with_the_same_placeholders_and_all_its_glyphs()
    {
        var english = Table(CultureInfo.InvariantCulture);
        Assert.All(Languages.All.Skip(1), language =>
        {
            var table = Table(CultureInfo.GetCultureInfo(language.Code));
            Assert.Equal(english.Keys.Order(), table.Keys.Order());
            Assert.All(table, entry =>
            {
                Assert.NotEmpty(entry.Value);
                Assert.Equal(Placeholders(english[entry.Key]), Placeholders(entry.Value));
                Assert.False(TextLayout.Fit(entry.Value, Lettering.OnDark(20), new Vector2(9000)).LacksGlyphs);
            });
        });
    }

    [Theory]
    [InlineData("fr", null, 2, "Niveau 1")]
    [InlineData("zh", null, 0, "Level 1")]
    [InlineData("fr", 5, 5, "レベル 1")]
    [InlineData("fr", 99, 0, "Level 1")]
    public void The_first_language_is_the_system_s_and_a_stored_one_is_kept_in_range(string system, int? stored, int index, string text)
    {
        Game.Config("SystemLanguage", system);
        Game.Set("LanguageIndex", stored);
        Game.LaunchToHome();
        Assert.Equal(index, Game.Get("LanguageIndex"));
        Assert.Contains(text, Game.Texts());
    }

    [Fact]
    public void Every_text_of_the_screens_between_levels_fits_its_box_in_every_language()
    {
        Game.Config("Privacy:Address", "https://privacy.example");
        Game.LaunchToHome(("CurrentLevel", 99));
        Action[] screens =
        [
            .. Enumerable.Repeat(HomeController.Instance.PicturePager.NextScreen, PictureTemplate.Count),
            .. Enum.GetValues<Toast>().Select(toast => (Action)(() => PopupNotification.Instance.Show(toast))),
            ReplaceFrame.Instance.Show,
            .. Enumerable.Repeat(ReplaceFrame.Instance.OnButtonNext, FrameTable.Count),
            () => BottomPanelController.Instance.ListItemBottom[2].ShowNoticeComming(10),
            () => BottomPanelController.Instance.SelectItem(1),
            () => BottomPanelController.Instance.SelectItem(2),
            SettingController.Instance.ShowSetting,
            SettingController.Instance.OnButtonLanguage,
            () => DrawController.Instance.Show(0),
            () => DrawComplete.Instance.Show(0),
            () => WebviewCreate.Instance.Show("missing.html"),
            AppRating.Instance.Show,
            WaitShowAds.Instance.Show,
            PluginController.Instance.ShowBanner,
            () => PluginController.Instance.ShowRewarded(() => { }),
        ];
        foreach (var show in screens)
        {
            Game.Do(show);
            Game.Wait(0.25);
            foreach (var language in Languages.All)
            {
                Game.Do(() => Game.Scene.Strings.Language = CultureInfo.GetCultureInfo(language.Code));
                _ = Game.Errors;
            }
        }

        Assert.Empty(Game.Errors);
    }

    private static Dictionary<string, string> Table(CultureInfo culture) =>
        new ResourceManager(GameScene.StringTable.BaseName, typeof(GameScene).Assembly).GetResourceSet(culture, true, false)!
        .Cast<DictionaryEntry>().ToDictionary(entry => (string)entry.Key, entry => (string)entry.Value!);

    private static IEnumerable<string> Placeholders(string text) => Regex.Matches(text, @"\{\d").Select(match => match.Value).Order();
}
