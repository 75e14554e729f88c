using System.Globalization;
using System.Numerics;

namespace Qingya.Tool;

/// <summary>The figures of the real program in a real window, each against the bare window in the same display.</summary>
internal static class WindowFigures
{
    private static readonly TimeSpan watched = TimeSpan.FromSeconds(10);

    // A drawn frame's time swings from one watch to the next with what the fight shows and whether an autosave falls
    // in it, so the fight and its floor are each watched this many times in a row and taken as one long watch.
    private const int Watches = 3;
    private static readonly TimeSpan settling = TimeSpan.FromSeconds(3);

    // Compiling less than this many milliseconds in a step is the odd path taken for the first time, not warming up.
    private const double CompilingAtRest = 50;
    private static readonly TimeSpan WarmingStep = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan MostWarming = TimeSpan.FromSeconds(120);

    // The game's rounds that come back most rarely, the upload of the player's figures and the map's income, run once a
    // minute, and each compiles its code when it first runs: a quiet step before then is only a pause between rounds.
    private static readonly TimeSpan LeastWarming = TimeSpan.FromSeconds(65);

    // A start depends on what else the machine is doing, so each program is started this many times.
    private const int Starts = 3;

    /// <summary>Screens that stay up over the fight with the character tab.</summary>
    private static readonly string[] fightScreens = ["MainUI#MainUI", "RoleInfoUI#RoleInfoUI"];

    /// <param name="folder">The data folder of a saved late game, which the program plays.</param>
    public static IEnumerable<Figure> Measure(string folder)
    {
        using var display = new BenchDisplay();
        double bareFrame;
        long bareMemory;
        var bareStarts = Earlier(() => StartTime(display, "await", "--bare-window"));
        using (var bare = DesktopProcess.Start(display, "--bare-window"))
        {
            bare.Ask("await");
            bareStarts.Add(bare.Age.Elapsed.TotalMilliseconds);
            Thread.Sleep(settling);
            bare.Ask("profile");
            var bareWatches = bare.Watch(watched, Watches);
            bareFrame = bareWatches.MsPerDrawnFrame;
            Console.Error.WriteLine("  bare window, per frame: " + bare.Ask("profile"));
            Console.Error.WriteLine("  bare window, each watch: " + Each(bareWatches.EachMsPerDrawnFrame));
            bareMemory = bare.ResidentBytes;
            Console.Error.WriteLine("  bare window: " + bare.MemoryKinds);
        }

        var enter = EnterButton();
        var gameStarts = Earlier(() => StartTime(display, "await m_serverGm", "--data-dir", folder));
        using var game = DesktopProcess.Start(display, "--data-dir", folder);
        game.Ask("await m_serverGm");
        gameStarts.Add(game.Age.Elapsed.TotalMilliseconds);
        game.Click(enter);
        game.Ask("await 角色");
        CloseAllBut(game, fightScreens);
        Thread.Sleep(settling);
        var warming = Warm(game);
        game.Ask("profile");
        var visible = game.Watch(watched, Watches);
        Console.Error.WriteLine($"  the fight's first {warming.Seconds:0} s, while the runtime compiled the code it runs: "
            + $"{warming.MsPerDrawnFrame:0.00} ms a drawn frame");
        Console.Error.WriteLine("  at the fight, per frame: " + game.Ask("profile"));
        Console.Error.WriteLine("  at the fight, each watch: " + Each(visible.EachMsPerDrawnFrame));
        var enteredMemory = game.ResidentBytes;
        Console.Error.WriteLine("  at the fight: " + game.MemoryKinds);
        game.Ask("hide");

        // The bench's own report of the threads' times, asked for in every watch, has its code compiled again by the
        // runtime after its first few runs; that falls in the settling here and not in the watch, which is of the game's
        // own work. The hidden game is watched as long as the visible, so that it holds the same share of autosaves.
        game.Ask("profile");
        Thread.Sleep(settling);
        game.Ask("profile");
        var hidden = game.Watch(watched, Watches);
        Console.Error.WriteLine("  hidden, per frame: " + game.Ask("profile"));
        Console.Error.WriteLine("  hidden, each watch: " + string.Join(", ", hidden.EachMsPerSecond
            .Select(ms => ms.ToString("0.0", CultureInfo.InvariantCulture))) + " ms a second");
        game.Ask("show");
        foreach (var screen in GameFigures.ScreenNames())
        {
            Visit(game, screen);
        }

        var gameMemory = game.ResidentBytes;
        Console.Error.WriteLine("  after visiting every screen: " + game.MemoryKinds);
        var heap = game.Ask("heap").Split(' ').Skip(1).Select(long.Parse).ToArray();
        return
        [
            new Figure("processor time for a drawn frame of the fight with the character tab", visible.MsPerDrawnFrame,
                bareFrame, "the bare window's", 3, "ms"),
            new Figure("processor time while the window is hidden", hidden.MsPerSecond, visible.MsPerSecond,
                "the visible game's", 0.2, "ms a second"),
            new Figure(
                $"process start to the server picker, embedded server included (median of {Starts})",
                Median(gameStarts),
                Median(bareStarts),
                "the bare window's first frame", 4, "ms"),
            new Figure(
                $"resident memory after visiting every screen (at the fight before: {Mebibytes(enteredMemory):0} MiB; "
                + $"managed heap {Mebibytes(heap[0]):0} MiB, live {Mebibytes(heap[1]):0} MiB; "
                + $"rasterised pictures {Mebibytes(heap[2]):0} MiB)",
                Mebibytes(gameMemory),
                Mebibytes(bareMemory),
                "the bare window's", 2.5, "MiB"),
        ];
    }

