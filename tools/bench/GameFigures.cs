using System.Diagnostics;
using System.Runtime;
using SkiaSharp;

namespace Qingya.Tool;

/// <summary>The figures that need no window: the game's own code on the harness's manual clock.</summary>
internal static class GameFigures
{
    private const int FightFrames = 120;
    private const int Saves = 9;
    private const double Hour = 3600;
    private const int SettlingSeconds = 60;
    private const int QuietSeconds = 2;
    private const int FloorTakes = 3;
    private const int AutosaveSeconds = 20;
    private const int Slowest = 5;

    // How long the fight is weighed for its floor: longer than the spells in which the machine draws slower.
    private static readonly TimeSpan floorSpan = TimeSpan.FromSeconds(20);

    // Compiling in a second of the fight below which its code counts as settled.
    private static readonly TimeSpan settled = TimeSpan.FromMilliseconds(5);

    /// <summary>Screens that cannot be opened on their own: the frame of the fight is always open.</summary>
    private static readonly string[] framing = ["MainUI"];

    /// <summary>Leaves a character idling at the fight for ten hours, frame by frame, and weighs the heap.</summary>
    public static IEnumerable<Figure> Idling()
    {
        using var game = TestGame.NewCharacter().Run(seconds: 60);
        var played = Stopwatch.StartNew();
        game.Run(Hour);
        played.Stop();
        var afterOne = Heap();
        played.Start();
        game.Run(9 * Hour);
        played.Stop();
        var afterTen = Heap();
        return
        [
            new Figure("managed heap after ten hours of idling", afterTen, afterOne, "after one hour", 1.1, "MiB"),
            new Figure("simulation without drawing", 10 * Hour / played.Elapsed.TotalSeconds, 1, "real time", 300,
                "× real time", AtLeast: true),
        ];
    }

    /// <summary>Opens every screen of the late game in turn, each with its first drawing.</summary>
    public static Figure OpeningScreens(TestGame late)
    {
        using var surface = SKSurface.Create(new SKImageInfo((int)Stage.DesignWidth, (int)Stage.DesignHeight));
        string[] names = [.. ScreenNames()];

        // Each screen's code is compiled once in a process; that is paid in a new game, not in the late one. What the
        // game's thread compiled there is printed: a player meets it on each screen's first opening after a start.
        using (var warm = TestGame.NewCharacter())
        {
            var first = names.Select(name => Open(warm, name, surface)).ToList();
            var most = first.MaxBy(open => open.OwnCompiling);
            Console.Error.WriteLine($"  a new game's first openings: the game's thread compiled "
                + $"{first.Sum(open => open.OwnCompiling):0} ms in all, most in {most.Name} ({most.OwnCompiling:0.0} ms)");
        }

        Settle(late, surface);
        var least = Floor(late, surface);
        var (made, read) = (0, 0);

        // Each opening is weighed against the fight drawn just before and just after it: the machine's pace swings in
        // spells of some seconds, and all the openings together take longer than one spell, so an opening and a floor
        // taken apart may meet different machines. The least of the two takes beside it is its floor.
        List<(Opening Open, double Frame)> opened = [];

        // A screen that is up at the fight, as the character tab, is opened as a player meets it after some time on
        // another tab: closed long enough for the game to let it go, and so built afresh. It is put back after.
        HashSet<string> atTheFight = [.. late.Get<UIMgr>().OpenScreens.Select(screen => screen.uiName!)];
        foreach (var name in names)
        {
            var wasUp = atTheFight.Contains(name);
            if (wasUp)
            {
                Screens.Close(name);
                late.RunUntil(() => !late.Get<UIMgr>().IsUICreated(name));
            }

            AfterAutosave(late);
            var before = Take(late, surface);
            var (misses, hits) = (Resources.Store.Rasters.Misses, TestGame.Content.Disk?.Hits ?? 0);
            var open = Open(late, name, surface);
            (made, read) = (made + Resources.Store.Rasters.Misses - misses,
                read + (TestGame.Content.Disk?.Hits ?? 0) - hits);
            if (wasUp)
            {
                Screens.Open(name);
            }

            opened.Add((open, Math.Min(before, Take(late, surface))));
        }

        // What was drawn afresh is on the disk for the next run, as the program's cache keeps it for the next game.
        TestGame.Content.Disk?.Written.Wait();
        var worst = opened.MaxBy(pair => pair.Open.Ms / pair.Frame);
        Console.Error.WriteLine($"  pictures made {made}, of them {read} read back from the disk; the slowest openings, "
            + $"each beside the fight drawn next to it (the least over {floorSpan.TotalSeconds:0} s was {least:0.00} ms):");
        foreach (var (open, frame) in opened.OrderByDescending(pair => pair.Open.Ms).Take(Slowest))
        {
            var over = open.Ms > 10 * frame ? " (over budget)" : "";
            Console.Error.WriteLine($"  {open.Name} {open.Ms:0.0} ms beside a frame of {frame:0.00} ms: compiling "
                + $"{open.Compiling:0.0} ms ({open.OwnCompiling:0.0} of it on the game's thread), "
                + $"{open.Collections} collections ({open.Paused:0.0} ms paused){over}");
        }

        var slowest = opened.Max(pair => pair.Open.Ms);
        Console.Error.WriteLine($"  the slowest opening, {slowest:0.0} ms, is {slowest / least:0.0} × the least frame of "
            + "the fight");
        string[] unweighed = [.. opened.Where(pair => pair.Open.Ms == 0).Select(pair => pair.Open.Name)];
        Console.Error.WriteLine(
            "  not weighed, for they need what only their openers give: " + string.Join(", ", unweighed));
        var skipped = unweighed.Length;
        return new Figure($"opening each of {opened.Count - skipped} screens of a late game, first drawing included "
            + $"(the dearest against its frame: {worst.Open.Name}; {skipped} need what only their openers give)",
            worst.Open.Ms, worst.Frame, "a frame of the fight drawn whole beside it", 10, "ms");
    }

