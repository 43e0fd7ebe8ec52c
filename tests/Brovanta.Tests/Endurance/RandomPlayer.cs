using Brovanta.Game.Board;

namespace Brovanta.Tests.Endurance;

/// <summary>Does whatever a player can, in no sensible order, and often without waiting for the game.</summary>
internal sealed class RandomPlayer(PlaytestDriver game, Random random)
{
    private const int Hour = 3600;

    private static readonly string[] Words = ["Ada", "", " ", "名前", "ليلى", "<color=red>", "{0}", "a;b,c|d", new('W', 40)];

    private readonly Dictionary<string, int> taps = [];

    /// <summary>Does one thing and says what it was.</summary>
    public string Act()
    {
        var deed = random.Next(100) switch
        {
            < 48 => TapControl(),
            < 68 => PlayMoves(),
            < 76 => Command($"drag {AnyPoint()} {AnyPoint()}"),
            < 82 => Command($"tap {AnyPoint()}"),
            < 86 => Hold(),
            < 89 => Command($"type {Pick(Words)}", $"key {Pick(["Enter", "Backspace", "Escape"])}"),
            < 94 => Command($"wait {Pick([1, 3.5])}"),
            < 97 => Command($"skip {Pick([Hour / 2, Hour, 13 * Hour, 25 * Hour, 8 * 24 * Hour, 40 * 24 * Hour, -2 * Hour])}"),
            < 99 => Command($"press {AnyPoint()}", "background", $"skip {Pick([5, Hour])}", "resume", "release"),
            _ => Command(Pick(["quit", "kill"]), "launch", "wait 2"),
        };
        var frames = Pick([0, 0, 3, 20, 35]);
        game.Frames(frames);
        return $"{deed} (+{frames} frames)";
    }

    private T Pick<T>(IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];

    private string AnyPoint() => $"{random.Next(1080)},{random.Next(1920)}";

    private string Command(params string[] lines)
    {
        foreach (var line in lines) Assert.StartsWith("{\"ok\":true", new CommandInterpreter(game).Answer(line));
        return string.Join("; ", lines);
    }

    /// <summary>Of two handlers it takes the less worn: by pure chance it would stay in the shop, which has the most buttons.</summary>
    private string? AnyControl()
    {
        if (game.Controls().GroupBy(name => name.Split(':')[0]).ToList() is not { Count: > 0 } handlers) return null;

        var handler = new[] { Pick(handlers), Pick(handlers) }.MinBy(controls => taps.GetValueOrDefault(controls.Key))!;
        taps[handler.Key] = taps.GetValueOrDefault(handler.Key) + 1;
        return Pick([.. handler]);
    }

    private string TapControl() => AnyControl() is { } control ? Command($"tap {control}") : "nothing to tap";

    private string Hold() => Command($"press {AnyControl() ?? AnyPoint()}", $"wait {Pick([1, 2])}", "release");

    /// <summary>Plays well to come to wins, or blindly to come to losses; under a booster or a popup the drags do what they do.</summary>
    private string PlayMoves()
    {
        if (!GameController.Instance.IsPlaying) return TapControl();

        var (count, well) = (Pick([1, 3, 15]), random.Next(2) == 0);
        for (var move = 0; move < count && GameController.Instance is { IsPlaying: true, Level: var level }; move++)
        {
            var cells = level.Board.Cells.Where(cell => cell.IsFree).ToList();
            if (cells.Count == 0) break;
            if (well) game.PlayBestMove();
            else game.Drag($"slot:{Pick([.. level.Tray.Slots.Where(slot => !slot.IsEmpty)]).Index}", $"cell:{Pick(cells).Index}");
        }

        return $"up to {count} {(well ? "good" : "blind")} moves";
    }
}
