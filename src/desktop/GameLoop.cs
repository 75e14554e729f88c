using System.Runtime.InteropServices;

namespace Qingya.Desktop;

/// <summary>Plays frames at the fixed rate until the game ends.</summary>
internal sealed class GameLoop(Runtime runtime, GameWindow window, Loudspeaker audio, BenchControl? bench = null)
{
    /// <summary>
    /// While the window is hidden, the steps played at each waking of the thread. The game plays every step as when it
    /// is seen, each as long; waking for each one cost more than the step itself, in the system's waiting and polling.
    /// The sounds that each step starts are put off by its place in the batch, so that they keep the steps' rhythm,
    /// as late as a longer sound buffer would make them; the window being shown again wakes the loop at once.
    /// </summary>
    private const int StepsWhileUnseen = 10;

    private readonly FramePacer pacer = new();
    private readonly InputRouter input = new(runtime, window);
    private readonly Func<bool> wakeEarly = () => window.IsVisible || bench?.HasCommands == true;
    private volatile bool askedToClose;

    /// <param name="closing">Runs when the window is closed or the process is told to end.</param>
    public void Run(Action closing)
    {
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal);
        using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, OnSignal);

        var last = pacer.Elapsed;
        var releases = 0;
        while (!askedToClose && !runtime.HasQuit)
        {
            var profile = bench?.Profile;
            profile?.Start();
            var now = pacer.Elapsed;

            // The time since a turn that waited for several steps is played in as many.
            var steps = Stage.Current.IsUnseen
                ? Math.Clamp((int)Math.Round((now - last) / FramePacer.FrameTime), 1, StepsWhileUnseen)
                : 1;
            var drawn = window.IsVisible;
            Stage.Current.IsUnseen = !drawn;
            var stepTime = (now - last) / steps;
            for (var step = 0; step < steps; step++)
            {
                audio.EffectDelay = step * stepTime;
                runtime.Frame(stepTime.TotalSeconds);
            }

            audio.EffectDelay = TimeSpan.Zero;

            last = now;
            audio.KeepMusicGoing();
            input.FollowFocus();
            profile?.Lap("frame");
            if (drawn)
            {
                var areas = window.Present(Stage.Current);
                profile?.Lap("present");
                profile?.Count(areas);
            }

            if (Resources.Store.Rasters.Releases != releases)
            {
                releases = Resources.Store.Rasters.Releases;

                // What a closed screen held has reached the older generations by now, with the drawing library's
                // objects whose native memory the collector frees, and the next full collection may be minutes away.
                // Compacted and handed back too: without that the heap keeps the room of its peak.
                GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);

                // The parsed drawings let go of are freed by their finalisers.
                GC.WaitForPendingFinalizers();
                NativeHeap.GiveBack();
            }

            bench?.AfterFrame(drawn);
            profile?.EndFrame(steps);

            // Not "|=": that would read the flag before the wait and write it back after, losing a signal meanwhile.
            if (drawn ? pacer.WaitForNextFrame(input.Handle) : pacer.WaitForNextFrame(input.Handle, StepsWhileUnseen, wakeEarly))
            {
                askedToClose = true;
            }
        }

        closing();
    }

    private void OnSignal(PosixSignalContext signal)
    {
        signal.Cancel = true;
        askedToClose = true;
    }
}
