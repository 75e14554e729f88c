using System.Collections.Concurrent;
using System.Globalization;
using System.Numerics;
using System.Runtime;
using SDL;
using static SDL.SDL3;

namespace Qingya.Desktop;

/// <summary>
/// Lets the benchmark steer a running program through standard input, one command a line, each answered with one line
/// on standard output. Only a hidden option turns it on; a player never meets it.
/// </summary>
internal sealed unsafe class BenchControl
{
    private readonly ConcurrentQueue<string> commands = [];
    private readonly GameWindow window;
    private readonly bool hasGame;
    private int drawnFrames;

    // What the last command waits for before it is answered: a drawn frame, or a widget shown in one.
    private bool awaitsDrawing;
    private string? awaitedWidget;

    /// <param name="hasGame">False for the bare window, which has no stage to open screens on or click.</param>
    public BenchControl(GameWindow window, bool hasGame)
    {
        this.window = window;
        this.hasGame = hasGame;
        new Thread(Listen) { IsBackground = true, Name = "bench commands" }.Start();
    }

    /// <summary>Whether a command waits, which wakes the loop while the window is hidden.</summary>
    public bool HasCommands => !commands.IsEmpty;

    /// <summary>Where the frames' time goes, which the loop that draws them keeps.</summary>
    public FrameProfile Profile { get; } = new();

    /// <summary>Runs after every frame, on the game's thread.</summary>
    public void AfterFrame(bool drawn)
    {
        if (drawn)
        {
            drawnFrames++;
            if (awaitsDrawing || (awaitedWidget is { } name && IsShown(name)))
            {
                (awaitsDrawing, awaitedWidget) = (false, null);
                Answer("ok");
            }
        }

        while (!awaitsDrawing && awaitedWidget is null && commands.TryDequeue(out var line))
        {
            try
            {
                Run(line.Split(' ', StringSplitOptions.RemoveEmptyEntries));
            }
            catch (Exception error)
            {
                (awaitsDrawing, awaitedWidget) = (false, null);
                Answer($"failed {error.GetType().Name}: {error.Message.ReplaceLineEndings(" ")}");
            }
        }
    }

    private static void Answer(string line) => Console.Out.WriteLine(line);

    private static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);

    private void Run(string[] command)
    {
        switch (command)
        {
            case ["frames"]:
                Answer($"frames {drawnFrames}");
                break;
            case ["heap"]:
                // The managed heap, its live part, and the rasterised pictures, in bytes.
                var (heap, live) = (GC.GetGCMemoryInfo().HeapSizeBytes, GC.GetTotalMemory(forceFullCollection: true));
                Answer($"heap {heap} {live} {Resources.Store.Rasters.Bytes}");
                break;
            case ["collect"]:
                // As after a screen's close: the whole heap compacted, and the freed native pages handed back.
                GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
                GC.WaitForPendingFinalizers();
                NativeHeap.GiveBack();
                Answer("ok");
                break;
            case ["compiled"]:
                // The time that the runtime has spent compiling code on all threads, in milliseconds.
                Answer($"compiled {JitInfo.GetCompilationTime().TotalMilliseconds.ToString(CultureInfo.InvariantCulture)}");
                break;
            case ["profile"]:
                Answer(Profile.Report());
                break;
            case ["await"]:
                awaitsDrawing = true;
                break;
            case ["await", var name]:
                awaitedWidget = hasGame ? name : throw new InvalidOperationException("The bare window has no widgets.");
                break;
            case ["size", var width, var height]:
                // Without a window manager, as under the bench's own display, the system takes the size as asked.
                SDL_SetWindowSize(window.Handle, int.Parse(width, CultureInfo.InvariantCulture),
                    int.Parse(height, CultureInfo.InvariantCulture));
                SDL_SyncWindow(window.Handle);
                awaitsDrawing = true;
                break;
            case ["size"]:
                int w, h;
                SDL_GetWindowSizeInPixels(window.Handle, &w, &h);
                Answer($"size {w} {h}");
                break;
            case ["hide"]:
                SDL_HideWindow(window.Handle);
                Answer("ok");
                break;
            case ["show"]:
                SDL_ShowWindow(window.Handle);
                awaitsDrawing = true;
                break;
            case ["click", var x, var y] when hasGame:
                var point = new Vector2(Number(x), Number(y));
                Stage.Current.PointerDown(point);
                Stage.Current.PointerUp(point);
                awaitsDrawing = true;
                break;
            case ["screens"] when hasGame:
                Answer(string.Join(' ', ["screens", .. UIMgr.Instance.OpenScreens.Select(screen => screen.uiName)]));
                break;
            case ["open", var screen] when hasGame:
                Screens.Open(screen, ScreenOpeners.For(screen));
                awaitsDrawing = true;
                break;
            case ["close", var screen] when hasGame:
                Screens.Close(screen);
                awaitsDrawing = true;
                break;
            default:
                throw new InvalidOperationException($"Unknown command \"{string.Join(' ', command)}\".");
        }
    }

    private static bool IsShown(string name) =>
        Stage.Current.Descendants<Widget>().Any(widget => widget.Name == name && widget.IsActiveInTree);

    private void Listen()
    {
        while (Console.In.ReadLine() is { } line)
        {
            commands.Enqueue(line);

            // The loop of a hidden window sleeps for several steps at a time, and waits for no event but this.
            var wake = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_USER };
            SDL_PushEvent(&wake);
        }
    }
}
