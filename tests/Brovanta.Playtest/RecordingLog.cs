using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Brovanta.Playtest;

/// <summary>Keeps the game's latest log lines, debug lines included, and echoes them if it is given a writer.</summary>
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
        var line = exception is null ? formatter(state, exception) : $"{formatter(state, exception)} {exception}";
        echo?.WriteLine(line);
        lines.Enqueue(line);
        if (lines.Count > MostLines) lines.TryDequeue(out _);
    }
}
