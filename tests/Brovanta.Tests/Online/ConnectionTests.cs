/*
 * Plays the leaderboard server against a running game and checks both directions of the protocol:
 * the bytes the game sends, and what its state and screens become after an answer. A test stores
 * an account or settings, launches the game, wraps it in a scripted server and usually logs in;
 * from then on it alternates between acting in the game, reading frames and sending replies.
 * Replies are handled as the game runs on, so a test waits for their effect before it asserts.
 * Dropped connections, lost answers, broken frames and silent servers are played out the same way,
 * often followed by a second login.
 */
using Brovanta.Game.Economy.Wallet;
using Brovanta.Game.Online.Account;
using Brovanta.Game.Online.Protocol;
using Brovanta.Game.Online.Ranking;
using Brovanta.Game.Screens.Settings;
using static Brovanta.Game.Online.Protocol.CCommon;

namespace Brovanta.Tests.Online;

/// <summary>
/// A frame starts with two little-endian ints, its whole length including these 8 bytes and then
/// its id. Text fills a field of fixed width, padded with zeros: a rename is 8 + 20 = 28 bytes,
/// hence 1C000000.
/// </summary>
public sealed class ConnectionTests : IDisposable
{
    /// <summary>
    /// Stored as the user id and sent back in the player's row of the league. The two must match,
    /// as the game picks out its own score by that row.
    /// </summary>
    private const string Me = "Mine";

    private readonly PlaytestDriver game = new();

    private static UserController User => UserController.Instance;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Passes over other frames the game sends after a login, up to six in all, and throws if no
    /// claim is among them. The frames passed over are gone for later reads. The reward has to be
    /// read before the season, as that is their order in the frame.
    /// </summary>
    private static (int Reward, int Season) ReadClaim(ScriptedServer server)
    {
        var claim = Enumerable.Range(0, 6).Select(_ => CPacket.FromFrame(server.Receive())).First(frame => frame.Id == MT_GET_REWARD_IN_TOURNAMENT);
        return (claim.ReadInt(), claim.ReadInt());
    }

    [Fact]
    public void Requests_go_out_byte_for_byte()
    {
        game.Set("UserId", "abc");
        game.Set("UserPassWord", "left-clear");
        using var server = new ScriptedServer(game.LaunchAt());
        // 8 bytes of header, 10 of user id and 50 of password make the 68 at the front.
        Assert.Equal([68, 0, 0, 0, 100, 0, 0, 0, .. "abc"u8, .. new byte[7], .. "left-clear"u8, .. new byte[40]], server.Accept());

        var handler = CPacketHandler.Instance;
        (Action Request, string Frame)[] cases =
        [
            (() => handler.RequestRename("abc"), "1C000000 1F010000 616263 0000000000000000000000000000000000"),
            (() => handler.RequestReAvatar(5), "0C000000 6F000000 05000000"),
            (() => handler.RequestRecountry("DE"), "0B000000 88130000 444500"),
            (() => handler.RequestUpdateScore(258), "10000000 8B130000 00000000 02010000"),
            (() => handler.RequestUpdateScoreTournament(40), "0C000000 8D130000 28000000"),
            (() => handler.RequestGetRewardTournament(4, 6), "10000000 8E130000 04000000 06000000"),
            (handler.RequestGetRankTournament, "08000000 8F130000"),
            (handler.RequestGetHistoryTournament, "08000000 94130000"),
            (() => handler.RequestGetRankLevel("All"), "0B000000 95130000 416C6C"),
        ];
        // Each frame is received before the next request is made, so a mismatch belongs to the
        // case at hand. No login has been answered here; these requests go out without one.
        foreach (var (request, frame) in cases)
        {
            game.Do(request);
            Assert.Equal(frame.Replace(" ", ""), Convert.ToHexString(server.Receive()));
        }

        game.AssertKeptSecret("left-clear");
    }

