using System.Diagnostics;

namespace Qingya.Harness;

/// <summary>The real game without a window, on a manual clock. A fault that it logs fails the test.</summary>
public sealed partial class TestGame : IDisposable
{
    private const double FrameSeconds = 1.0 / Runtime.FramesPerSecond;

    private static readonly TimeSpan longestRealWait = TimeSpan.FromSeconds(30);

    private readonly SynchronizationContext? callersContext = SynchronizationContext.Current;

    /// <summary>Starts the program, and plays no frame yet.</summary>
    public TestGame(TestDevice? device = null)
    {
        Device = device ?? new TestDevice();
        Launch();
    }

    /// <summary>The pictures and sounds, shared by every game of the process.</summary>
    /// <remarks>Finished pictures are kept beside the build, as the program keeps them for its player.</remarks>
    public static ContentStore Content { get; } =
        new(ContentFolder.Root, pictureCache: Path.Combine(AppContext.BaseDirectory, "pictures"));

    public TestDevice Device { get; }

    public Runtime Runtime { get; private set; } = null!;

    public TestLog Log { get; } = new();

    public RecordingAudio Audio { get; } = new();

    /// <summary>The text of every toast so far, without colour tags.</summary>
    public List<string> Toasts { get; } = [];

    public string? LastToast => Toasts.LastOrDefault();

    public ScriptedRandom Random => Device.Random;

    /// <summary>Runs after every frame played, where a window would draw it.</summary>
    public event Action? Played;

    /// <summary>A manager of this game; with two games in one test, asking makes this the current one.</summary>
    public T Get<T>()
        where T : SingletonBehavior<T>, new()
    {
        Runtime.MakeCurrent();
        return SingletonBehavior<T>.Instance;
    }

    public TestGame Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Device.Clock.Advance(TimeSpan.FromSeconds(FrameSeconds));
            Runtime.Frame(FrameSeconds);
            Played?.Invoke();
            Log.ThrowOnFault();
        }

        return this;
    }

    /// <summary>Plays for a time, frame by frame.</summary>
    public TestGame Run(double seconds) => Step((int)Math.Ceiling(seconds * Runtime.FramesPerSecond));

    /// <summary>Plays until something holds, and fails if it does not within that much game time.</summary>
    public TestGame RunUntil(Func<bool> condition, double withinSeconds = 60)
    {
        Runtime.MakeCurrent();
        for (var frames = 0; !condition(); frames++)
        {
            if (frames * FrameSeconds > withinSeconds)
            {
                throw new TimeoutException($"Still not so after {withinSeconds} seconds of play.");
            }

            Step();
        }

        return this;
    }

    /// <summary>
    /// Waits for another thread, such as the server's. Frames are played, but game time stands still.
    /// </summary>
    public TestGame Await(Func<bool> condition)
    {
        Runtime.MakeCurrent();
        var waited = Stopwatch.StartNew();
        while (!condition())
        {
            if (waited.Elapsed > longestRealWait)
            {
                var latest = string.Join("\n", Log.Lines.TakeLast(10));
                throw new TimeoutException($"No answer came. Last toast: {LastToast}. The log ends:\n{latest}");
            }

            Thread.Sleep(1);
            Runtime.Frame(0);
            Played?.Invoke();
            Log.ThrowOnFault();
        }

        return this;
    }

    /// <summary>Moves the calendar on without playing, and lets the network clock notice.</summary>
    public TestGame SkipClock(TimeSpan time)
    {
        Device.Clock.Advance(time);
        Get<TimerCheckManager>().StartServerTime();
        return Step();
    }

    /// <summary>
    /// Closes the window, stays away for a time, and starts the program again up to its start screen.
    /// </summary>
    public TestGame Relaunch(TimeSpan away = default)
    {
        Get<GameMgr>().SaveAndQuit();
        Device.Clock.Advance(away);
        Launch();
        return Step();
    }

    public void Dispose()
    {
        Runtime.Quit();
        ownServer?.Dispose();
        SynchronizationContext.SetSynchronizationContext(callersContext);
        Log.ThrowOnFault();
    }

    private void Launch()
    {
        Runtime = new Runtime(new EngineHost(Content) { Logger = Log, Random = Device.Random, Audio = Audio });
        GameMgr.Launch(Runtime, Device.CreatePlatform());
        TipManager.Instance.Shown += toast => Toasts.Add(RichText.Strip(toast));
    }
}
