namespace Brovanta.Game.Economy.Stored;

/// <summary>
/// A local time that is stored at each change. It is the earliest date until one has been set. Decisions go by
/// <see cref="Reckoned"/>, which a wrong clock cannot push out of reach; what is stored changes only when the feature sets it.
/// </summary>
/// <param name="reach">
/// The furthest ahead of now that the game ever sets it. A time more than a day beyond that (a day: a move to another time zone)
/// means that the clock is wrong now, or was when the time was set: set back now, or set forward then and back since.
/// </param>
public sealed class StoredDate(string key, TimeSpan reach)
{
    private static readonly TimeSpan ClockMoves = TimeSpan.FromDays(1);

    private DateTime? held;
    private DateTime? reckoned;

    public bool IsSet => Value != DateTime.MinValue;

    /// <summary>The time as stored, which the cloud record carries too.</summary>
    public DateTime Value
    {
        get => held ??= DataManager.GetDate(key) ?? DateTime.MinValue;
        set
        {
            DataManager.SetDate(key, value);
            (held, reckoned) = (value, null);
        }
    }

    /// <summary>
    /// The time to go by. Beyond reach it is the furthest within reach when this run first saw it so, and it runs out from there;
    /// nothing of that is stored, so a clock that was only wrong for a while leaves the stored time as it was.
    /// </summary>
    public DateTime Reckoned
    {
        get
        {
            var furthest = Scene.Current.Now + reach;
            if (Value > furthest + ClockMoves) return reckoned ??= furthest;

            reckoned = null;
            return Value;
        }
    }

    /// <summary>The time from now until it is reckoned; negative once it has passed.</summary>
    public TimeSpan Left => Reckoned - Scene.Current.Now;

    /// <summary>Changes it for this run only.</summary>
    public void Hold(DateTime time) => (held, reckoned) = (time, null);
}
