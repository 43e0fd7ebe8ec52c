/*
 * Checks that Escape and Enter do what the buttons on the screen would do. The first test opens a
 * panel along each path in Panels, closes it with one Escape per opener, then presses both keys at
 * home. The second walks one level through menu, booster and win, and each step relies on the
 * state the one before it left.
 */
using Brovanta.Game.Board;
using Brovanta.Game.Board.Level;
using Brovanta.Game.Economy.Daily;
using Brovanta.Game.Economy.Shop;
using Brovanta.Game.Screens.Collection;
using Brovanta.Game.Screens.Popups;
using Brovanta.Game.Screens.Settings;
using Brovanta.Platform.Store;

namespace Brovanta.Tests.Screens;

/// <summary>Escape and Enter, as a desktop player expects them.</summary>
public sealed class KeyboardTests : GameTest
{
    /// <summary>Only cell 13 is free, and the first stack of the tray wins there.</summary>
    private const string NearlyFull =
        "0;100;5;2,31;5,41;6,W;7,W;8,W;9,W;10,31;11,W;12,2515;14,W;15,41;16,W;17,W;18,W;19,W;21,W;22,W;23,W";

    /// <summary>
    /// Each row gives the taps that lead to a panel and the type then in front. The open language
    /// list still counts as SettingController, so that row takes two Escapes to get home.
    /// </summary>
    public static TheoryData<string[], Type> Panels => new()
    {
        { ["HomeController.OnButtonDailyReward"], typeof(DailyRewardController) },
        { ["HomeController.OnButtonShop"], typeof(ShopController) },
        { ["HomeController.OnButtonCollection"], typeof(CollectionController) },
        { ["GameController.OnButtonSetting"], typeof(SettingController) },
        { ["GameController.OnButtonSetting", "SettingController.OnButtonLanguage"], typeof(SettingController) },
        { ["HomeController.OnButtonShop", "ItemPurchase.OnButtonBuy:packmini"], typeof(StoreSheet) },
    };

    [Theory]
    [MemberData(nameof(Panels))]
    public void Escape_does_what_the_close_button_of_the_panel_in_front_does_and_nothing_once_home(string[] openers, Type panel)
    {
        Game.LaunchToHome();
        foreach (var opener in openers) Game.TapWhenThere(opener);
        Assert.IsType(panel, PanelKeys.Instance.Front(escape: true));

        foreach (var _ in openers)
        {
            Game.Key("Escape");
            Game.Wait(0.6);
        }

        Assert.False(((Popup)Game.Scene.Find(panel)!).IsOpen);
        // With nothing left open the keys must start no level and earn no coin; a coin count never
        // stored is taken as 0.
        foreach (var key in (string[])["Escape", "Return"]) Game.Key(key);
        Game.Wait(1);
        Assert.True(Game.CanReach("HomeController.OnButtonPlay"));
        Assert.Equal((false, 0), (GameController.Instance.IsPlaying, Game.Get("CurrencyCoin") ?? 0));
    }

    [Fact]
    public void In_a_level_Escape_folds_the_menu_and_disarms_the_booster_and_Enter_goes_on_after_a_win()
    {
        Game.LaunchToBoard(NearlyFull, "0,15;1,21", 90, ("CurrentLevel", 6), ("CountSkillHammer", 1));
        Game.TapWhenThere("GameController.OnButtonSetting");
        Game.Key("Escape");
        Game.Wait(0.5);
        Assert.False(LevelMenu.Instance.IsOpen);

        Game.TapWhenThere("GameController.OnButtonSkillHammer");
        Assert.True(GameController.Instance.UseHammer);
        Game.Key("Escape");
        Game.Wait(0.5);
        // Disarming gives the hammer back unspent, so the count stays 1.
        Assert.Equal((false, 1), (GameController.Instance.UseHammer, Game.Get("CountSkillHammer")));

        Game.Drag("slot:0", "cell:13");
        // Waits until both buttons can be reached, so Enter is tried with the piggy bank's button
        // on the screen too and must still go on from level 6 to 7.
        Game.WaitUntil(() => Game.CanReach("ResultController.NextLevel") && Game.CanReach("PiggyBankCollect.OnButtonClose"));
        Game.Key("Return");
        Game.WaitForLevel();
        Assert.Equal(7, GameController.Instance.CurrentLevel);
    }
}
