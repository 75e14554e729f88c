using System.Diagnostics;
using System.Numerics;

namespace Qingya.Tool;

/// <summary>The real desktop program, steered through its hidden bench commands and watched from outside.</summary>
internal sealed class DesktopProcess : IDisposable
{
    private static readonly TimeSpan patience = TimeSpan.FromSeconds(60);

    private readonly Process process;

    private DesktopProcess(Process process, Stopwatch age) => (this.process, Age) = (process, age);

    /// <summary>Time since just before the process was started.</summary>
    public Stopwatch Age { get; }

    /// <summary>The processor time of every thread of the process, the embedded server's included.</summary>
    public TimeSpan ProcessorTime
    {
        get
        {
            process.Refresh();
            return process.TotalProcessorTime;
        }
    }

    public long ResidentBytes
    {
        get
        {
            process.Refresh();
            return process.WorkingSet64;
        }
    }

    /// <summary>The lines of the kernel's account that split the resident memory by kind.</summary>
    public string MemoryKinds => string.Join(", ", File.ReadAllLines($"/proc/{process.Id}/status")
        .Where(line => line.StartsWith("Rss", StringComparison.Ordinal))
        .Select(line => string.Join(' ', line.Split((char[])[' ', '\t'], StringSplitOptions.RemoveEmptyEntries))));

    public int DrawnFrames => int.Parse(Ask("frames").Split(' ')[1]);

    /// <summary>
    /// The program as ./play runs it, which ./tool publishes before the bench: the build beside the tool is not
    /// compiled ahead of time, so its start would not be a player's.
    /// </summary>
    private static string Published
    {
        get
        {
            // The tool runs from artifacts/bin/Qingya.Tool/release; the program is published into artifacts/play.
            var program = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "../../../play/Qingya.dll"));
            return File.Exists(program)
                ? program
                : throw new FileNotFoundException("The published program is missing: run the bench through ./tool.",
                    program);
        }
    }

    /// <param name="cache">The folder of caches, the pictures' among them: an empty one makes a cold start.</param>
    public static DesktopProcess Start(BenchDisplay display, string cache, params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet", [Published, "--bench", .. arguments])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,

            // The sound driver's notices are not the bench's figures.
            RedirectStandardError = true,
            Environment =
            {
                ["DISPLAY"] = display.Name,
                ["WAYLAND_DISPLAY"] = null,
                ["LC_ALL"] = "C.UTF-8",
                ["XDG_CACHE_HOME"] = cache,

                // As the game's launcher starts it, with the C allocator's pools limited before the runtime's threads.
                ["MALLOC_ARENA_MAX"] = "2",

                // Sound is mixed as for a player, and then thrown away.
                ["SDL_AUDIO_DRIVER"] = "disk",
                ["SDL_AUDIO_DISK_OUTPUT_FILE"] = "/dev/null",
            },
        };
        var age = Stopwatch.StartNew();
        var process = Process.Start(start) ?? throw new IOException("The game did not start.");
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        return new DesktopProcess(process, age);
    }

    /// <summary>Sends one command and returns its answer.</summary>
    public string Ask(string command)
    {
        process.StandardInput.WriteLine(command);
        var answer = process.StandardOutput.ReadLineAsync().WaitAsync(patience).GetAwaiter().GetResult()
            ?? throw new IOException($"The game ended before it answered \"{command}\".");
        return answer.StartsWith("failed", StringComparison.Ordinal)
            ? throw new InvalidOperationException($"\"{command}\" {answer}")
            : answer;
    }

    public void Click(Vector2 point) => Ask($"click {point.X:0} {point.Y:0}");

    /// <summary>Resizes the window and waits for a frame drawn at the new size.</summary>
    public void Resize(WindowSize size)
    {
        Ask($"size {size.Width} {size.Height}");
        var answer = Ask("size");
        if (answer != $"size {size.Width} {size.Height}")
        {
            throw new InvalidOperationException($"The window was asked for {size} and has \"{answer}\".");
        }
    }

    /// <summary>The processor time that the process takes in each second of a stretch of real time.</summary>
    public (double MsPerSecond, double MsPerDrawnFrame) Watch(TimeSpan stretch)
    {
        var (frames, used) = (DrawnFrames, ProcessorTime);
        Thread.Sleep(stretch);
        var (drawn, spent) = (DrawnFrames - frames, (ProcessorTime - used).TotalMilliseconds);
        return (spent / stretch.TotalSeconds, drawn == 0 ? double.NaN : spent / drawn);
    }

    /// <summary>
    /// The same over several stretches in a row, taken together as one long stretch, so that neither a quiet nor a
    /// busy stretch decides the figure; each stretch's time a drawn frame comes with it, to show the spread.
    /// </summary>
    public (double MsPerSecond, double MsPerDrawnFrame, double[] EachMsPerDrawnFrame, double[] EachMsPerSecond) Watch(
        TimeSpan stretch, int times)
    {
        var (frames, used) = (DrawnFrames, ProcessorTime);
        var each = Enumerable.Range(0, times).Select(_ => Watch(stretch)).ToArray();
        var (drawn, spent) = (DrawnFrames - frames, (ProcessorTime - used).TotalMilliseconds);
        return (spent / (stretch.TotalSeconds * times), drawn == 0 ? double.NaN : spent / drawn,
            [.. each.Select(watch => watch.MsPerDrawnFrame)], [.. each.Select(watch => watch.MsPerSecond)]);
    }

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }
}

/// <summary>A window's size in pixels.</summary>
internal readonly record struct WindowSize(int Width, int Height)
{
    public override string ToString() => $"{Width} × {Height}";
}
