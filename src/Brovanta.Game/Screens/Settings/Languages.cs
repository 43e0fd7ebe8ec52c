namespace Brovanta.Game.Screens.Settings;

/// <summary>The display languages, each under its own name. The position is what is stored.</summary>
public static class Languages
{
    public static IReadOnlyList<(string Code, string Name)> All { get; } =
    [
        ("en", "English"), ("ar", "العربية"), ("fr", "Français"), ("de", "Deutsch"), ("it", "Italiano"), ("ja", "日本語"),
        ("ko", "한국어"), ("pt", "Português"), ("ru", "Русский"), ("es", "Español"), ("id", "Indonesia"), ("vi", "Tiếng Việt"),
    ];

    /// <summary>The language for a system's code; English for one that the game does not speak.</summary>
    public static int IndexOf(string code) => All.Index().FirstOrDefault(language => language.Item.Code == code).Index;
}
