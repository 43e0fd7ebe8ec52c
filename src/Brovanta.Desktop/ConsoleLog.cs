/*
 * Writes each log entry at or above the lowest level to standard error, with a prefix for warnings
 * and errors and the exception's text after the message.
 */
namespace Brovanta.Desktop;

/// <summary>Plain lines on standard error.</summary>
internal sealed class ConsoleLog(LogLevel lowest) : ILogger
{
    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => logLevel >= lowest;

    public void Log<TState>(
        LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        if (!IsEnabled(logLevel)) return;

        // Critical ranks above Error and so shares its prefix. With no exception, TrimEnd drops
        // the space left after the message: "warning: text".
        var prefix = logLevel >= LogLevel.Error ? "error: " : logLevel == LogLevel.Warning ? "warning: " : "";
        Console.Error.WriteLine($"{prefix}{formatter(state, exception)} {exception}".TrimEnd());
    }
}
