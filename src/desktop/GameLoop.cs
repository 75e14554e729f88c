using System.Runtime.InteropServices;

namespace Qingya.Desktop;

/// <summary>Plays frames at the fixed rate until the game ends.</summary>
internal sealed class GameLoop(Runtime runtime, GameWindow window, Loudspeaker audio, BenchControl? bench = null)
{
    private readonly FramePacer pacer = new();
    private readonly InputRouter input = new(runtime, window);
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
            runtime.Frame((now - last).TotalSeconds);
            last = now;
            audio.KeepMusicGoing();
            input.FollowFocus();
            profile?.Lap("frame");
            var drawn = window.IsVisible;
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
            profile?.EndFrame();

            // Not "|=": that would read the flag before the wait and write it back after, losing a signal meanwhile.
            if (pacer.WaitForNextFrame(input.Handle))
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