    [Fact]
    public void An_unreachable_server_is_tried_on_rotating_ports_until_the_attempts_are_spent()
    {
        // The ports are bound but not listened on, so each attempt is refused at once and no other
        // program can answer in the server's place.
        using var refusing = Loopback.Claim(SERVER_PORT);
        game.Config("Leaderboard:Host", $"{refusing.Address}");
        game.Config("RemoteConfig:count_port", "9");
        game.Config("RemoteConfig:max_retry", "5");
        game.Set("count_port", 9);
        game.Set("max_retry", 5);
        game.LaunchAt().Wait(70);

        var ports = string.Join(' ', game.Log.Lines.Where(line => line.StartsWith("Port: ")).Select(line => line[6..]));
        Assert.Equal(5, ports.Split(' ').Length);
        // The port to start with is left open. Five attempts in rotation, from whichever of the
        // four ports, are a stretch of two full rounds: from 5556 they are 5556 4446 6666 7776
        // 5556.
        Assert.Contains(ports, "6666 7776 5556 4446 6666 7776 5556 4446");
        Assert.False(User.IsLoginRequest);
    }

    [Fact]
    public void The_ranking_gives_up_after_half_a_minute_but_still_asks_when_the_login_comes()
    {
        using var server = new ScriptedServer(game.LaunchAt());
        server.Accept();
        // This gives the game an account but does not log it in, so the ranking opens with nothing
        // to show and waits.
        server.Send(CPacket.Create(MT_AUTO_REGISTER).WriteInt(1).WriteString("abc", 10).WriteString("secret", 30));
        game.Do(RankController.Instance.Show);
        game.Wait(31);
        Assert.Contains("The ranking could not be loaded. Try again later.", game.Texts());

        server.Send(ScriptedServer.LoginResult());
        server.Send(CPacket.Create(MT_GET_TOURNAMENT_INFO).WriteInt(7).WriteDouble(60));
        // The turning image is active again once the login and the season have come, and the
        // request for the list follows although the screen had already given up.
        game.AwaitServer(() => RankController.Instance.ImageRotate.Active);
        Assert.Equal(MT_GET_RANK_TOURNAMENT, CPacket.FromFrame(server.Receive()).Id);
    }

    [Fact]
    public void A_login_that_completes_while_the_ranking_shows_claims_the_reward_of_the_season_before()
    {
        using var server = new ScriptedServer(game.LaunchAt());
        server.Accept();
        server.Send(CPacket.Create(MT_AUTO_REGISTER).WriteInt(1).WriteString("abc", 10).WriteString("secret", 30));
        game.TapWhenThere("BottomPanelController.OnButtonSelectItem:2");
        game.Wait(2);
        Assert.False(User.IsLogined);

        // Season 7 is running, and the player came third in season 6. Both are known before the
        // login result arrives, so it is the login that sets off the claim, with the ranking
        // already open.
        server.Send(CPacket.Create(MT_GET_TOURNAMENT_INFO).WriteInt(7).WriteDouble(90_000).WriteInts(0, 0, 0));
        server.Send(CPacket.Create(MT_REWARD_TOP_IN_TOURNAMENT).WriteInts(6, 3));
        server.Send(ScriptedServer.LoginResult());
        var asked = Enumerable.Range(0, 6).Select(_ => CPacket.FromFrame(server.Receive()))
            .First(frame => frame.Id == MT_GET_REWARD_IN_TOURNAMENT);
        Assert.Equal((REWARD_TOP_RANKS, 6), (asked.ReadInt(), asked.ReadInt()));
    }