    /// <summary>
    /// Waits until the runtime has compiled the code that the fight runs, for the figure is of a frame of the fight as
    /// it is played for hours, not of the runtime's warming up after a start, which the start's figure covers.
    /// </summary>
    /// <returns>How long that took, and the processor time of a drawn frame meanwhile.</returns>
    private static (double Seconds, double MsPerDrawnFrame) Warm(DesktopProcess game)
    {
        double Compiled() => double.Parse(game.Ask("compiled").Split(' ')[1], CultureInfo.InvariantCulture);
        var (age, frames, used) = (game.Age.Elapsed, game.DrawnFrames, game.ProcessorTime);
        var compiled = Compiled();
        while (game.Age.Elapsed - age < MostWarming)
        {
            Thread.Sleep(WarmingStep);
            var (before, now) = (compiled, compiled = Compiled());
            if (now - before < CompilingAtRest && game.Age.Elapsed - age >= LeastWarming)
            {
                break;
            }
        }

        var drawn = game.DrawnFrames - frames;
        return ((game.Age.Elapsed - age).TotalSeconds, (game.ProcessorTime - used).TotalMilliseconds / Math.Max(1, drawn));
    }

    private static double Mebibytes(long bytes) => bytes / 1024.0 / 1024.0;

    private static string Each(double[] msPerDrawnFrame) =>
        string.Join(", ", msPerDrawnFrame.Select(ms => ms.ToString("0.000", CultureInfo.InvariantCulture))) + " ms a drawn frame";

    /// <summary>The starts before the one that goes on to be measured further.</summary>
    private static List<double> Earlier(Func<double> start) => [.. Enumerable.Range(1, Starts - 1).Select(_ => start())];

    private static double Median(List<double> values) => values.Order().ElementAt(values.Count / 2);

    private static double StartTime(BenchDisplay display, string awaited, params string[] arguments)
    {
        using var program = DesktopProcess.Start(display, arguments);
        program.Ask(awaited);
        return program.Age.Elapsed.TotalMilliseconds;
    }

    /// <summary>Where the start screen's button is, found by the game without a window.</summary>
    private static Vector2 EnterButton()
    {
        using var game = new TestGame().Step();
        var box = game.Find<Widget>("进入游戏").StageBox;
        return new Vector2(box.MidX, box.MidY);
    }

    /// <summary>Opens a screen, draws it, and closes it with whatever it opened; one that needs more is skipped.</summary>
    private static void Visit(DesktopProcess game, string screen)
    {
        try
        {
            game.Ask($"open {screen}");
        }
        catch (InvalidOperationException)
        {
        }

        CloseAllBut(game, fightScreens);
    }

    private static void CloseAllBut(DesktopProcess game, string[] kept)
    {
        foreach (var screen in game.Ask("screens").Split(' ').Skip(1).Except(kept))
        {
            game.Ask($"close {screen}");
        }
    }
}
