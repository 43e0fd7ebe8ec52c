namespace Brovanta.Game.Services.RemoteConfig;

/// <summary>The seven values that remote configuration tunes. Each is named as its remote and stored key is.</summary>
public abstract class Knobs : Component
{
    /// <summary>The knobs in the order in which a fetch reads them, with the value that each has until one does.</summary>
    public static IReadOnlyList<(string Key, int Default)> Table { get; } =
    [
        ("ads_break", -1), ("ads_resume", 1), ("time_watchads", 45), ("algorithm_type", 0),
        ("next_game", 0), ("count_port", 1), ("max_retry", 3),
    ];

    /// <summary>Seconds between breaks within a level; -1 for none.</summary>
    public int ads_break => Values[nameof(ads_break)];

    /// <summary>1 when a break may follow the return from the background.</summary>
    public int ads_resume => Values[nameof(ads_resume)];

    /// <summary>Seconds after an advertisement before a break is allowed.</summary>
    public int time_watchads => Values[nameof(time_watchads)];

    /// <summary>The rule by which merges choose their target.</summary>
    public int algorithm_type => Values[nameof(algorithm_type)];

    /// <summary>1 when the first levels lead straight on to the next instead of home.</summary>
    public int next_game => Values[nameof(next_game)];

    /// <summary>How many of the leaderboard's ports are tried in turn.</summary>
    public int count_port => Values[nameof(count_port)];

    /// <summary>How often the leaderboard login is tried unasked.</summary>
    public int max_retry => Values[nameof(max_retry)];

    internal Dictionary<string, int> Values { get; } = [];

    /// <summary>
    /// Brings a number read for a knob to the nearest value that means something: any negative break interval to none, a
    /// negative or endless time to its default, fewer than one port to one. Null for a number that is none at all.
    /// </summary>
    public static int? Sound(string key, double number)
    {
        var fallback = Table.First(knob => knob.Key == key).Default;
        return key switch
        {
            nameof(ads_break) => !double.IsFinite(number) ? fallback : number < 0 ? -1 : int.CreateSaturating(number),
            nameof(time_watchads) => !double.IsFinite(number) || number < 0 ? fallback : int.CreateSaturating(number),
            _ when !double.IsFinite(number) => null,
            nameof(count_port) => Math.Max(1, int.CreateSaturating(number)),
            nameof(max_retry) => Math.Max(0, int.CreateSaturating(number)),
            _ => int.CreateSaturating(number),
        };
    }

    protected override void Awake()
    {
        foreach (var (key, fallback) in Table) Values[key] = Sound(key, Settings.GetInt(key, fallback)) ?? fallback;
    }
}
