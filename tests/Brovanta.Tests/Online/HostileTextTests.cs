/*
 * Feeds control characters, direction marks and malformed countries into the game by each way that
 * names and countries take, and checks what is stored, shown or sent on. The first test calls the
 * cleaning function directly. The others play the game against a scripted server, a cloud record
 * or a country service that answers once. With the scripted server the order matters: a frame is
 * received before the next step, so each check reads the frame it means.
 */
using Brovanta.Game.Online.Account;
using Brovanta.Game.Online.Cloud;
using Brovanta.Game.Online.Protocol;
using Brovanta.Game.Online.Ranking;
using Brovanta.Game.Screens.Settings;
using static Brovanta.Game.Online.Protocol.CCommon;

namespace Brovanta.Tests.Online;

/// <summary>Names and countries, from the server, the country service, the cloud or the keyboard, change no text around them.</summary>
public sealed class HostileTextTests : IDisposable
{
    private readonly PlaytestDriver game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Joiners stay, since emoji and some scripts need them, while direction marks, controls and
    /// private-use characters go. Marks are composed and put in canonical order: E with U+0301
    /// becomes one letter. They are also limited: of ten different marks on the a four remain, the
    /// first of them composed into it, and nine equal ones on the o leave one.
    /// </summary>
    [Theory]
    [InlineData("A\u202Ebc\u202C", "Abc")]
    [InlineData("\u202A\u202B\u202Dx\u2066\u2067\u2068y\u2069z", "xyz")]
    [InlineData("a\u200Eb\u200Fc\u061Cd", "abcd")]
    [InlineData("n\u0000a\u001B[31m\u0085\u2028\u2029e", "na[31me")]
    [InlineData("\uFEFFz\u2060w\u00AD\u206Aj\U000E0041", "zwj")]
    [InlineData("\U0001F469\u200D\U0001F467 \u0645\u200C\u0646 Änn", "\U0001F469\u200D\U0001F467 \u0645\u200C\u0646 Änn")]
    [InlineData("E\u0301mi Nguye\u0302\u0303n", "\u00C9mi Nguy\u1EC5n")]
    [InlineData("a\u0300\u0301\u0302\u0303\u0304\u0305\u0306\u0307\u0308\u0309b", "\u00E0\u0301\u0302\u0303b")]
    [InlineData("o\u0301\u0301\u0301\u0301\u0301\u0301\u0301\u0301\u0301", "\u00F3")]
    [InlineData("\u0E01\u0E34\u0E48 \u0915\u094D\u0937\u093F \u05E9\u05C1\u05B8", "\u0E01\u0E34\u0E48 \u0915\u094D\u0937\u093F \u05E9\u05B8\u05C1")]
    [InlineData("A\uE000B\uF8FFC\U000F0001D\U0010FFFDE", "ABCDE")]
    public void A_name_keeps_only_what_is_drawn_in_its_own_line(string name, string printable)
    {
        Assert.Equal(printable, PlayerName.Printable(name));
    }

