namespace Brovanta.Game;

/// <summary>How the program was asked to start.</summary>
/// <param name="Dev">The developer's keys and panel are on.</param>
/// <param name="SceneName">One of <see cref="SceneNames"/>, or none for the game.</param>
public sealed record LaunchOptions(bool Dev = false, string? SceneName = null)
{
    public static IReadOnlyList<string> SceneNames { get; } = ["bot", "level-editor", "shape-editor", "validator", "picture-tool"];
}
