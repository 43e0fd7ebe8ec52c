namespace Brovanta.Playtest;

/// <summary>The stored settings of the present device.</summary>
public static class StoreCommands
{
    /// <summary>An int, a float, a string, or null when the key is missing.</summary>
    public static object? Get(this PlaytestDriver game, string key) => game.Settings.GetRaw(key);

    public static void Set(this PlaytestDriver game, string key, object? value)
    {
        switch (value)
        {
            case null: game.Settings.Remove(key); break;
            case int number: game.Settings.SetInt(key, number); break;
            case float number: game.Settings.SetFloat(key, number); break;
            case string text: game.Settings.SetString(key, text); break;
            default: throw new PlaytestException("A setting is a number or a string.");
        }

        game.Settings.Commit();
    }
}
