using System.Diagnostics;
using System.Globalization;
using System.Runtime;
using SkiaSharp;

namespace Qingya.Desktop;

/// <summary>
/// Where the time of the frames goes, for the benchmark: the loop's parts, the pixels drawn again, the code compiled
/// meanwhile, the memory allocated and the collections it caused, and each thread's processor time, all per frame since
/// the last report.
/// </summary>
internal sealed class FrameProfile
{
    // The kernel counts a thread's processor time in these.
    private const double MsPerTick = 10;

    private readonly Dictionary<string, double> parts = [];
    private readonly Stopwatch watch = new();
    private Dictionary<int, (string Name, long Ticks)> threads = Threads();
    private TimeSpan compiling = JitInfo.GetCompilationTime();
    private long allocated = GC.GetTotalAllocatedBytes();
    private int collections = GC.CollectionCount(0);
    private int frames;
    private long pixels;
    private long mostPixels;
    private IReadOnlyList<SKRectI> last = [];

    public void Start() => watch.Restart();

    /// <summary>Adds the time since the start or the last lap to a part of the frame.</summary>
    public void Lap(string part)
    {
        parts[part] = parts.GetValueOrDefault(part) + watch.Elapsed.TotalMilliseconds;
        watch.Restart();
    }

    public void Count(IReadOnlyList<SKRectI> drawn)
    {
        var these = drawn.Sum(area => (long)area.Width * area.Height);
        pixels += these;
        mostPixels = Math.Max(mostPixels, these);
        last = drawn;
    }

    /// <summary>Ends a turn of the loop, which played this many steps of the game.</summary>
    public void EndFrame(int steps = 1) => frames += steps;

    /// <summary>One line of figures per frame, and starts counting again.</summary>
    public string Report()
    {
        var now = Threads();
        var compiled = JitInfo.GetCompilationTime();
        var (allocatedNow, collectionsNow) = (GC.GetTotalAllocatedBytes(), GC.CollectionCount(0));
        var each = Math.Max(1, frames);
        string Ms(double ms) => (ms / each).ToString("0.00", CultureInfo.InvariantCulture);
        var perThread = now
            .Select(pair => (pair.Value.Name, Ticks: pair.Value.Ticks - threads.GetValueOrDefault(pair.Key).Ticks))
            .Where(thread => thread.Ticks > 0)
            .GroupBy(thread => thread.Name, thread => thread.Ticks)
            .OrderByDescending(group => group.Sum())
            .Select(group => $"{group.Key}={Ms(group.Sum() * MsPerTick)}");
        var report = string.Join(' ', [
            $"profile frames={frames}",
            .. parts.Select(part => $"{part.Key}={Ms(part.Value)}"),
            $"pixels={pixels / each} most={mostPixels} last=" + string.Join(';', last.Select(area =>
                $"{area.Left},{area.Top},{area.Width}x{area.Height}")),
            $"compiling={Ms((compiled - compiling).TotalMilliseconds)}",
            "allocated=" + ((allocatedNow - allocated) / each / 1024.0).ToString("0.0", CultureInfo.InvariantCulture)
                + $"KiB collections={collectionsNow - collections}",
            "threads:", .. perThread,
        ]);
        (threads, compiling, frames, pixels, mostPixels) = (now, compiled, 0, 0, 0);
        (allocated, collections) = (allocatedNow, collectionsNow);
        parts.Clear();
        return report;
    }

    /// <summary>The processor time of each thread of this process, by its id, with its name.</summary>
    private static Dictionary<int, (string Name, long Ticks)> Threads()
    {
        var found = new Dictionary<int, (string Name, long Ticks)>();
        foreach (var task in Directory.EnumerateDirectories("/proc/self/task"))
        {
            try
            {
                // The name stands in brackets and may hold spaces; the user and system times are the 12th and 13th
                // fields after it.
                var stat = File.ReadAllText(Path.Combine(task, "stat"));
                var close = stat.LastIndexOf(')');
                var name = stat[(stat.IndexOf('(') + 1)..close].Replace(' ', '_');
                var fields = stat[(close + 2)..].Split(' ');
                found[int.Parse(Path.GetFileName(task), CultureInfo.InvariantCulture)] =
                    (name, long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture));
            }
            catch (IOException)
            {
                // The thread ended meanwhile.
            }
        }

        return found;
    }
}
