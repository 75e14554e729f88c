using System.Diagnostics;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Qingya.Desktop;

/// <summary>Plays frames at the fixed rate, by the clock and never by the buffer swap, until the game ends.</summary>
public sealed unsafe class GameLoop(Runtime runtime, GameWindow window, Loudspeaker audio)
{
    private static readonly TimeSpan frameTime = TimeSpan.FromSeconds(1.0 / Runtime.FramesPerSecond);

    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly InputRouter input = new(runtime, window);
    private volatile bool askedToClose;

    /// <param name="closing">Runs when the window is closed or the process is told to end.</param>
    public void Run(Action closing)
    {
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal);
        using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, OnSignal);

        var last = clock.Elapsed;
        var due = last;
        while (!askedToClose && !runtime.HasQuit)
        {
            var now = clock.Elapsed;
            runtime.Frame((now - last).TotalSeconds);
            last = now;
            audio.KeepMusicGoing();
            input.FollowFocus();
            if (window.IsVisible)
            {
                window.Present(Stage.Current.Paint);
            }

            // A late frame is not made up for with a burst of short ones.
            due = due + frameTime > clock.Elapsed ? due + frameTime : clock.Elapsed;
            HandleEventsUntil(due);
        }

        closing();
    }

    private void OnSignal(PosixSignalContext signal)
    {
        signal.Cancel = true;
        askedToClose = true;
    }

    private void HandleEventsUntil(TimeSpan due)
    {
        SDL_Event happening;
        while (SDL_WaitEventTimeout(&happening, Math.Max(0, (int)Math.Ceiling((due - clock.Elapsed).TotalMilliseconds))))
        {
            askedToClose |= happening.Type is SDL_EventType.SDL_EVENT_QUIT;
            input.Handle(happening);
        }
    }
}