    /// <summary>
    /// The server grants the claim of season 6, in which the player came in at the given place, twenty times over. A place below
    /// 1 is paid as the fourth to the tenth are.
    /// </summary>
    [Theory]
    [InlineData(3, 120, 15)]
    [InlineData(0, 60, 10)]
    [InlineData(-1, 60, 10)]
    [InlineData(int.MinValue, 60, 10)]
    [InlineData(21, 0, 0)]
    public void A_season_pays_once_and_only_for_a_place_that_earns_a_prize(int place, int coins, int minutes)
    {
        using var server = new ScriptedServer(game.LaunchAt());
        server.LogIn();
        // The place announced here is 3 in all cases. The prize follows the place in the granting
        // answer instead, which is what the cases vary.
        server.Send(CPacket.Create(MT_REWARD_TOP_IN_TOURNAMENT).WriteInts(6, 3));
        game.Wait(0.5);
        game.Do(User.RequestGetRewardTopOldSeason);
        Assert.Equal((REWARD_TOP_RANKS, 6), ReadClaim(server));

        for (var i = 0; i < 20; i++) server.Send(CPacket.Create(MT_GET_REWARD_IN_TOURNAMENT).WriteInts(1, REWARD_TOP_RANKS, 6, place));
        // One claim was made, so one of the twenty answers is taken and nineteen are dropped as
        // unasked.
        game.AwaitServer(() => Unasked() >= 19);
        game.Wait(1);
        Assert.Equal((coins, coins > 0), (CurrencyManager.Instance.TotalCoin, RankSuccess.Instance.IsOpen));
        Assert.Equal(minutes > 0, CurrencyManager.Instance.IsInfiHeart);
        if (coins > 0) Assert.Equal($"{minutes}", RankSuccess.Instance.TextTime.Text);

        server.HangUp();
        server.LogIn();
        game.Do(User.RequestGetRewardTopOldSeason);
        // Asking again after a new login makes no second claim for a settled season, so this
        // answer is the twentieth to be dropped. That holds for place 21 too, where the claim was
        // settled with nothing paid.
        server.Send(CPacket.Create(MT_GET_REWARD_IN_TOURNAMENT).WriteInts(1, REWARD_TOP_RANKS, 6, place));
        game.AwaitServer(() => Unasked() >= 20);
        game.Wait(1);
        Assert.Equal(coins, CurrencyManager.Instance.TotalCoin);
        Assert.Empty(game.Errors);
    }

    /// <summary>Though a place below 1 would be paid if the server granted it, the game claims only for the first 20 places.</summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(20, true)]
    [InlineData(21, false)]
    [InlineData(0, false)]
    [InlineData(-1, false)]
    public void Only_a_place_from_1_to_20_in_the_season_before_is_claimed(int place, bool claims)
    {
        using var server = new ScriptedServer(game.LaunchAt());
        server.LogIn();
        server.Send(CPacket.Create(MT_REWARD_TOP_IN_TOURNAMENT).WriteInts(6, place));
        game.Wait(0.5);
        game.Do(User.RequestGetRewardTopOldSeason);
        game.Wait(0.5);
        // Whether a claim was made is read from the game itself: the stored claim and the flag
        // must agree. For places not claimed there is no frame to wait for.
        Assert.Equal((claims, claims), (game.Get("SeasonClaim") is not null, User.IsRequestGetRewardTopTournament));
    }

    /// <summary>The answers that the game has dropped as unasked so far.</summary>
    private int Unasked() => game.Log.Lines.Count(line => line.Contains("unasked"));

    [Fact]
    public void Answers_to_nothing_that_was_asked_change_nothing()
    {
        game.Set("UserId", "me");
        game.Set("UserPassWord", "mine");
        game.Set("UserName", "Ann");
        using var server = new ScriptedServer(game.LaunchAt());
        server.LogIn();
        // Each of these would leave a trace if it were taken: another account, a forgotten one, a
        // new name, avatar 9, a score of 999, or the coins of a first place.
        CPacket[] unasked =
        [
            CPacket.Create(MT_AUTO_REGISTER).WriteInt(1).WriteString("thief", 10).WriteString("stolen", 10).WriteString("Thief", 20),
            CPacket.Create(MT_LOGIN_RESULT).WriteInt(2),
            CPacket.Create(MT_RENAME).WriteInt(1).WriteString("Thief", 20),
            CPacket.Create(REPLACE_AVATAR).WriteInt(1).WriteInt(9),
            CPacket.Create(MT_GET_RANK_TOURNAMENT).WriteInt(1).WriteString("me", 10).WriteString("Ann", 20).WriteString("DE", 3)
                .WriteInts(999, 0),
            CPacket.Create(MT_GET_REWARD_IN_TOURNAMENT).WriteInts(1, REWARD_TOP_RANKS, 6, 1),
        ];
        foreach (var packet in unasked) server.Send(packet);
        game.AwaitServer(() => Unasked() >= unasked.Length);
        game.Wait(1);

        Assert.Equal(("me", "mine", "Ann", 0, 0), (UserController.UserId, UserController.UserPassWord, UserController.UserName,
            UserController.AvatarId, User.CurrentScore));
        Assert.Equal((true, 0), (User.IsLogined, CurrencyManager.Instance.TotalCoin));
        // An exact count, so that none was quietly accepted and none dropped twice.
        Assert.Equal(unasked.Length, Unasked());
    }

