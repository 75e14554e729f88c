using System.Collections.Concurrent;

namespace Qingya.Engine;

/// <summary>Brings awaits and work from other threads back to the frame loop.</summary>
internal sealed class MainThread(Runtime runtime) : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> posted = new();

    public override void Post(SendOrPostCallback d, object? state) => posted.Enqueue((d, state));

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs what was posted before this call; what that posts in turn waits for the next frame.</summary>
    public void RunPosted()
    {
        for (var left = posted.Count; left > 0 && !runtime.HasQuit && posted.TryDequeue(out var work); left--)
        {
            runtime.Guard(work, static item => item.Callback(item.State));
        }
    }
}
