using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Qingya.Harness;

/// <summary>Collects a game's log, and keeps apart the faults: exceptions and missing resources.</summary>
public sealed class TestLog : ILogger
{
    private const int KeptLines = 2000;

    // The connection logs from threads of its own.
    private readonly ConcurrentQueue<string> faults = new();

    /// <summary>The latest lines, oldest first.</summary>
    public ConcurrentQueue<string> Lines { get; } = new();

    /// <summary>Raised with every line, on the thread that logs it.</summary>
    public event Action<string>? Written;

    /// <summary>While true, faults are collected for <see cref="TakeFaults"/> instead of failing the test.</summary>
    public bool ExpectsFaults { get; set; }

    public IReadOnlyList<string> TakeFaults()
    {
        string[] taken = [.. faults];
        faults.Clear();
        return taken;
    }

    public IDisposable? BeginScope<TState>(TState state)
        where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => true;

    public void Log<TState>(
        LogLevel logLevel,
        EventId eventId,
        TState state,
        Exception? exception,
        Func<TState, Exception?, string> formatter)
    {
        var line = formatter(state, exception);
        Lines.Enqueue(line);
        Written?.Invoke(line);
        if (Lines.Count > KeptLines)
        {
            Lines.TryDequeue(out _);
        }

        if (exception is not null || line.StartsWith(Journal.MissingResourcePrefix, StringComparison.Ordinal))
        {
            faults.Enqueue(exception?.ToString() ?? line);
        }
    }

    internal void ThrowOnFault()
    {
        if (!faults.IsEmpty && !ExpectsFaults)
        {
            throw new InvalidOperationException("The game logged:\n" + string.Join("\n", TakeFaults().Distinct()));
        }
    }
}
