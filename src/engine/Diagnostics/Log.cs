namespace Qingya.Engine;

/// <summary>The current game's log.</summary>
public static class Log
{
    public static void Info(string message) => Runtime.Current.Journal.Info(message);

    /// <summary>A line at the error level. Some rules report plain progress here, so tests do not fail on it.</summary>
    public static void Error(string message) => Runtime.Current.Journal.Error(message);

    /// <summary>A fault. A test that did not expect it fails.</summary>
    public static void Exception(Exception exception) => Runtime.Current.Journal.Write(exception);

    /// <summary>Lets a task run on unawaited; if it fails, that is logged.</summary>
    public static void LogFailure(this Task task) => _ = Watch(task);

    private static async Task Watch(Task task)
    {
        try
        {
            await task;
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }
}
