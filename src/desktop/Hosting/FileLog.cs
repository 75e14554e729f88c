using Microsoft.Extensions.Logging;

namespace Qingya.Desktop;

/// <summary>The log file of the game and its embedded server. The file before it is kept beside it as ".old".</summary>
internal sealed class FileLog(string path) : ILogger, ILoggerProvider
{
    /// <summary>The game may run for weeks, so a file of this size is put aside for a new one.</summary>
    private const long LargestFile = 4 << 20;

    private readonly Lock gate = new();
    private StreamWriter? file;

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
        lock (gate)
        {
            try
            {
                if (file is null || file.BaseStream.Position > LargestFile)
                {
                    StartFile();
                }

                file!.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {logLevel} {formatter(state, exception)}");
                if (exception is not null)
                {
                    file.WriteLine(exception);
                }
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // A full disk must not stop the game, and there is nowhere left to report it.
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
        }
    }

    private void StartFile()
    {
        Dispose();
        if (File.Exists(path))
        {
            File.Move(path, path + ".old", overwrite: true);
        }

        file = new StreamWriter(path) { AutoFlush = true };
    }
}
