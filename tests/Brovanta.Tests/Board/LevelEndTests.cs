/*
 * Plays a nearly full level to its end on a running game and checks what the win, the loss or the
 * replay does to hearts, coins, streak, points and the saved level. Tests that start from the
 * result screen go through PlayLastMove, which launches the board, drags the stack and returns
 * once that screen is open. From there they tap controls by name, read stored values with Game.Get
 * and read shown ones from the controllers. The move clears ten pieces, so a start at 90 reaches
 * the target of 100 and a start at 30 ends at 40.
 */
using Brovanta.Game.Board;
using Brovanta.Game.Board.Level;
using Brovanta.Game.Economy.Wallet;
using Brovanta.Game.Online.Account;
using Brovanta.Game.Screens.Result;

namespace Brovanta.Tests.Board;

/// <summary>What a level's end does to the rest of the game.</summary>
public sealed class LevelEndTests : GameTest
{
    /// <summary>Only cell 13 is free. Either tray's first stack clears ten there, but the losing one leaves no cell free.</summary>
    private const string NearlyFull =
        "0;100;5;2,31;5,41;6,W;7,W;8,W;9,W;10,31;11,W;12,2515;14,W;15,41;16,W;17,W;18,W;19,W;21,W;22,W;23,W";

    /// <summary>
    /// A stack is written from bottom to top in pairs of colour and count. Dropped beside the 2515
    /// of cell 12, 15 joins five and five of colour 1, which clear and free cell 13. With 0315,
    /// three pieces of colour 0 stay behind in cell 13.
    /// </summary>
    private const string Winning = "0,15;1,21", Losing = "0,0315;1,21";

    /// <summary>Nobody is logged in at this level, so all points that were handed over still wait to be sent.</summary>
    private static int Points => UserController.Instance.ScoreUpdateWhenFail;

    [Theory]
    [InlineData(Winning, 8, 3, 5)]
    [InlineData(Losing, 6, 2, 4)]
    public void A_win_climbs_the_streak_and_counts_for_the_wheel_and_a_loss_drops_to_the_milestone(
        string tray, int streak, int wins, int hearts)
    {
        // From a streak of 7 the loss goes back to 6, not to 0, and it leaves the wheel's count at
        // 2.
        PlayLastMove(tray, 90, ("CountStreak", 7), ("CountWin", 2));
        Assert.Equal((streak, wins, hearts), (Game.Get("CountStreak"), Game.Get("CountWin"), Game.Get("Heart")));
    }

    [Fact]
    public void A_won_level_counts_once_for_the_tournament_when_it_is_left_for_home()
    {
        PlayLastMove(Winning, 90);
        Game.TapWhenThere("ResultController.OnButtonHome");
        // The 90 points at the start and the ten cleared make 100; points handed over both at the
        // win and on leaving would come to more.
        Assert.Equal((100, false), (Points, GameController.Instance.CanvasWorld.Active));
    }

    [Fact]
    public void Doubled_coins_show_on_the_card_which_closes_up_where_the_offer_stood()
    {
        PlayLastMove(Winning, 90, ("CurrencyCoin", 0));
        var card = (WinView)ResultController.Instance.ObjectWin;
        var plate = card.Coins.Parent!;
        // Y grows upwards and a node's position is its centre, so half the height is added for the
        // top and taken off for the bottom.
        float Top(Node node) => node.WorldPosition.Y + node.Size.Y / 2;
        float Bottom(Node node) => node.WorldPosition.Y - node.Size.Y / 2;
        // Both gaps are measured while the offer still stands, because Next moves into its place
        // afterwards.
        var (above, below) = (Bottom(plate) - Top(card.MoreCoins), Bottom(card.Next) - Bottom(card.Panel));
        Assert.Equal("5", card.Coins.Text);

        Game.TapWhenThere("ResultController.WatchAddCoin", 0);
        Game.WaitUntil(() => !card.MoreCoins.Active);
        Game.Wait(1);
        Assert.Equal(("10", 10), (card.Coins.Text, Game.Get("CurrencyCoin")));
        // Next now keeps the distance from the plate that the offer had, and the panel's lower
        // edge has followed it, each to one decimal.
        Assert.Equal(above, Bottom(plate) - Top(card.Next), 1);
        Assert.Equal(below, Bottom(card.Next) - Bottom(card.Panel), 1);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(6)]
    public void A_new_booster_s_notice_after_a_win_has_nothing_of_the_finished_level_behind_it(int won)
    {
        // CurrentLevel counts from zero and the label from one: after index 1 is won, index 2
        // follows and is shown as 3, hence won + 2 below.
        PlayLastMove(Winning, 90, ("CurrentLevel", won));
        var finished = GameController.Instance.TextLevel.Text;
        Game.TapWhenThere("ResultController.NextLevel");
        Game.WaitUntil(() => Game.CanReach("NotificationNewBooster.OnButtonContinue"));
        Game.Wait(1);
        Assert.DoesNotContain(Game.Texts(), text => text == finished || text == "100/100");
        Assert.False(GameController.Instance.View.ActiveInHierarchy);

        Game.TapWhenThere("NotificationNewBooster.OnButtonContinue");
        Game.WaitForLevel();
        Assert.Contains($"{won + 2}", GameController.Instance.TextLevel.Text);
        Assert.True(GameController.Instance.View.ActiveInHierarchy);
    }

