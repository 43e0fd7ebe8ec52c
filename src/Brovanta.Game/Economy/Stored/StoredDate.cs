namespace Brovanta.Game.Economy.Stored;

/// <summary>A local time that is stored at each change. It is the earliest date until one has been set.</summary>
/// <param name="reach">
/// The furthest ahead of now that the game ever sets it. A time more than a day beyond that (a day: a move to another time zone)
/// was left by a clock that was set forward and then back. It is brought back to the furthest, so that what waits for it
/// waits no longer than the game ever asks.
/// </param>
public sealed class StoredDate(string key, TimeSpan reach)
{
    private static readonly TimeSpan ClockMoves = TimeSpan.FromDays(1);

    private DateTime? held;

    public bool IsSet => Value != DateTime.MinValue;

    public DateTime Value
    {
        get
        {
            var furthest = Scene.Current.Now + reach;
            if ((held ??= DataManager.GetDate(key) ?? DateTime.MinValue) > furthest + ClockMoves) Value = furthest;
            return held.Value;
        }
        set => DataManager.SetDate(key, (held = value).Value);
    }

    /// <summary>The time from now until it; negative once it has passed.</summary>
    public TimeSpan Left => Value - Scene.Current.Now;

    /// <summary>Changes it for this run only.</summary>
    public void Hold(DateTime time) => held = time;
}