    /// <summary>The server takes the claim and the connection drops before its answer; asked again, it refuses the claim as made.</summary>
    [Fact]
    public void A_season_prize_whose_answer_was_lost_is_paid_after_the_next_login()
    {
        using var server = new ScriptedServer(game.LaunchAt());
        server.LogIn();
        server.Send(CPacket.Create(MT_REWARD_TOP_IN_TOURNAMENT).WriteInts(6, 3));
        game.Wait(0.5);
        game.Do(User.RequestGetRewardTopOldSeason);
        ReadClaim(server);
        server.HangUp();
        game.AwaitServer(() => !User.IsLogined);

        server.LogIn();
        // Nothing in the test asks for this claim: the game repeats it by itself after the login,
        // because it never saw an answer to the first.
        Assert.Equal((REWARD_TOP_RANKS, 6), ReadClaim(server));
        // The 0 refuses the claim. As the game still holds it as unanswered, the refusal is read
        // as a sign that the first one landed, and the prize for third place is paid.
        server.Send(CPacket.Create(MT_GET_REWARD_IN_TOURNAMENT).WriteInts(0, REWARD_TOP_RANKS, 6, 3));
        game.AwaitServer(() => RankSuccess.Instance.IsOpen);
        game.Wait(1);
        Assert.Equal((120, true), (CurrencyManager.Instance.TotalCoin, CurrencyManager.Instance.IsInfiHeart));
    }

    [Fact]
    public void A_level_list_overtaken_by_a_switch_of_scope_is_kept_but_not_drawn()
    {
        // The second number is the scope, 1 for the world and 0 for a country. After the texts
        // come score, level, avatar and rank.
        static CPacket List(bool world, string name) => CPacket.Create(MT_GET_RANK_LEVEL).WriteInts(1, world ? 1 : 0)
            .WriteString(name, MAX_USERNAME_LENGTH).WriteString(name, MAX_REALNAME_LENGTH).WriteString("DE", MAX_COUNTRY_LENGTH)
            .WriteInts(0, 30, 1, 0);

        using var server = new ScriptedServer(game.LaunchAt());
        server.LogIn();
        var screen = RankController.Instance;
        CPacket Asked(int id) => Enumerable.Range(0, 6).Select(_ => CPacket.FromFrame(server.Receive())).First(frame => frame.Id == id);

        game.Do(screen.Show);
        Asked(MT_GET_RANK_TOURNAMENT);
        server.Send(CPacket.Create(MT_GET_RANK_TOURNAMENT).WriteInt(0));
        game.AwaitServer(() => !screen.ImageRotate.Active);
        game.Do(screen.OnButtonRank);
        Asked(MT_GET_RANK_LEVEL);
        game.Do(() => screen.OnButtonSelectRank(1));
        Asked(MT_GET_RANK_LEVEL);

        // The answers arrive in the reverse order of the requests. The country list belongs to the
        // scope now selected and is drawn; the world list comes last and must not replace it on
        // the screen, though it is kept for when the player switches back.
        server.Send(List(world: false, "Carla"));
        server.Send(List(world: true, "Wanda"));
        game.AwaitServer(() => screen.DataRankAll is not null);
        Assert.Equal(("Carla", false), (screen.ItemRanks[0].TextName.Text, screen.ImageRotate.Active));
        Assert.Equal("Wanda", screen.DataRankAll![0].RealName);
    }

    [Fact]
    public void A_heart_beat_belongs_to_its_own_connection()
    {
        using var server = new ScriptedServer(game.LaunchAt());
        server.LogIn();
        Assert.Equal("08000000E7000000", Convert.ToHexString(server.Receive(125)));
        server.HangUp();
        game.AwaitServer(() => !User.IsLogined);

        server.LogIn();
        // The beat of the first connection was left unanswered as well. If its deadline carried
        // over, it would end this login early.
        Assert.Equal(MT_HEART_BEAT, CPacket.FromFrame(server.Receive(125)).Id);
        // With no answer to the beat, the login must still stand after 118 seconds and be gone
        // after 122.
        game.Wait(118);
        Assert.True(User.IsLogined);
        game.Wait(4);
        Assert.False(User.IsLogined);
    }