    [Fact]
    public void Names_and_countries_from_the_server_and_the_keyboard_arrive_cleaned()
    {
        using var server = new ScriptedServer(game.LaunchAt());
        server.Accept();
        server.Send(CPacket.Create(MT_LOGIN_RESULT).WriteInt(1).WriteString("me", 10).WriteStringUTF("\u202Enn\u2067A", 20).WriteInt(0)
            .WriteString("\u001B[", 3).WriteInts(OnlineGame.OpenLevel, -1));
        game.AwaitLogin();
        // The country sent is an escape character and a bracket, which is no code, and the game
        // holds US after it.
        Assert.Equal(("nnA", "US"), (UserController.UserName, UserController.CountryCode));

        // The list is obeyed only as the answer to a request, so it is asked for first.
        game.Do(() => CSocket.Instance.Send(CPacket.Create(MT_GET_RANK_LEVEL)));
        Assert.Equal(MT_GET_RANK_LEVEL, CPacket.FromFrame(server.Receive()).Id);
        byte[] row = [.. "0123456789"u8, .. "\u202Eevil\u202C"u8, .. new byte[10], 0x1B, (byte)'[', 0, 2, 0, 0, 0, 30, 0, 0, 0, 3, 0, 0, 0, 0, 0, 0, 0];
        // The first four bytes are the frame's whole length, lowest byte first: 16 bytes up to the
        // row, then 10 for the id, 20 for the name, 3 for the country and 4 × 4 for the numbers,
        // 65 in all. A longer name must take its bytes from the zeros behind it.
        server.Send([65, 0, 0, 0, 0x95, 0x13, 0, 0, 1, 0, 0, 0, 1, 0, 0, 0, .. row]);
        game.AwaitServer(() => RankController.Instance.DataRankAll is not null);
        Assert.Equal(("evil", ""), (RankController.Instance.DataRankAll![0].RealName, RankController.Instance.DataRankAll[0].Country));

        game.TapWhenThere("GameController.OnButtonSetting");
        game.TapWhenThere("SettingController.Rename");
        // Three presses remove the three letters of nnA, the name that the login brought.
        for (var i = 0; i < 3; i++) game.Key("Backspace");
        game.Type("B\u202Ee\u200Fa");
        game.Key("Return");
        // What was typed is already clean when it is sent. The server's reply below brings the
        // marks back in, to test the other direction.
        Assert.Equal("Bea", CPacket.FromFrame(server.Receive()).ReadString(20));

        server.Send(CPacket.Create(MT_RENAME).WriteInt(1).WriteStringUTF("Be\u2066a\u202E", 20));
        game.AwaitServer(() => UserController.UserName == "Bea");
        Assert.Equal("Bea", SettingController.Instance.TextName.Text);
    }

    [Fact]
    public void A_record_of_another_device_brings_a_clean_name_and_country()
    {
        var record = new PlayerCloudData
        {
            VersionData = 99,
            RealName = "\u202EdivaD",
            UserName = "abc",
            CountryCode = "\0\0",
            CountryName = new string('x', 5000),
        };
        game.LaunchAt().Do(() => PlayerCloudData.UpdateData(record));
        // Two NUL characters have the right length but are not letters, so no country remains.
        Assert.Equal(("divaD", ""), (UserController.UserName, UserController.CountryCode));
        Assert.Equal(Countries.LongestName, ((string)game.Get("CountryName")!).Length);
    }

    /// <summary>
    /// Two characters are not enough: a surrogate pair has two units for one emoji, and E with an
    /// accent composes to one letter. The doubled backslashes leave the escapes for the JSON parser
    /// to decode. Only vn passes, in capitals, with its name of 5000 letters cut to the limit.
    /// </summary>
    [Theory]
    [InlineData("\\u001B[", MT_GET_RANK_LEVEL, "", 0)]
    [InlineData("\\u0000\\u0000", MT_GET_RANK_LEVEL, "", 0)]
    [InlineData("..", MT_GET_RANK_LEVEL, "", 0)]
    [InlineData("\\uD83D\\uDE00", MT_GET_RANK_LEVEL, "", 0)]
    [InlineData("E\\u0301", MT_GET_RANK_LEVEL, "", 0)]
    [InlineData("vn", MT_RECOUNTRY, "VN", Countries.LongestName)]
    public async Task A_country_code_from_the_country_service_is_two_letters_or_none(string json, int firstSent, string stored, int nameLength)
    {
        using var geoIp = new CountryService(
            $$"""{"geoplugin_countryCode":"{{json}}","geoplugin_countryName":"{{new string('n', 5000)}}"}""");
        game.Config("GeoIp:Host", geoIp.Host);
        game.Set("CountryCode", "");
        using var server = new ScriptedServer(game.LaunchAt());
        server.LogIn(country: "");
        // Completes once the answer has gone out. The second that follows gives the game time to
        // act on it.
        await geoIp.Asked;
        game.Wait(1);

        // A code that is none is not sent: the next frame is then the list asked for now.
        game.Do(() => CPacketHandler.Instance.RequestGetRankLevel("All"));
        Assert.Equal(firstSent, CPacket.FromFrame(server.Receive()).Id);
        Assert.Equal((stored, nameLength), (game.Get("CountryCode"), ((string?)game.Get("CountryName") ?? "").Length));
    }
}
