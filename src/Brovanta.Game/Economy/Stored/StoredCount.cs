namespace Brovanta.Game.Economy.Stored;

/// <summary>A count that is stored at each change and never leaves its range, whatever the store held.</summary>
public sealed class StoredCount(string key, int fallback = 0, int most = int.MaxValue)
{
    public int Value
    {
        get => Math.Clamp(Scene.Current.Settings.GetInt(key, fallback), 0, most);
        set => Scene.Current.Settings.SetInt(key, Math.Clamp(value, 0, most));
    }

    public void Add(int amount) => Value = int.CreateSaturating((long)Value + amount);
}
