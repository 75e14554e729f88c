using System.Globalization;
using System.Numerics;

namespace Qingya.Tool;

/// <summary>
/// The figures of the real program in a real window, each against the bare window: on each save, at each size, the two
/// run side by side on displays of their own and are watched over the same stretches, so that both meet the same load
/// of the machine; every figure is read from the kernel's account of each process.
/// </summary>
internal static class WindowFigures
{
    /// <summary>The window as it opens on a screen of 1440 pixels, and a large one, wider than the stage.</summary>
    public static readonly WindowSize[] Sizes = [new(720, 1280), new(1280, 1400)];

    private static readonly TimeSpan watched = TimeSpan.FromSeconds(10);

    // A drawn frame's time swings from one watch to the next with what the fight shows and whether an autosave falls
    // in it, so the fight and its floor are each watched this many times in a row and taken as one long watch.
    private const int Watches = 3;
    private static readonly TimeSpan settling = TimeSpan.FromSeconds(3);

    // After a resize the pictures are rasterised again at the new scale, on the pool's threads.
    private static readonly TimeSpan resettling = TimeSpan.FromSeconds(6);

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

    /// <param name="saves">The data folders that the program plays, each copied first.</param>
    /// <param name="folder">Where the copies and the caches are made.</param>
    /// <param name="renderer">The presenter that both programs are started with.</param>
    /// <param name="printedOnly">The figures are shown beside their budgets, not held to them.</param>
    public static IEnumerable<Figure> Measure(IReadOnlyList<BenchSave> saves, string folder, string renderer,
        bool printedOnly)
    {
        using var bareDisplay = new BenchDisplay();
        using var gameDisplay = new BenchDisplay();
        var enter = EnterButton();

        // One cache folder for the run, as a player's machine has one: the game's pictures, the fonts' and OpenGL's.
        var cache = Path.Combine(folder, "cache");
        string[] presenter = ["--renderer", renderer];
        foreach (var kept in saves)
        {
            var save = BenchSaves.CopyOf(kept, folder);
            string Named(string figure, WindowSize? size = null) =>
                $"{kept.Name}{(size is { } at ? $" at {at}" : "")}, {renderer}: {figure}";
            Figure Made(string name, double value, double floor, string floorName, double times, string unit,
                string? spread = null) =>
                new(name, value, floor, floorName, times, unit, PrintedOnly: printedOnly, Spread: spread);

            Console.Error.WriteLine($"  {kept.Name}, {renderer}:");
            using (var bare = DesktopProcess.Start(bareDisplay, cache, ["--bare-window", .. presenter]))
            using (var game = DesktopProcess.Start(gameDisplay, cache, ["--data-dir", save.Folder, .. presenter]))
            {
                bare.Ask("await");
                game.Ask("await m_serverGm");
                foreach (var line in LogStart(save.Folder))
                {
                    Console.Error.WriteLine("    the game's log begins: " + line);
                }

                game.Click(enter);
                game.Ask("await 角色");
                CloseAllBut(game, fightScreens);
                var warming = Warm(game);
                Console.Error.WriteLine($"    the fight's first {warming.Seconds:0} s, while the runtime compiled the "
                    + $"code it runs: {warming.MsPerDrawnFrame:0.00} ms a drawn frame");

                // What came up meanwhile, as the offline claim of a save left for days, is closed as a player would.
                CloseAllBut(game, fightScreens);
                var visible = default(Watched);
                foreach (var size in Sizes)
                {
                    bare.Resize(size);
                    game.Resize(size);
                    Thread.Sleep(resettling);
                    bare.Ask("profile");
                    game.Ask("profile");
                    visible = SideBySide(game, bare);
                    Console.Error.WriteLine($"    at {size}, per frame, the game: " + game.Ask("profile"));
                    Console.Error.WriteLine($"    at {size}, per frame, the bare window: " + bare.Ask("profile"));
                    Console.Error.WriteLine($"    at {size}, each watch: the game {Each(visible.Game)}; "
                        + $"the bare window {Each(visible.Bare)}; the game's multiple {Multiples(visible)}");
                    var (memory, bareMemory) = (visible.Game[^1].Bytes, visible.Bare[^1].Bytes);
                    Console.Error.WriteLine($"    at {size}, at the fight: {game.MemoryKinds}; the bare window: "
                        + bare.MemoryKinds);
                    yield return Made(Named("processor time for a drawn frame of the fight with the character tab", size),
                        visible.GameMs / visible.GameFrames, visible.BareMs / visible.BareFrames,
                        "the bare window's, side by side", 3, "ms", Range("each watch", visible.Multiples));
                    yield return Made(Named("resident memory at the fight", size), Mebibytes(memory),
                        Mebibytes(bareMemory), "the bare window's", 2.5, "MiB", Range("after each watch",
                            visible.Game.Zip(visible.Bare, (game, bare) => (double)game.Bytes / bare.Bytes)));
                }

                // How much of that the game holds only until its next collections, shown and not weighed: a
                // compacting collection now, as after a screen's close, which hands the freed pages back.
                game.Ask("collect");
                Console.Error.WriteLine($"    at the fight just after a compacting collection: "
                    + $"{Mebibytes(game.ResidentBytes):0} MiB, {game.MemoryKinds}");
                game.Ask("hide");

                // The bench's own report of the threads' times, asked for in every watch, has its code compiled again
                // by the runtime after its first few runs; that falls in the settling here and not in the watch, which
                // is of the game's own work. The hidden game is watched as long as the visible, so that it holds the
                // same share of autosaves.
                game.Ask("profile");
                Thread.Sleep(settling);
                game.Ask("profile");
                var hidden = game.Watch(watched, Watches);
                Console.Error.WriteLine("    hidden, per frame: " + game.Ask("profile"));
                Console.Error.WriteLine("    hidden, each watch: " + string.Join(", ", hidden.EachMsPerSecond
                    .Select(ms => ms.ToString("0.0", CultureInfo.InvariantCulture))) + " ms a second");
                game.Ask("show");
                var shown = visible.GameMs / (watched.TotalSeconds * Watches);
                yield return Made(Named("processor time while the window is hidden"), hidden.MsPerSecond, shown,
                    $"the visible game's at {Sizes[^1]}", 0.2, "ms a second",
                    Range("each watch", hidden.EachMsPerSecond.Select(ms => ms / shown)));

                foreach (var screen in GameFigures.ScreenNames())
                {
                    Visit(game, screen);
                }

                var (gameMemory, bareAfter) = (game.ResidentBytes, bare.ResidentBytes);
                Console.Error.WriteLine("    after visiting every screen: " + game.MemoryKinds);
                var heap = game.Ask("heap").Split(' ').Skip(1).Select(long.Parse).ToArray();
                yield return Made(Named(
                        "resident memory after visiting every screen "
                        + $"(managed heap {Mebibytes(heap[0]):0} MiB, live {Mebibytes(heap[1]):0} MiB; "
                        + $"rasterised pictures {Mebibytes(heap[2]):0} MiB)",
                        Sizes[^1]),
                    Mebibytes(gameMemory), Mebibytes(bareAfter), "the bare window's", 2.5, "MiB");
            }

            // The starts, each program in turn, so that each start meets the load of the ones beside it: the game's
            // with the picture cache that the fight above filled, and with it emptied, as after an update of the
            // drawing code. The other caches of the machine's libraries stay, as on a player's machine.
            List<double> bareStarts = [], coldStarts = [], warmStarts = [];
            var (pictures, keptPictures) = (Path.Combine(cache, "qingya", "pictures"), Path.Combine(cache, "pictures-kept"));
            for (var start = 0; start < Starts; start++)
            {
                bareStarts.Add(StartTime(bareDisplay, cache, "await", ["--bare-window", .. presenter]));
                warmStarts.Add(StartTime(gameDisplay, cache, "await m_serverGm",
                    ["--data-dir", save.Folder, .. presenter]));
                Directory.Move(pictures, keptPictures);
                coldStarts.Add(StartTime(gameDisplay, cache, "await m_serverGm",
                    ["--data-dir", save.Folder, .. presenter]));
                if (Directory.Exists(pictures))
                {
                    Directory.Delete(pictures, recursive: true);
                }

                Directory.Move(keptPictures, pictures);
            }

            string Starting(List<double> starts) =>
                string.Join(", ", starts.Select(ms => ms.ToString("0", CultureInfo.InvariantCulture))) + " ms";
            Console.Error.WriteLine($"    starts: the bare window {Starting(bareStarts)}; the game cold "
                + $"{Starting(coldStarts)}, warm {Starting(warmStarts)}");
            foreach (var (starts, how) in new[] { (coldStarts, "cold, the picture cache empty"), (warmStarts, "warm") })
            {
                yield return Made(
                    Named($"process start to the server picker, {how}, embedded server included (median of {Starts})"),
                    Median(starts), Median(bareStarts), "the bare window's first frame", 4, "ms",
                    Range("each start beside the bare window's of its round", starts.Zip(bareStarts, (ms, floor) => ms / floor)));
            }
        }
    }