    [Fact]
    public void Points_whose_send_failed_go_out_after_the_next_login()
    {
        game.Set("UserId", Me);
        using var server = new ScriptedServer(game.LaunchAt());
        server.LogIn();
        server.HangUp();
        // Waits on the socket alone and advances no frames, so the points are added before the
        // game has been run past the loss of its connection.
        Assert.True(SpinWait.SpinUntil(() => !CSocket.Instance.IsConnected, 20_000));
        game.Do(() => User.UpdateScoreTournament(30));
        game.Frames(5);
        game.Do(() => User.UpdateScoreTournament(12));

        server.LogIn();
        AnswerScore(server, 100);
        // The 30 points whose send failed and the 12 added later go out as one update. With the
        // 100 that the server reports first, the score ends at 142.
        Assert.Equal(42, Asked(server, MT_UPDATE_SCORE_TOURNAMENT).ReadInt());
        server.Send(CPacket.Create(MT_UPDATE_SCORE_TOURNAMENT).WriteInt(RESULT_SUCCESS));
        game.AwaitServer(() => User.ScoreUpdateWhenFail == 0);
        Assert.Equal(142, User.CurrentScore);
    }

    /// <summary>
    /// The connection is cut after points went out and before the answer came, or the game is killed then: the server may
    /// have counted them or not. The next login reads the score first and sends them again only if it lacks them.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void Points_sent_into_a_connection_that_is_cut_count_once(bool landed, bool killed)
    {
        game.Set("UserId", Me);
        // When the game is killed, the next launch gets a server of its own; otherwise this one
        // also takes the second login.
        var first = new ScriptedServer(game.LaunchAt());
        first.LogIn();
        game.Do(() => User.UpdateScoreTournament(30));
        AnswerScore(first, 100);
        Assert.Equal(30, Asked(first, MT_UPDATE_SCORE_TOURNAMENT).ReadInt());
        first.HangUp();
        if (killed) game.Kill();
        else game.AwaitServer(() => !User.IsLogined);
        using var server = killed ? new ScriptedServer(game.LaunchAt()) : first;
        // The points stay on record as unconfirmed until an answer comes, and that record has to
        // survive a kill too.
        Assert.Equal(30, User.ScoreUpdateWhenFail);

        server.LogIn();
        // Before the cut the score was 100. Reading 130 now shows that the 30 points were counted,
        // so they are dropped; reading 100 shows that they were lost, so they are sent once more.
        // Both ways end at 130.
        AnswerScore(server, landed ? 130 : 100);
        if (!landed)
        {
            Assert.Equal(30, Asked(server, MT_UPDATE_SCORE_TOURNAMENT).ReadInt());
            server.Send(CPacket.Create(MT_UPDATE_SCORE_TOURNAMENT).WriteInt(RESULT_SUCCESS));
        }

        game.AwaitServer(() => User.ScoreUpdateWhenFail == 0);
        // Time for a wrongly repeated update to show up among the frames waiting at the server.
        game.Wait(2);
        Assert.Equal(0, server.Waiting);
        Assert.Equal((0, 130), (User.ScoreUpdateWhenFail, User.CurrentScore));
    }

    /// <summary>Answers the league that a login with points to send asks for first, with the player's own row.</summary>
    private static void AnswerScore(ScriptedServer server, int score)
    {
        // The request has to come first, since the game drops an answer it did not ask for.
        Asked(server, MT_GET_RANK_TOURNAMENT);
        server.Send(CPacket.Create(MT_GET_RANK_TOURNAMENT).WriteInt(1).WriteString(Me, MAX_USERNAME_LENGTH)
            .WriteString("Ann", MAX_REALNAME_LENGTH).WriteString("DE", MAX_COUNTRY_LENGTH).WriteInts(score, 0));
    }

    /// <summary>
    /// Takes frames until the one wanted and throws if it is not among the next six. Frames passed
    /// over are lost, so calls must follow the order in which the game sends.
    /// </summary>
    private static CPacket Asked(ScriptedServer server, int id) =>
        Enumerable.Range(0, 6).Select(_ => CPacket.FromFrame(server.Receive())).First(frame => frame.Id == id);