    [Fact]
    public void A_lost_level_counts_once_however_often_the_restart_is_refused_for_want_of_a_heart()
    {
        // The loss takes the single heart, so both restarts that follow end at the offer to buy
        // one.
        PlayLastMove(Losing, 30, ("Heart", 1), ("TimeGetHeart", InHours(0)));
        Game.TapWhenThere("ResultController.CloseSaveLife");
        Assert.Equal((0, "You lost a heart."), (Game.Get("Heart"), ResultController.Instance.TextContent.Text.Trim()));
        for (var press = 0; press < 2; press++)
        {
            Game.TapWhenThere("ResultController.OnButtonRestart");
            Game.TapWhenThere("BuyHeart.OnButtonClose");
        }

        Game.TapWhenThere("ResultController.OnButtonHome");
        // 30 and the ten cleared are 40. Two refused restarts and the way home each had a chance
        // to hand these points over again.
        Assert.Equal((40, 0), (Points, Game.Get("CountMove")));
    }

    [Fact]
    public void A_level_given_up_then_revived_and_resumed_after_a_kill_counts_its_points_once()
    {
        // A revival costs 100 coins, so this purse pays for exactly one.
        PlayLastMove(Losing, 30, ("Heart", 1), ("TimeGetHeart", InHours(0)), ("CurrencyCoin", 100));
        Game.TapWhenThere("ResultController.CloseSaveLife");
        Game.TapWhenThere("ResultController.OnButtonRestart");
        Game.TapWhenThere("BuyHeart.OnButtonClose");
        Game.TapWhenThere("ResultController.CloseRestart");
        Game.TapWhenThere("ResultController.SaveLifeByCoin");
        Game.Kill();

        Game.LaunchToHome();
        Game.Tap("HomeController.OnButtonPlay");
        Game.WaitForLevel();
        // Reporting again after the resume must add nothing: that the points were handed over has
        // to survive the kill along with the score.
        Game.Do(GameController.Instance.Ending.ReportPoints);
        Assert.Equal((40, 40), (Points, GameController.Instance.CurrentScore));
    }

    [Fact]
    public void With_unlimited_hearts_a_loss_shows_the_time_left_and_restarts_without_a_heart()
    {
        // With no heart in stock, the restart below can succeed through the unlimited time alone.
        PlayLastMove(Losing, 30, ("Heart", 0), ("TimeInfiHeart", InHours(1)));
        Game.TapWhenThere("ResultController.CloseSaveLife");
        Assert.StartsWith($"Time remain: {CurrencyManager.Instance.TextHeart.Text[..2]}", ResultController.Instance.TextContent.Text);

        Game.TapWhenThere("ResultController.OnButtonRestart");
        Assert.Equal((true, 0), (GameController.Instance.IsPlaying, GameController.Instance.CurrentScore));
    }

    [Fact]
    public void A_board_that_fills_as_it_reaches_the_target_is_won_by_its_revival()
    {
        PlayLastMove(Losing, 90, ("CurrencyCoin", 100));
        Game.TapWhenThere("ResultController.SaveLifeByCoin");
        Game.WaitUntil(() => Game.CanReach("ResultController.NextLevel"));
        // The revival frees cells on a board that already has its 100 points, so the win follows
        // without another move: level 6 becomes 7 and the lost heart is returned.
        Assert.Equal((7, 5), (Game.Get("CurrentLevel"), Game.Get("Heart")));
    }

    [Fact]
    public void A_replay_costs_a_heart_and_the_streak_and_drops_the_saved_level()
    {
        Game.LaunchToBoard(NearlyFull, Winning, 30, ("CountStreak", 7));
        foreach (var control in (string[])["GameController.OnButtonSetting", "GameController.OnButtonReset", "PopupReplay.OnButtonReplay"])
            Game.TapWhenThere(control);

        Assert.Equal((4, 6, 0), (Game.Get("Heart"), Game.Get("CountStreak"), Game.Get("CountMove")));
        Assert.Equal((true, 0), (GameController.Instance.IsPlaying, GameController.Instance.CurrentScore));
    }

    /// <summary>
    /// Written as text from the game's own clock, so that the stored time agrees with the time the
    /// game reads.
    /// </summary>
    private string InHours(int hours) => $"{Game.Clock.GetLocalNow().DateTime.AddHours(hours):G}";

    [Theory]
    [InlineData(Winning, "")]
    [InlineData(Losing, "")]
    [InlineData(Winning, "GameController.OnButtonHome")]
    [InlineData(Losing, "GameController.OnButtonReset")]
    [InlineData(Winning, "GameController.OnButtonReset")]
    public void The_gear_opens_the_level_s_menu_also_before_the_result(string tray, string pressed)
    {
        Game.LaunchToBoard(NearlyFull, tray, 90, ("CurrentLevel", 6));
        Game.Drag("slot:0", "cell:13");
        // Long enough for the level to have ended, yet short of the result screen, which is the
        // gap this test is about.
        Game.Wait(0.3);
        Assert.False(GameController.Instance.IsPlaying);
        Game.Tap("GameController.OnButtonSetting");
        Game.Wait(0.3);
        Assert.True(LevelMenu.Instance.IsOpen);
        if (pressed.Length > 0) Game.Tap(pressed);
        Game.Wait(3);
        // Leaving for home keeps the result from opening. With no button pressed, or with the
        // reset pressed, the result still comes and the menu has closed.
        Assert.Equal((pressed != "GameController.OnButtonHome", false), (ResultController.Instance.IsOpen, LevelMenu.Instance.IsOpen));

        // Wherever the player went, the counter shows the coins that the win stored.
        Assert.Equal($"{Game.Get("CurrencyCoin")}", CurrencyManager.Instance.TextCoin.Text);
    }

    private void PlayLastMove(string tray, int score, params (string Key, object Value)[] settings)
    {
        // The test's own settings come last, so a CurrentLevel among them takes the place of the
        // 6.
        Game.LaunchToBoard(NearlyFull, tray, score, [("CurrentLevel", 6), .. settings]);
        Game.Drag("slot:0", "cell:13");
        Game.WaitUntil(() => ResultController.Instance.IsOpen);
    }
}
