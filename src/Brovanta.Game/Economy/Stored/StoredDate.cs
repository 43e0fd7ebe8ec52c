namespace Brovanta.Game.Economy.Stored;

/// <summary>
/// An instant, in UTC, that is stored at each change. It is the earliest date until one has been set. Decisions go by
/// <see cref="Reckoned"/>, which cannot lie out of reach; what is stored changes only when the feature sets it.
/// </summary>
/// <param name="reach">
/// The furthest ahead of now that the game ever sets it. A time more than a day beyond that was set under a clock that was
/// ahead then, or comes from another device whose clock was.
/// </param>
public sealed class StoredDate(string key, TimeSpan reach)
{
    private static readonly TimeSpan ClockMoves = TimeSpan.FromDays(1);

    private readonly string reckonedKey = key + ".Reckoned";
    private DateTime? held;

    public bool IsSet => Value != DateTime.MinValue;

    /// <summary>The time as stored, which the cloud record carries too.</summary>
    public DateTime Value
    {
        get => held ??= DataManager.GetDate(key) ?? DateTime.MinValue;
        set
        {
            DataManager.SetDate(key, value);
            Scene.Current.Settings.Remove(reckonedKey);

            // As it reads back, in whole seconds.
            held = DataManager.GetDate(key);
        }
    }

    /// <summary>
    /// The time to go by. Beyond reach it is the furthest within reach when the game first saw it so, which is kept beside it, so
    /// that it runs out from there over closed time too; once the stored time comes within reach, that is the time again.
    /// </summary>
    public DateTime Reckoned
    {
        get
        {
            var furthest = GameTime.Now + reach;
            if (Value <= furthest + ClockMoves)
            {
                Scene.Current.Settings.Remove(reckonedKey);
                return Value;
            }

            if (DataManager.GetDate(reckonedKey) is { } kept && kept <= furthest + ClockMoves) return kept;
            DataManager.SetDate(reckonedKey, furthest);
            return furthest;
        }
    }

    /// <summary>The time from now until it is reckoned; negative once it has passed.</summary>
    public TimeSpan Left => Reckoned - GameTime.Now;

    /// <summary>Changes it for this run only.</summary>
    public void Hold(DateTime time) => held = time;
}
