/*
 * Sends text commands to a CommandInterpreter and checks the answers, both the JSON lines and the
 * effect on the game's clock. The commands of a test share one game, so their order matters: what
 * one sets, launches or selects decides the answer to the next.
 */
namespace Brovanta.Tests;

public sealed class DriverTests : GameTest
{
    [Fact]
    public void Each_command_is_answered_with_one_line_of_json()
    {
        var commands = new CommandInterpreter(Game);
        (string Command, string Answer)[] script =
        [
            ("wait 1", """{"ok":false,"error":"The game is not running: launch it first."}"""),
            ("set CurrencyCoin 42", "null"), ("launch", "null"), ("wait 5", "null"), ("drag slot:0 cell:12", "null"),
            ("get DataLevelSave", "\"0;100;5;12,15\""), ("get Nothing", "null"), ("where slot:1", "[540,1505]"),
            ("read CurrencyManager.TextCoin", "\"42\""), ("read GameController.IsPlaying", "true"), ("read SettingController.Sound", "1"),
            ("read GameController.BottomCell.2.DataCell", """[{"ColorId":1,"CountColor":5}]"""),
            ("tap HomeController.OnButtonPlay", """{"ok":false,"error":"The pointer cannot reach \"HomeController.OnButtonPlay\"."}"""),
            ("device other", "null"), ("get CurrencyCoin", "null"), ("errors", "[]"),
        ];
        // An answer that starts with {"ok is compared as it stands; the others are values to be
        // wrapped, so null becomes {"ok":true,"value":null}.
        foreach (var (command, answer) in script)
            Assert.Equal(answer.StartsWith("{\"ok") ? answer : $$"""{"ok":true,"value":{{answer}}}""", commands.Answer(command));
    }

    [Fact]
    public void Each_device_keeps_the_time_zone_that_it_was_given()
    {
        var commands = new CommandInterpreter(Game);
        Assert.Contains("Unknown time zone", commands.Answer("zone Mars/Olympus"));
        foreach (var command in (string[])["device tablet", "zone Asia/Tokyo", "device phone"]) commands.Answer(command);
        Assert.Equal(TimeSpan.Zero, Game.Clock.GetLocalNow().Offset);

        commands.Answer("device tablet");
        Assert.Equal(TimeSpan.FromHours(9), Game.Clock.GetLocalNow().Offset);
        Assert.Equal("""{"ok":true,"value":null}""", commands.Answer("zone America/New_York"));
        // New York is at -5 only in standard time, so this also relies on the date of the test
        // clock falling outside daylight saving.
        Assert.Equal(TimeSpan.FromHours(-5), Game.Clock.GetLocalNow().Offset);
    }
}
