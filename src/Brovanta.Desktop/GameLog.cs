using Brovanta.Engine.Logging;

namespace Brovanta.Desktop;

/// <summary>The game's log: each entry on standard error, and in the log file of the data folder when there is one.</summary>
internal sealed class GameLog(LogLevel lowest, LogFile? file) : ILogger
{
    private const string ProgramName = "brovanta";

    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => logLevel >= lowest;

    public void Log<TState>(
        LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        if (!IsEnabled(logLevel)) return;

        var line = LogLine.Format(ProgramName, logLevel, formatter(state, exception), exception);
        Console.Error.WriteLine(line);
        file?.Write(line);
    }
}
