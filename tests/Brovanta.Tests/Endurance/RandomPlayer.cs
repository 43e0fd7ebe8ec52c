using Brovanta.Game.Board;
using Brovanta.Game.Online.Cloud;

namespace Brovanta.Tests.Endurance;

/// <summary>Does whatever a player can, in no sensible order, and often without waiting for the game.</summary>
internal sealed class RandomPlayer(PlaytestDriver game, int seed)
{
    private const int Hour = 3600;

    private static readonly string[] Words = ["Ada", "", " ", "名前", "ليلى", "<color=red>", "{0}", "a;b,c|d", new('W', 40)];

    /// <summary>What a quit or a crash may never take back; the rest (hearts, a streak) may rightly fall as time passes.</summary>
    private static readonly string[] Kept =
    [
        "CurrentLevel", "CurrencyCoin", "CurrencyCoinPiggy", "VelletCollect", "CountSkillHammer", "CountSkillHand", "CountSkillSpawn",
        "CountWin", "CountRevival", "CountWatchRevival",
    ];

    private readonly Dictionary<string, int> taps = [];
    private readonly Random random = new(seed);

    // Of its own, so that the cut-offs leave the rest of a seed's play as it was.
    private readonly Random cuts = new(~seed);

    /// <summary>Does one thing and says what it was; right after a win, a spin or a revival it often ends the game too.</summary>
    public string Act()
    {
        var before = Stored();
        var deed = Deed();
        var frames = Pick([0, 0, 3, 20, 35]);
        game.Frames(frames);
        deed = $"{deed} (+{frames} frames)";

        var after = Stored();
        var moment = after["CurrentLevel"] > before["CurrentLevel"] ? "a win"
            : after["CountWin"] < before["CountWin"] ? "a spin"
            : after["CountRevival"] + after["CountWatchRevival"] > before["CountRevival"] + before["CountWatchRevival"] ? "a revival"
            : null;
        return moment is not null && cuts.Next(2) == 0 ? $"{deed}; {CutOff(moment)}" : deed;
    }

    /// <summary>Quits or kills the game soon after a moment that grants something, and finds all that was stored still there.</summary>
    private string CutOff(string moment)
    {
        var frames = ((int[])[0, 1, 10, 45, 90, 200])[cuts.Next(6)];
        game.Frames(frames);
        var kept = Stored();
        var how = Command(cuts.Next(2) == 0 ? "quit" : "kill", "launch", "wait 2");

        // A choice between two records may rightly take the older.
        if (!CloudSync.IsChoicePending)
        {
            var lost = Stored().Where(value => value.Value < kept[value.Key]).Select(value => $"{value.Key} {kept[value.Key]} → {value.Value}");
            Assert.True(!lost.Any(), $"{frames} frames after {moment}, {how} lost: {string.Join(", ", lost)}");
        }

        return $"+{frames} frames after {moment}: {how}";
    }

    private Dictionary<string, int> Stored() => Kept.ToDictionary(key => key, key => game.Get(key) is int value ? value : 0);

    private string Deed() => random.Next(100) switch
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
