namespace Brovanta.Tests.Tools;

/// <summary>A game whose tools keep their files in a folder of its own, and in which nothing may go wrong unnoticed.</summary>
public abstract class ToolTest : IDisposable
{
    protected ToolTest() => Game.Config("Tools:Directory", Game.DataDirectory);

    protected PlaytestDriver Game { get; } = new();

    public void Dispose()
    {
        using (Game) Assert.Empty(Game.Errors);
    }

    protected string PathOf(string toolFile) => Path.Combine(Game.DataDirectory, toolFile);

    protected int CountLines(string start) => Game.Log.Lines.Count(line => line.StartsWith(start, StringComparison.Ordinal));

    protected void LaunchIntoLevel(string? scene, int level)
    {
        Game.Settings.SetInt("CurrentLevel", level);
        Game.Launch(scene);
        Game.Wait(4);
    }
}
