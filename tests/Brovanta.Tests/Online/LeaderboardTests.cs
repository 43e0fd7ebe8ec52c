/*
 * Plays the game against its own leaderboard server and reads the results from the ranking screen,
 * the player's account and the log. Most tests launch at a level where the online part is open, go
 * to the ranking and wait for a list before they look at its rows. Rivals are added before the
 * launch, so that they are there when the first list is asked for. One test talks to the server
 * over a bare socket instead, and one edits the server's store while the game is closed.
 */
using System.Net.Sockets;
using Brovanta.Game.Economy.Wallet;
using Brovanta.Game.Online.Account;
using Brovanta.Game.Online.Protocol;
using Brovanta.Game.Online.Ranking;
using Brovanta.Game.Screens.Settings;
using Brovanta.Platform.Leaderboard;

namespace Brovanta.Tests.Online;

/// <summary>The game against the leaderboard server that it brings along.</summary>
public sealed class LeaderboardTests : IDisposable
{
    private readonly PlaytestDriver game = new();

    /// <summary>
    /// Looked up at each use and not kept in a field, since a relaunch may bring a new instance.
    /// </summary>
    private static RankController Screen => RankController.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_account_is_made_at_the_tenth_level_and_kept_secret()
    {
        // One level below the opening, fifteen seconds pass without an account. The next launch,
        // at the default level, has to log in.
        game.LaunchAt(OnlineGame.OpenLevel - 1).Wait(15);
        Assert.False(UserController.HaveAccount);

        game.LaunchAt().AwaitLogin();
        var (id, password) = (UserController.UserId, UserController.UserPassWord);
        game.Relaunch();
        game.AwaitLogin();

        Assert.Equal(id, UserController.UserId);
        game.AssertKeptSecret(password);
    }

