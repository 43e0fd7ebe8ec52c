namespace Brovanta.Game.Economy.Stored;

/// <summary>A local time that is stored at each change. It is the earliest date until one has been set.</summary>
public sealed class StoredDate(string key)
{
    private DateTime? held;

    public bool IsSet => Value != DateTime.MinValue;

    public DateTime Value
    {
        get => held ??= DataManager.GetDate(key) ?? DateTime.MinValue;
        set => DataManager.SetDate(key, (held = value).Value);
    }

    /// <summary>The time from now until it; negative once it has passed.</summary>
    public TimeSpan Left => Value - Scene.Current.Now;

    /// <summary>Changes it for this run only.</summary>
    public void Hold(DateTime time) => held = time;
}