    /// <summary>Saves the late game, against ciphering and flushing the very same record.</summary>
    /// <remarks>
    /// The two are taken in turn, so that both meet the same load of the machine and its disk: a flush to disk waits
    /// for whatever else the disk is writing. A save is timed whole, from the managers' pass until its file is on the
    /// disk, though the game ciphers and writes it on another thread; the part that the game's own thread waits for
    /// is printed beside it.
    /// </remarks>
    public static Figure Saving(TestGame late, string folder)
    {
        var manager = late.Get<GameMgr>();
        var record = SaveJson.Write(Archive.Instance);
        var password = Platform.Current.Settings.SavePassword;
        var path = Path.Combine(folder, "bare-save");
        List<(double Saving, double Bare, double Game)> taken = [];
        for (var take = 0; take < Saves; take++)
        {
            var game = 0.0;
            var saving = Time(() =>
            {
                game = Time(manager.SaveData);
                Archive.WaitForWrites();
            });
            var bare = Time(() =>
            {
                using var file = new FileStream(path, FileMode.Create, FileAccess.Write);
                file.Write(System.Text.Encoding.UTF8.GetBytes(SaveCipher.Encode(record, password)));
                file.Flush(flushToDisk: true);
            });
            taken.Add((saving, bare, game));
        }

        File.Delete(path);
        var onGame = Median(taken.Select(take => take.Game));
        return new Figure($"saving a late game of {record.Length / 1024} KiB (the game's thread waits {onGame:0.0} ms)",
            Median(taken.Select(take => take.Saving)), Median(taken.Select(take => take.Bare)),
            "ciphering and flushing it", 2, "ms");
    }

