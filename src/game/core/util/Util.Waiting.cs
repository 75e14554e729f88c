namespace Qingya.Game;

// Waiting with a time limit.
public static partial class Util
{
    /// <summary>False when the task succeeds within that many milliseconds; true if it fails or is late.</summary>
    public static async Task<bool> SetTimeOut(Task task, int waitTime)
    {
        var first = await Task.WhenAny(task, Runtime.Current.Delay(TimeSpan.FromMilliseconds(waitTime)));
        if (first.Exception?.InnerException is { } failure)
        {
            Log.Info($"exception:{failure.Message} stack {failure.StackTrace}");
        }

        return first != task || !task.IsCompletedSuccessfully;
    }
}
