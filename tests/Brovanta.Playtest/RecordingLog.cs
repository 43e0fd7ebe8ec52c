using System.Collections.Concurrent;
using Brovanta.Engine.Logging;
using Microsoft.Extensions.Logging;

namespace Brovanta.Playtest;

/// <summary>Keeps the game's latest log lines as they were said, debug lines included, and echoes them if it is given a writer.</summary>
public sealed class RecordingLog(TextWriter? echo) : ILogger
{
    private const int MostLines = 5000;

    private readonly ConcurrentQueue<string> lines = new();

    public IReadOnlyCollection<string> Lines => lines;

    public void Clear() => lines.Clear();

    IDisposable? ILogger.BeginScope<TState>(TState state) => null;

    bool ILogger.IsEnabled(LogLevel logLevel) => true;

    void ILogger.Log<TState>(
        LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        var message = formatter(state, exception);
        var line = exception is null ? message : $"{message} {exception}";
        // Echoed as the game writes its log, so that nothing from outside reaches the terminal raw.
        echo?.WriteLine(LogLine.Format("brovanta", logLevel, message, exception));
        lines.Enqueue(line);
        if (lines.Count > MostLines) lines.TryDequeue(out _);
    }
}