    /// <summary>Every screen that a player can open, by its full name.</summary>
    public static IEnumerable<string> ScreenNames() => typeof(BaseUI).Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(BaseUI)) && !type.IsAbstract && !framing.Contains(type.Name))
        .Where(type => type.GetConstructor(Type.EmptyTypes) is not null)
        .Select(type => Screens.NameOf(type.Name))
        .Order(StringComparer.Ordinal);

    /// <summary>Times opening and drawing a screen; 0 ms for a screen that needs what it was not given.</summary>
    private static Opening Open(TestGame game, string name, SKSurface surface)
    {
        game.Log.ExpectsFaults = true;
        game.Runtime.MakeCurrent();
        string[] before = [.. game.Get<UIMgr>().OpenScreens.Select(screen => screen.uiName!)];
        var failed = false;
        var compiled = JitInfo.GetCompilationTime(currentThread: false);
        var compiledHere = JitInfo.GetCompilationTime(currentThread: true);
        var collections = GC.CollectionCount(0);
        var paused = GC.GetTotalPauseDuration();
        var took = Time(() =>
        {
            try
            {
                Screens.Open(name, Qingya.Desktop.ScreenOpeners.For(name));
                Draw(game.Step(), surface);
            }
            catch (Exception)
            {
                failed = true;
            }
        });
        var compiling = (JitInfo.GetCompilationTime(currentThread: false) - compiled).TotalMilliseconds;
        var compilingHere = (JitInfo.GetCompilationTime(currentThread: true) - compiledHere).TotalMilliseconds;
        collections = GC.CollectionCount(0) - collections;
        var pause = (GC.GetTotalPauseDuration() - paused).TotalMilliseconds;
        failed |= game.Log.TakeFaults().Count > 0;
        foreach (var opened in game.Get<UIMgr>().OpenScreens.Select(screen => screen.uiName!).Except(before).ToList())
        {
            Screens.Close(opened);
        }

        // As in the window, a player opens the next screen from the fight at rest. The frame after a close is drawn
        // whole and lets go of what the closed screen showed, the program then collects the whole heap and hands the
        // freed pages back, so the next opening meets fresh memory, and the frames after it are drawn over the last.
        var releases = Resources.Store.Rasters.Releases;
        game.Step().Stage.PaintOver(surface.Canvas, Theme.Well, holdsLastFrame: false);
        if (Resources.Store.Rasters.Releases != releases)
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            GC.WaitForPendingFinalizers();
            Qingya.Desktop.NativeHeap.GiveBack();
        }

        game.Step().Stage.PaintOver(surface.Canvas, Theme.Well, holdsLastFrame: true);
        game.Log.TakeFaults();
        game.Log.ExpectsFaults = false;
        return new Opening(name, failed ? 0 : took, compiling, compilingHere, collections, pause);
    }

    /// <summary>
    /// Plays the fight until the game has just saved itself, as it does every quarter of a minute, so that no opening
    /// and neither take of the fight beside it is weighed with a save in its frame: the three take less than that.
    /// </summary>
    private static void AfterAutosave(TestGame game)
    {
        var saved = Archive.Instance.m_saveTime;
        for (var frame = 0; frame < Runtime.FramesPerSecond * AutosaveSeconds && Archive.Instance.m_saveTime == saved;
             frame++)
        {
            game.Step();
        }

        // Its file is written on another thread, which must not share the processor with the openings either.
        Archive.WaitForWrites();
    }

    /// <summary>
    /// Plays the fight until its code is compiled for good, two seconds in a row with almost no compiling: the runtime
    /// compiles warm code again, optimised, on a thread of its own, and a frame weighed meanwhile runs slower code
    /// beside the compiler. At most a minute.
    /// </summary>
    private static void Settle(TestGame game, SKSurface surface)
    {
        for (int second = 0, quiet = 0; second < SettlingSeconds && quiet < QuietSeconds; second++)
        {
            var compiled = JitInfo.GetCompilationTime();
            for (var frame = 0; frame < Runtime.FramesPerSecond; frame++)
            {
                Draw(game.Step(), surface);
            }

            quiet = JitInfo.GetCompilationTime() - compiled < settled ? quiet + 1 : 0;
        }
    }

    /// <summary>
    /// Weighs a drawn frame of the fight: the least of the medians of takes of frames, taken for a span of some seconds.
    /// </summary>
    /// <remarks>
    /// On a shared machine the processor's pace at filling pixels swings by half from one spell of some seconds to the
    /// next, with work this process cannot see (the same frame takes 3.5 ms in one spell and 6.5 in the next, and a
    /// fixed copy of memory swings with it), so a few takes in a row fall in whichever spell they meet. Over a span
    /// longer than such spells the least take is the frame as the machine draws it unhindered, and it comes out alike
    /// from run to run. A stray compile or a save in a take only makes that take the dearer.
    /// </remarks>
    private static double Floor(TestGame game, SKSurface surface)
    {
        List<double> takes = [];
        for (var span = Stopwatch.StartNew(); takes.Count < FloorTakes || span.Elapsed < floorSpan;)
        {
            takes.Add(Take(game, surface));
        }

        Console.Error.WriteLine($"  the fight weighed in {takes.Count} takes of {FightFrames} frames: least "
            + $"{takes.Min():0.00} ms, median {Median(takes):0.00}, most {takes.Max():0.00}");
        return takes.Min();
    }

    /// <summary>The median of a take of frames of the fight, each drawn whole.</summary>
    private static double Take(TestGame game, SKSurface surface) =>
        Median(Enumerable.Range(0, FightFrames).Select(_ => Time(() => Draw(game.Step(), surface))));

    /// <summary>
    /// A screen's opening, with the collections meanwhile and their pauses, and what the runtime spent on compiling, on
    /// every thread and on the game's own: only the latter is waited for, since the runtime compiles warm code again,
    /// optimised, on a thread of its own.
    /// </summary>
    private readonly record struct Opening(string Name, double Ms, double Compiling, double OwnCompiling, int Collections,
        double Paused);

    private static void Draw(TestGame game, SKSurface surface)
    {
        surface.Canvas.Clear(Theme.Well);
        game.Stage.Paint(surface.Canvas);
        surface.Flush();
    }

    private static double Time(Action work)
    {
        var watch = Stopwatch.StartNew();
        work();
        return watch.Elapsed.TotalMilliseconds;
    }

    private static double Median(IEnumerable<double> values)
    {
        double[] sorted = [.. values.Order()];
        return sorted[sorted.Length / 2];
    }

    private static double Heap()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true) / 1024.0 / 1024.0;
    }
}