    [Fact]
    public void A_server_that_stops_reading_is_given_up()
    {
        using var server = new ScriptedServer(game.LaunchAt());
        server.LogIn();

        // Frees a send that would otherwise block for ever.
        using var rescue = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        using var hangUp = rescue.Token.Register(server.HangUp);
        // 8,008 bytes a packet, up to 10,000 times, is about 80 MB. With nobody reading, the
        // buffers between the two fill up long before that, and a send has to fail.
        var bulk = CPacket.Create(MT_RENAME).WriteString("", 8000);
        game.Do(() => Assert.Contains(Enumerable.Repeat(bulk, 10_000), packet => !CSocket.Instance.Send(packet)));

        // Had the rescue fired, the send would have failed because the server hung up and not
        // because the game gave up on it.
        Assert.False(rescue.IsCancellationRequested);
        Assert.False(User.IsLogined);
        server.LogIn();
    }

    [Fact]
    public void The_lists_are_read_byte_for_byte_and_kept_as_they_came()
    {
        game.Set("UserId", "me");
        using var server = new ScriptedServer(game.LaunchAt());
        server.LogIn();
        byte[] me = [.. "me"u8, .. new byte[8]], ann = [.. "Änn"u8, .. new byte[16]];
        // The id and the name fill their 10 and 20 bytes with no zero at the end, so a reader that
        // looks for a terminator would run on into the next field. The last four bytes are the
        // score, 256 + 2 = 258.
        byte[] rival = [.. "0123456789"u8, .. "twenty bytes of name"u8, .. "JP\0"u8, 2, 1, 0, 0];
        var handler = CPacketHandler.Instance;
        // All three are asked for beforehand, as unasked answers are dropped.
        game.Do(() =>
        {
            handler.RequestGetRankTournament();
            handler.RequestGetHistoryTournament();
            handler.RequestGetRankLevel("DE");
        });

        // The avatars, 3 and 4, follow after all the rows instead of standing within them. The
        // frame holds no rank: the second row gets rank 1 from its position, counted from 0.
        server.Send([94, 0, 0, 0, 0x8F, 0x13, 0, 0, 2, 0, 0, 0, .. rival, .. me, .. ann, .. "DE\0"u8, 9, 0, 0, 0, 3, 0, 0, 0, 4, 0, 0, 0]);
        server.Send([51, 0, 0, 0, 0x94, 0x13, 0, 0, 1, 0, 0, 0, .. ann, 1, 0, 0, 0, 6, 0, 0, 0, 77, 0, 0, 0, .. "DE\0"u8, 5, 0, 0, 0]);
        server.Send([65, 0, 0, 0, 0x95, 0x13, 0, 0, 1, 0, 0, 0, 0, 0, 0, 0, .. rival, 30, 0, 0, 0, 3, 0, 0, 0, 8, 0, 0, 0]);
        var screen = RankController.Instance;
        // The country list was sent last, so once it is there the two before it have been read.
        game.AwaitServer(() => screen.DataRankCountry is not null);

        UserRankData first = new() { UserId = "0123456789", RealName = "twenty bytes of name", Country = "JP", Score = 258, AvatarId = 3 };
        Assert.Equal([first, new() { UserId = "me", RealName = "Änn", Country = "DE", Score = 9, AvatarId = 4, Rank = 1 }],
            User.ListRankData);
        Assert.Equal([first with { GameLevel = 30, Rank = 8 }], screen.DataRankCountry);
        Assert.Null(screen.DataRankAll);
        var (season, cell) = (screen.itemSeasons[0], screen.itemSeasons[0].ItemRanks[0]);
        Assert.Equal(("Season 6", "Änn", "77", Avatars.Get(5)),
            (season.TextSeason.Text, cell.TextName.Text, cell.TextCup.Text, cell.ImageAvatar.Art));
    }

    [Fact]
    public void A_name_typed_in_the_settings_counts_only_once_the_server_confirms_it()
    {
        using var server = new ScriptedServer(game.LaunchAt());
        server.LogIn();
        game.TapWhenThere("GameController.OnButtonSetting");
        // A refusal leaves the old name. On success the name in the answer is stored, Bea2, and
        // not the Bea that was typed.
        foreach (var (result, stored) in (ReadOnlySpan<(int, string)>)[(0, "Ann"), (1, "Bea2")])
        {
            game.TapWhenThere("SettingController.Rename");
            for (var i = 0; i < 4; i++) game.Key("Backspace");
            game.Type("Bea");
            game.Key("Return");
            Assert.Equal("Bea", CPacket.FromFrame(server.Receive()).ReadString(20));

            server.Send(CPacket.Create(MT_RENAME).WriteInt(result).WriteString("Bea2", 20));
            // The rename button can be reached again once the answer has been dealt with, so the
            // name is not checked too early.
            game.AwaitServer(() => game.CanReach("SettingController.Rename"));
            Assert.Equal(stored, UserController.UserName);
        }

        Assert.Equal("Bea2", SettingController.Instance.TextName.Text);
    }