    [Fact]
    public void Damaged_service_files_leave_the_game_playing_offline()
    {
        // Five hundred letters x are no SQLite database, so neither file can be opened as one.
        foreach (var name in (string[])["accounts.db", "leaderboard.db"])
            File.WriteAllText(Path.Combine(game.ServicesDirectory, name), new string('x', 500));
        game.LaunchAt().Wait(25);
        game.Do(() => CurrencyManager.Instance.AddCoin(5));

        Assert.False(UserController.Instance.IsLoginRequest);
        Assert.Contains(game.Log.Lines, line => line.Contains("cannot be used"));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public async Task The_server_answers_nothing_before_a_login()
    {
        using var client = new TcpClient();
        await client.ConnectAsync(game.LaunchAt().Scene.Get<ILocalLeaderboard>().Listen());
        // All three go out in one write. An answer with another id to either of the first two
        // would be read first and fail the check.
        CPacket[] requests = [CPacket.Create(5007), CPacket.Create(231), CPacket.Create(100).WriteString("nobody", 60)];
        await client.GetStream().WriteAsync(requests.SelectMany(request => request.ToFrame()).ToArray());

        var first = await new FrameReader(client.GetStream()).ReadAsync();
        Assert.Equal((50, 2), (first!.Id, first.ReadInt()));
    }

    [Fact]
    public void Points_taken_while_the_league_is_open_show_in_it()
    {
        game.AddRivals(4);
        game.LaunchAt().OpenRanking();
        Assert.Equal("0", Screen.RankMe.TextCup.Text);

        game.Do(() => UserController.Instance.UpdateScoreTournament(250));
        game.WaitUntil(() => Screen.RankMe.TextCup.Text == "250", 5);
        Assert.Equal("3", Screen.RankMe.TextRank.Text);
    }

    /// <summary>
    /// The league lists at most 50 rows. With 4 rivals there are 5 rows and the player is third;
    /// with 110 there are 50 rows and the place is 50+. In the world list the player comes last, 4
    /// + 1 = 5 or 110 + 1 = 111. The places in the country, 4 / 2 + 1 = 3 and 110 / 2 + 1 = 56, fit
    /// every second rival sharing it.
    /// </summary>
    [Theory]
    [InlineData(4, "3", "5", "3")]
    [InlineData(110, "50+", "111", "56")]
    public void The_lists_show_the_players_place(int rivals, string inLeague, string inWorld, string inCountry)
    {
        game.AddRivals(rivals);
        game.LaunchAt().Do(() => UserController.Instance.UpdateScoreTournament(250));
        game.OpenRanking();
        // The points may reach the server after the league was asked for; it is asked for again once they are taken.
        game.WaitUntil(() => Screen.RankMe.TextCup.Text == "250", 5);
        Assert.Equal(inLeague, Screen.RankMe.TextRank.Text);
        Assert.Equal(Math.Min(50, rivals + 1), Screen.Items.Count(row => row.Active));
        Assert.Equal("Rival0", Screen.Top3[0].TextName.Text);
        Assert.Equal("JP", Assert.IsType<FlagArt>(Screen.Top3[0].ImageCountry.Art).Code);
        // The last digit is left out because the clock runs on while the test plays: 50 to 59
        // seconds all match.
        Assert.StartsWith("5D 11:59:5", Screen.TextTimeRemain.Text);

        game.Tap("RankController.OnButtonRank");
        game.AwaitList();
        Assert.Equal((inWorld, "10"), (Screen.RankMe.TextRank.Text, Screen.RankMe.TextLevel.Text));
        // The leader's level grows with the number of rivals: 25 for 4 of them, 131 for 110.
        Assert.Equal($"{21 + rivals}", ((RankRow)Screen.ItemRanks[0]).TextLevel.Text);

        game.Tap("RankController.OnButtonSelectRank:1");
        game.AwaitList();
        Assert.Equal((inCountry, "Rival1"), (Screen.RankMe.TextRank.Text, Screen.ItemRanks[0].TextName.Text));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_league_is_asked_for_again_only_after_a_minute_or_new_points()
    {
        // Returns the count since the launch and not the new requests alone, so the results build
        // on one another. OpenRanking made the first request: 50 seconds later it is still 1, new
        // points make it 2, and 61 seconds make it 3.
        int RequestsAfter(Action change)
        {
            change();
            game.Wait(0.1);
            game.Tap("RankController.OnButtonLeague");
            game.AwaitList();
            return game.Log.Lines.Count(line => line == "Request Get Rank Tournament");
        }

        game.LaunchAt().OpenRanking();
        Assert.Equal(1, RequestsAfter(() => game.Skip(50)));
        Assert.Equal(2, RequestsAfter(() => game.Do(() => UserController.Instance.UpdateScoreTournament(5))));
        Assert.Equal(3, RequestsAfter(() => game.Skip(61)));
    }

    [Fact]
    public void A_new_name_and_avatar_show_once_the_server_has_them()
    {
        // Clears up to twelve characters before typing, because the field opens with the present
        // name in it.
        void Retype(string name)
        {
            for (var i = 0; i < 12; i++) game.Key("Backspace");
            game.Type(name);
        }

        game.LaunchAt().OpenRanking();
        game.Tap("RankController.Rename");
        Retype("Jo");
        game.Key("Return");
        game.Wait(0.5);
        Assert.Contains("A name needs at least 3 characters.", game.Texts());

        game.Tap("PopupRename.Show");
        game.Wait(0.5);
        // Each of these ten characters takes three bytes in UTF-8. A name has 20 bytes in the
        // protocol, so six fit with 18 and a seventh would need 21, which is why six are expected
        // below.
        Retype("あいうえおかきくけこ");
        game.Tap("PopupRename.OnButtonRename");
        game.Wait(1);
        game.Tap("RankController.OnButtonShowReAvatar");
        game.Wait(0.5);
        game.Tap("ItemAvatar.OnButtonSelect:7");
        game.Tap("PopupReAvatar.OnButtonConfirm");
        game.Wait(1);

        Assert.Equal(("あいうえおか", 7), (UserController.UserName, UserController.AvatarId));
        // The player stands in three places on the screen, and each has to show both the new name
        // and the new avatar.
        Assert.All([Screen.RankMe, Screen.Top3[0], Screen.Items[0]], (ItemRank cell) =>
            Assert.Equal(("あいうえおか", Avatars.Get(7)), (cell.TextName.Text, cell.ImageAvatar.Art)));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_name_from_the_server_shows_cleaned_on_one_line_wherever_the_player_meets_it()
    {
        game.LaunchAt().AwaitLogin();
        var id = UserController.UserId;
        game.Quit();
        // Written straight into the store, past the cleaning of typed names. The game has quit
        // before, and the using closes the store before the relaunch opens it again.
        using (var store = new LeaderboardStore(game.ServicesDirectory, game.Clock)) store.Rename(id, "Ann\nBe\u2028ll\u0007");
        game.Relaunch();
        game.OpenRanking();
        Assert.Equal("AnnBell", UserController.UserName);
        game.Tap("PopupRename.Show");
        game.Wait(0.5);
        // Read while the popup is open, because the settings are shown next and the four texts are
        // compared together at the end.
        var rename = PopupRename.Instance.InputField.Text;
        game.Tap("PopupRename.OnButtonClose");
        game.Do(SettingController.Instance.ShowSetting);

        Assert.All([Screen.TextName.Text, rename, SettingController.Instance.TextName.Text, Screen.Items[0].TextName.Text],
            name => Assert.Equal("AnnBell", name));
        Assert.Empty(game.Errors);
    }
}
