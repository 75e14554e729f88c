using System.Diagnostics;
using SDL;
using static SDL.SDL3;

namespace Qingya.Desktop;

/// <summary>Keeps the fixed frame rate by the clock, never by the buffer swap, and hands on events while it waits.</summary>
internal sealed unsafe class FramePacer
{
    public static readonly TimeSpan FrameTime = TimeSpan.FromSeconds(1.0 / Runtime.FramesPerSecond);

    private readonly Stopwatch clock = Stopwatch.StartNew();
    private TimeSpan due;

    public TimeSpan Elapsed => clock.Elapsed;

    /// <summary>
    /// Waits until the time of the frame <paramref name="frames"/> after the last, or until an event has made
    /// <paramref name="wakeEarly"/> true; returns whether the window was asked to close meanwhile.
    /// </summary>
    public bool WaitForNextFrame(Action<SDL_Event> handle, int frames = 1, Func<bool>? wakeEarly = null)
    {
        // A late frame is not made up for with a burst of short ones.
        var next = due + (frames * FrameTime);
        due = next > clock.Elapsed ? next : clock.Elapsed;
        var quits = false;
        SDL_Event happening;
        while (SDL_WaitEventTimeout(&happening, Math.Max(0, (int)Math.Ceiling((due - clock.Elapsed).TotalMilliseconds))))
        {
            quits |= happening.Type is SDL_EventType.SDL_EVENT_QUIT;
            handle(happening);
            if (wakeEarly?.Invoke() == true)
            {
                // The frames from here on keep their rate from now.
                due = clock.Elapsed;
                break;
            }
        }

        return quits;
    }
}
