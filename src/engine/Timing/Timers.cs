namespace Qingya.Engine;

/// <summary>A call that waits for its time; see <see cref="Node.After"/> and <see cref="Node.Every"/>.</summary>
public sealed class TimedCall
{
    private readonly Node owner;
    private readonly int activation;
    private bool cancelled;

    internal TimedCall(Node owner)
    {
        this.owner = owner;
        activation = owner.Activation;
    }

    public bool IsPending => !cancelled && !owner.IsDestroyed && owner.Activation == activation;

    public void Cancel() => cancelled = true;
}

/// <summary>Runs a runtime's timed calls.</summary>
internal sealed class Timers(Runtime runtime)
{
    private readonly List<Entry> entries = [];

    public TimedCall Schedule(Node owner, Action action, Clock clock, float delay, float? interval)
    {
        var call = new TimedCall(owner);
        entries.Add(new Entry(call, action, clock, interval) { Due = runtime.Clock.Now(clock) + delay });
        return call;
    }

    public void RunDue()
    {
        // Calls scheduled from here on wait at least for the next frame.
        var count = entries.Count;
        for (var i = 0; i < count && !runtime.HasQuit; i++)
        {
            var entry = entries[i];
            var now = runtime.Clock.Now(entry.Clock);
            if (now < entry.Due || !entry.Call.IsPending)
            {
                continue;
            }

            if (entry.Interval is { } interval)
            {
                // Keep the beat, but never make up for the beats that a long sleep missed.
                entry.Due = entry.Due + interval > now ? entry.Due + interval : now + interval;
            }
            else
            {
                entry.Call.Cancel();
            }

            runtime.Guard(entry.Action);
        }

        entries.RemoveAll(static entry => !entry.Call.IsPending);
    }

    /// <summary>A timed call waiting for its moment, and the clock that it runs by.</summary>
    private sealed record Entry(TimedCall Call, Action Action, Clock Clock, float? Interval)
    {
        public double Due { get; set; }
    }
}
