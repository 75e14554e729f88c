using System.Text;
using Microsoft.Extensions.Logging;

namespace Qingya.Desktop;

/// <summary>The log file of the game and its embedded server. The file before it is kept beside it as ".old".</summary>
/// <remarks>
/// A log that cannot be written must not stop the game, nor hide why: while the file refuses a line (a full disk, a
/// folder made read-only) the lines go to standard error, and the file is tried again with each line. Each line is
/// handed to the system whole and nothing is kept back in a buffer, so that closing the file has nothing left to
/// write that could fail.
/// </remarks>
public sealed class FileLog(string path, TextWriter? fallback = null) : ILogger, ILoggerProvider
{
    /// <summary>The game may run for weeks, so a file of this size is put aside for a new one.</summary>
    private const long LargestFile = 4 << 20;

    private readonly Lock gate = new();
    private readonly TextWriter fallback = fallback ?? Console.Error;
    private FileStream? file;
    private bool isStarted;
    private int linesElsewhere;

    public ILogger CreateLogger(string categoryName) => this;

    public IDisposable? BeginScope<TState>(TState state)
        where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Information;

    public void Log<TState>(
        LogLevel logLevel,
        EventId eventId,
        TState state,
        Exception? exception,
        Func<TState, Exception?, string> formatter)
    {
        string line;
        try
        {
            line = $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {logLevel} {formatter(state, exception)}\n";
            if (exception is not null)
            {
                line += $"{exception}\n";
            }
        }
        catch (Exception error)
        {
            line = $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {logLevel} (this line could not be made: {error.Message})\n";
        }

        lock (gate)
        {
            if (!TryWrite(line))
            {
                linesElsewhere++;
                WriteElsewhere(line);
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            Close();
        }
    }

    /// <summary>Writes a line to the file, opening it first when needed; false when the file would not take it.</summary>
    private bool TryWrite(string line)
    {
        try
        {
            if (file is null || file.Length > LargestFile)
            {
                Open();
            }

            if (linesElsewhere > 0)
            {
                // On its own line, since the disk may have taken the start of the line that failed.
                var note = $"\n{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} Warning " +
                    $"{linesElsewhere} lines went to standard error while this file could not be written\n";
                file!.Write(Encoding.UTF8.GetBytes(note));
                linesElsewhere = 0;
            }

            file!.Write(Encoding.UTF8.GetBytes(line));
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            // What the disk took of the line stays; the next line opens the file afresh.
            Close();
            return false;
        }
    }

    /// <summary>Starts a new file at the first line and when it has grown too large; after a failure, goes on.</summary>
    private void Open()
    {
        var isFull = file is not null;
        Close();
        if (!isStarted || isFull)
        {
            if (File.Exists(path))
            {
                File.Move(path, path + ".old", overwrite: true);
            }

            isStarted = true;
            file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0);
            return;
        }

        file = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read, bufferSize: 0);
    }

    private void Close()
    {
        try
        {
            file?.Dispose();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Nothing is buffered, so nothing is lost.
        }

        file = null;
    }

    private void WriteElsewhere(string line)
    {
        try
        {
            fallback.Write(line);
            fallback.Flush();
        }
        catch (Exception error) when (error is IOException or ObjectDisposedException)
        {
            // Standard error is closed too: there is nowhere left to say it.
        }
    }
}
