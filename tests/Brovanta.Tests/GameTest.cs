namespace Brovanta.Tests;

/// <summary>A test with a game of its own, which fails if anything went wrong in that game unnoticed.</summary>
public abstract class GameTest : IDisposable
{
    protected PlaytestDriver Game { get; } = new();

    public void Dispose()
    {
        var errors = Game.Errors;
        Game.Dispose();
        Assert.True(errors.Count == 0, string.Join('\n', errors));
    }
}
