using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Qingya.Tests.Server;

/// <summary>Keeps the warnings and errors that are logged, from any thread.</summary>
internal sealed class RecordingLog : ILogger, ILoggerFactory
{
    public ConcurrentQueue<string> Lines { get; } = new();

    public void Log<T>(LogLevel level, EventId id, T state, Exception? error, Func<T, Exception?, string> format)
    {
        if (IsEnabled(level))
        {
            Lines.Enqueue(format(state, error) + error);
        }
    }

    public bool IsEnabled(LogLevel level) => level >= LogLevel.Warning;

    public IDisposable? BeginScope<TState>(TState state)
        where TState : notnull => null;

    // The web server's own remarks, such as on a busy machine, are not ours to judge.
    public ILogger CreateLogger(string category) =>
        category.StartsWith("Qingya") ? this : Microsoft.Extensions.Logging.Abstractions.NullLogger.Instance;

    public void AddProvider(ILoggerProvider provider) { }

    public void Dispose() { }
}