    /// <summary>
    /// Watches the game and the bare window over the same stretches, several in a row, each read from the kernel's
    /// account of each process's processor time.
    /// </summary>
    private static Watched SideBySide(DesktopProcess game, DesktopProcess bare)
    {
        List<(double Ms, int Frames, long Bytes)> gameWatches = [], bareWatches = [];
        for (var watch = 0; watch < Watches; watch++)
        {
            var (gameFrames, gameUsed) = (game.DrawnFrames, game.ProcessorTime);
            var (bareFrames, bareUsed) = (bare.DrawnFrames, bare.ProcessorTime);
            Thread.Sleep(watched);
            gameWatches.Add(((game.ProcessorTime - gameUsed).TotalMilliseconds, game.DrawnFrames - gameFrames,
                game.ResidentBytes));
            bareWatches.Add(((bare.ProcessorTime - bareUsed).TotalMilliseconds, bare.DrawnFrames - bareFrames,
                bare.ResidentBytes));
        }

        return new Watched([.. gameWatches], [.. bareWatches]);
    }

    /// <summary>Each watch's processor time, drawn frames, and resident memory at its end.</summary>
    private readonly record struct Watched((double Ms, int Frames, long Bytes)[] Game,
        (double Ms, int Frames, long Bytes)[] Bare)
    {
        /// <summary>The game's time a drawn frame as a multiple of the bare window's, in each watch.</summary>
        public IEnumerable<double> Multiples => Game.Zip(Bare, (game, bare) =>
            game.Ms / Math.Max(1, game.Frames) / (bare.Ms / Math.Max(1, bare.Frames)));

        public double GameMs => Game.Sum(watch => watch.Ms);

        public double GameFrames => Math.Max(1, Game.Sum(watch => watch.Frames));

        public double BareMs => Bare.Sum(watch => watch.Ms);

        public double BareFrames => Math.Max(1, Bare.Sum(watch => watch.Frames));
    }

    /// <summary>The first lines of the game's log, which name the presenter.</summary>
    private static IEnumerable<string> LogStart(string dataDir)
    {
        var log = Path.Combine(dataDir, "game.log");
        return File.Exists(log)
            ? File.ReadLines(log).Where(line => line.Contains("Presenter", StringComparison.Ordinal)).Take(1).ToList()
            : [];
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

    private static string Each((double Ms, int Frames, long Bytes)[] watches) => string.Join(", ", watches.Select(watch =>
        (watch.Ms / Math.Max(1, watch.Frames)).ToString("0.000", CultureInfo.InvariantCulture))) + " ms a drawn frame";

    private static string Multiples(Watched watched) =>
        string.Join(", ", watched.Multiples.Select(times => times.ToString("0.00", CultureInfo.InvariantCulture)));

    private static string Range(string over, IEnumerable<double> multiples) =>
        string.Create(CultureInfo.InvariantCulture, $"{over} {multiples.Min():0.00}-{multiples.Max():0.00} ×");

    private static double Median(List<double> values) => values.Order().ElementAt(values.Count / 2);

    private static double StartTime(BenchDisplay display, string cache, string awaited, params string[] arguments)
    {
        using var program = DesktopProcess.Start(display, cache, arguments);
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
