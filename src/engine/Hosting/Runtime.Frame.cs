namespace Qingya.Engine;

public sealed partial class Runtime
{
    /// <summary>The loop's fixed rate. Long timers are 32-bit floats and stall when a frame is much shorter.</summary>
    public const int FramesPerSecond = 30;

    /// <summary>The most that one frame counts for, so that a waking laptop does not replay hours of steps.</summary>
    private const float LongestFrame = 1f / 3;

    private double fixedTimeOwed;

    /// <summary>True once the game has ended; from then on no game code runs.</summary>
    public bool HasQuit { get; private set; }

    internal FrameClock Clock { get; } = new();

    /// <summary>Plays one frame, <paramref name="realSeconds"/> after the last.</summary>
    public void Frame(double realSeconds = 1.0 / FramesPerSecond)
    {
        if (HasQuit)
        {
            return;
        }

        MakeCurrent();
        Clock.Advance(realSeconds, LongestFrame);
        mainThread.RunPosted();
        Hooks.Run(FrameHooks.Start);
        if (!HasQuit)
        {
            Guard(Scenes, static scenes => scenes.LoadRequested());
        }

        for (fixedTimeOwed += Clock.Delta; fixedTimeOwed >= Time.FixedDelta; fixedTimeOwed -= Time.FixedDelta)
        {
            Hooks.Run(FrameHooks.FixedUpdate);
        }

        Hooks.Run(FrameHooks.Update);
        Timers.RunDue();
        Tweens.Advance(Clock.Delta);
        Hooks.Run(FrameHooks.LateUpdate);
    }

    /// <summary>Completes in the first frame that comes at least this much real time from now.</summary>
    public Task Delay(TimeSpan time)
    {
        var done = new TaskCompletionSource();
        Root.After((float)time.TotalSeconds, done.SetResult, Engine.Clock.Real);
        return done.Task;
    }

    /// <summary>Tells every node that the player has left the window, or come back.</summary>
    public void SetPaused(bool paused) => NotifyAll(node => node.NotifyPause(paused));

    /// <summary>Ends the game: the quit hooks run, and then not even the rest of this frame does.</summary>
    public void Quit()
    {
        if (!HasQuit)
        {
            HasQuit = true;
            NotifyAll(node => node.NotifyQuit());
        }
    }

    private void NotifyAll(Action<Node> notify)
    {
        MakeCurrent();
        foreach (var node in Root.Descendants<Node>().ToList())
        {
            Guard(node, notify);
        }
    }
}