    [Fact]
    public void A_rejected_account_is_forgotten_and_a_new_one_asked_for()
    {
        game.Set("UserId", "abc");
        game.Set("UserPassWord", "secret");
        using var server = new ScriptedServer(game.LaunchAt());
        server.Accept();
        server.Send(CPacket.Create(MT_LOGIN_RESULT).WriteInt(2));

        // The game connects anew and sends a request with 30 empty bytes, so nothing of the
        // rejected account is in it. The first 38 is the length, 8 + 30, and the second the id.
        Assert.Equal([38, 0, 0, 0, 38, 0, 0, 0, .. new byte[30]], server.Accept());
    }

    /// <summary>
    /// Lengths of 7, less than the header itself, of 8193 and of -1 are refused as soon as they are
    /// read. The last case promises 16 bytes and brings 9, so it takes the hang-up to end it.
    /// </summary>
    [Theory]
    [InlineData("07000000 00000000", false)]
    [InlineData("01200000 00000000", false)]
    [InlineData("FFFFFFFF", false)]
    [InlineData("10000000 8F130000 01", true)]
    public void A_broken_frame_ends_the_connection_and_the_next_one_works(string bytes, bool hangsUp)
    {
        using var server = new ScriptedServer(game.LaunchAt());
        server.LogIn();
        server.Send(Convert.FromHexString(bytes.Replace(" ", "")));
        if (hangsUp) server.HangUp();
        game.AwaitServer(() => !User.IsLogined);

        server.LogIn();
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void No_payload_harms_the_game()
    {
        using var server = new ScriptedServer(game.LaunchAt());
        server.LogIn();
        game.Do(RankController.Instance.Show);
        // A fixed seed, so that a failure comes back with the same payloads.
        var random = new Random(5);
        foreach (var type in (int[])[111, 287, 5004, 5005, 5006, 5007, 5008, 5009, 5012, 5013, 77])
        {
            // Each is asked for, so that its reader takes it.
            game.Do(() => Enumerable.Range(0, 6).ToList().ForEach(_ => CSocket.Instance.Send(CPacket.Create(type))));
            // An empty answer and five with a chosen first number make six, one for each request
            // above.
            server.Send(CPacket.Create(type));
            foreach (var first in (int[])[1, 3, -1, int.MinValue, int.MaxValue])
                server.Send(CPacket.Create(type).WriteInt(first)
                    .WriteInts(random.GetItems([4, -1, int.MaxValue, int.MinValue, 0x7FF00000], 30)));
        }

        // Answers are read in order, so a rename that still gets through shows that the connection
        // outlived everything sent before it.
        game.Do(() => CPacketHandler.Instance.RequestRename("Done"));
        server.Send(CPacket.Create(MT_RENAME).WriteInt(1).WriteString("Done", 20));
        game.AwaitServer(() => UserController.UserName == "Done");
        game.Wait(2);
        Assert.True(User.IsLogined);
        Assert.DoesNotContain(game.Errors, error => error.Contains("Exception"));
    }

    [Fact]
    public async Task A_player_without_a_country_is_looked_up_and_reported()
    {
        using var geoIp = new CountryService("""{"geoplugin_countryCode":"VN"}""");
        game.Config("GeoIp:Host", geoIp.Host);
        game.Set("CountryCode", "");
        using var server = new ScriptedServer(game.LaunchAt());
        // Neither the device nor the server knows a country, which is what makes the game look it
        // up, store the code and report it to the server.
        server.LogIn(country: "");

        Assert.Equal("0B00000088130000564E00", Convert.ToHexString(server.Receive()));
        Assert.Equal("VN", game.Get("CountryCode"));
        Assert.StartsWith("GET /json.gp ", await geoIp.Asked);
    }
}
