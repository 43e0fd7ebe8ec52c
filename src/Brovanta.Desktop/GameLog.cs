namespace Brovanta.Desktop;

/// <summary>
/// Plain lines on standard error. Errors and warnings carry the game's name, as native libraries print their own complaints
/// to the same stream, some of them beginning with "error:".
/// </summary>
internal sealed class ConsoleLog(LogLevel lowest) : ILogger
{
    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => logLevel >= lowest;

    public void Log<TState>(
        LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        if (!IsEnabled(logLevel)) return;

        var prefix = logLevel >= LogLevel.Error ? "brovanta: error: " : logLevel == LogLevel.Warning ? "brovanta: warning: " : "";
        Console.Error.WriteLine($"{prefix}{formatter(state, exception)} {exception}".TrimEnd());
    }
}
