/*
 * Checks the translations in two ways: as tables, entry by entry against the English one, and on
 * the screen, where texts must fit their boxes. For the second, ReadInEveryLanguage runs a list of
 * actions on a launched game and switches the language of the live scene after each. Reading
 * Game.Errors makes the text audit look at the scene, and its findings gather until the final
 * assertion. One test plants two faults to show that the audit does find them.
 */
using System.Collections;
using System.Globalization;
using System.Resources;
using System.Text.RegularExpressions;
using Brovanta.Engine.Drawing.Text;
using Brovanta.Game;
using Brovanta.Game.Board.Level;
using Brovanta.Game.Economy.Boosters;
using Brovanta.Game.Economy.Daily;
using Brovanta.Game.Economy.Hearts;
using Brovanta.Game.Economy.Packs;
using Brovanta.Game.Economy.Piggy;
using Brovanta.Game.Economy.Rewards;
using Brovanta.Game.Economy.Shop;
using Brovanta.Game.Economy.Streak;
using Brovanta.Game.Economy.Treasure;
using Brovanta.Game.Economy.Wallet;
using Brovanta.Game.Economy.Wheel;
using Brovanta.Game.Online.Account;
using Brovanta.Game.Online.Ranking;
using Brovanta.Game.Screens.Colouring;
using Brovanta.Game.Screens.Frames;
using Brovanta.Game.Screens.Home;
using Brovanta.Game.Screens.Notices;
using Brovanta.Game.Screens.Pictures;
using Brovanta.Game.Screens.Popups;
using Brovanta.Game.Screens.Result;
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
        // The invariant culture's table holds the English texts and is the measure for the others;
        // the first language is skipped because it is English itself.
        var english = Table(CultureInfo.InvariantCulture);
        Assert.All(Languages.All.Skip(1), language =>
        {
            var table = Table(CultureInfo.GetCultureInfo(language.Code));
            Assert.Equal(english.Keys.Order(), table.Keys.Order());
            Assert.All(table, entry =>
            {
                Assert.NotEmpty(entry.Value);
                Assert.Equal(Placeholders(english[entry.Key]), Placeholders(entry.Value));
                // The box is made huge so that missing glyphs are the question here, not the fit.
                Assert.False(TextLayout.Fit(entry.Value, Lettering.OnDark(20), new Vector2(9000)).LacksGlyphs);
            });
        });
    }

    /// <summary>
    /// With nothing stored, French is found at index 2, while Chinese falls to 0. A stored 5 wins
    /// over the system's French, and a stored 99 goes to 0, neither to the last language nor to
    /// French.
    /// </summary>
    [Theory]
    [InlineData("fr", null, 2, "Niveau 1")]
    [InlineData("zh", null, 0, "Level 1")]
    [InlineData("fr", 5, 5, "レベル 1")]
    [InlineData("fr", 99, 0, "Level 1")]
    public void The_first_language_is_the_system_s_and_a_stored_one_is_kept_in_range(string system, int? stored, int index, string text)
    {
        // Both must be in place before the launch, which settles the language.
        Game.Config("SystemLanguage", system);
        Game.Set("LanguageIndex", stored);
        Game.LaunchToHome();
        // The index is written down even where nothing was stored before.
        Assert.Equal(index, Game.Get("LanguageIndex"));
        Assert.Contains(text, Game.Texts());
    }

    [Fact]
    public void Every_text_of_the_screens_between_levels_fits_its_box_in_every_language()
    {
        Game.Config("Privacy:Address", "https://privacy.example");
        Game.LaunchToHome(("CurrentLevel", 99), ("VelletCollect", 500));
        // The list is built after the launch because entries such as PicturePager.NextScreen take
        // their controller at once, while those written as lambdas look it up when they run.
        // Repeated entries turn one page each, so the pages are read one by one.
        Action[] screens =
        [
            // Every badge of the home screen and its tabs at once, as each may come on in play.
            () =>
            {
                foreach (var notice in Game.Scene.Root.Subtree().OfType<NoticeIcon>()) notice.Show();
            },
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
        ReadInEveryLanguage(screens, seconds: 0.25);
    }

    [Fact]
    public void Every_text_of_a_level_and_of_the_popups_over_it_fits_its_box_in_every_language()
    {
        Game.LaunchToBoard("0;100;5;2,31;5,41;6,W;7,W", "0,15;1,21", 40, ("CurrentLevel", 60), ("Heart", 2));
        var hammer = Booster.All[0];
        // The order counts: CloseSaveLife acts on the lost result shown just before it, so the
        // screen is read both with the offer and after it is closed. The won result comes only
        // then.
        Action[] screens =
        [
            LevelMenu.Instance.Toggle,
            () => NotificationTarget.Instance.Show(60, 100),
            () => NotificationNewBooster.Instance.Show(Booster.All[^1]),
            () => NotificationNewTile.Instance.Show(2),
            () => NotificationSkill.Instance.Show(hammer),
            () => BuySkill.Instance.Show(hammer),
            BuyHeart.Instance.Show,
            PopupReplay.Instance.Show,
            () => ResultController.Instance.Show(isWin: false),
            ResultController.Instance.CloseSaveLife,
            () => ResultController.Instance.Show(isWin: true),
            () => PopupBuySuccess.Instance.Show(new Reward(100, 1, 1, 1, 60), haveAdd: false),
            () => RankSuccess.Instance.Show(1),
            PopupRename.Instance.Show,
            PopupReAvatar.Instance.Show,
            ShopController.Instance.Show,
            DailyRewardController.Instance.Show,
            WheelSpinController.Instance.Show,
            StreakController.Instance.Show,
            PiggyBankController.Instance.Show,
            EndlessTreasureController.Instance.Show,
            StartPackController.Instance.Show,
            PopupRemoveAds.Instance.Show,
        ];
        ReadInEveryLanguage(screens, seconds: 0.4);
    }

    [Fact]
    public void The_check_finds_a_text_moved_out_of_its_dialog_and_one_under_a_badge()
    {
        Game.LaunchToHome(("CurrentLevel", 99), ("VelletCollect", 500));
        Game.Do(PopupRemoveAds.Instance.Show);
        Game.Wait(0.4);
        // There must be no error beforehand, so that those found below come from the planted
        // faults.
        Assert.Empty(Game.Errors);

        // The first promise goes under the dialog, still on the screen and still inside its own box.
        var promise = PopupRemoveAds.Instance.Group.Subtree().OfType<CustomLocalizeString>().Single(label => label.Key == "NoAds.Promise");
        // Y grows upwards, so this moves the label 700 down.
        Game.Do(() => promise.Y -= 700);
        Assert.Contains(Game.Errors, error => error.StartsWith("Text stands out of its panel", StringComparison.Ordinal));

        // The colour button's badge goes over its caption.
        Game.Do(() => (PopupRemoveAds.Instance.Group.Active, HomeController.Instance.NoticeDraw.X) = (false, 100));
        Game.Wait(0.1);
        Assert.Contains(Game.Errors, error => error.StartsWith("A badge \"!\" covers the text", StringComparison.Ordinal));
        Game.Reset(); // The fault was planted: it is not the game's.
    }

    /// <summary>
    /// The last argument keeps parent cultures out, so a language without a table of its own fails
    /// here and cannot pass by falling back to the English texts.
    /// </summary>
    private static Dictionary<string, string> Table(CultureInfo culture) =>
        new ResourceManager(GameScene.StringTable.BaseName, typeof(GameScene).Assembly).GetResourceSet(culture, true, false)!
        .Cast<DictionaryEntry>().ToDictionary(entry => (string)entry.Key, entry => (string)entry.Value!);

    /// <summary>
    /// Takes the brace and the first digit only, so "{0:N0}" and "{0}" both count as "{0". Sorting
    /// lets a translation change the order of its placeholders, but not how often each is used.
    /// </summary>
    private static IEnumerable<string> Placeholders(string text) => Regex.Matches(text, @"\{\d").Select(match => match.Value).Order();

    /// <summary>Opens each screen in turn and reads it in every language; the text audit reports what does not fit.</summary>
    private void ReadInEveryLanguage(Action[] screens, double seconds)
    {
        // The language is not set back between screens: from the second on, each opens in the last
        // language of the list and is then read in all of them in turn.
        foreach (var show in screens)
        {
            Game.Do(show);
            Game.Wait(seconds);
            foreach (var language in Languages.All)
            {
                Game.Do(() => Game.Scene.Strings.Language = CultureInfo.GetCultureInfo(language.Code));
                // Read for its effect: the audit has to run now, before the next language replaces
                // the texts.
                _ = Game.Errors;
            }
        }

        // A single check at the end lets the misfits of the whole run be reported together, not
        // just the first.
        Assert.Empty(Game.Errors);
    }
}
