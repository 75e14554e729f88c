using Microsoft.Extensions.Logging;

namespace Qingya.Engine;

/// <summary>One line of the log.</summary>
public sealed record JournalLine(LogLevel Level, string Text);

/// <summary>Passes log lines to the host and keeps the latest for the in-game console.</summary>
public sealed class Journal(ILogger logger)
{
    public const string MissingResourcePrefix = "Missing resource: ";

    private const int KeptLines = 200;

    private readonly Queue<JournalLine> recent = new();
    private readonly HashSet<string> missingResources = [];

    public IReadOnlyCollection<JournalLine> Recent => recent;

    /// <summary>How many lines were ever written, so that a viewer can tell when there are new ones.</summary>
    public long Count { get; private set; }

    public void Info(string message) => Write(LogLevel.Information, message, null);

    public void Error(string message) => Write(LogLevel.Error, message, null);

    public void Write(Exception exception) =>
        Write(LogLevel.Error, $"{exception.GetType().Name}: {exception.Message}", exception);

    /// <summary>Reports a resource that could not be found, once for each path.</summary>
    public void MissingResource(string path)
    {
        if (missingResources.Add(path))
        {
            Write(LogLevel.Warning, MissingResourcePrefix + path, null);
        }
    }

    private void Write(LogLevel level, string message, Exception? exception)
    {
        Count++;
        recent.Enqueue(new JournalLine(level, message));
        if (recent.Count > KeptLines)
        {
            recent.Dequeue();
        }

        logger.Log(level, exception, "{Message}", message);
    }
}
