/*
 * Runs the built program as a child process with --bench on a virtual display and talks to it in
 * lines: Ask writes one command and reads one line of answer. Start launches the program and
 * remembers it for Dispose, and Frames reads the drawn-frame counter that shows whether the window
 * is drawing. The tests cover the bare window and the full game, shown and hidden. They share a
 * collection with the other real-window tests, so xUnit does not run them side by side.
 */
using System.Diagnostics;

namespace Qingya.Tests.Desktop;

/// <summary>The program's hidden bench mode answers on its standard streams, and a player's run is untouched.</summary>
[Trait("Category", "Slow")]
[Collection(nameof(RealWindowTests))]
public sealed class BenchModeTests : IDisposable
{
    /// <summary>
    /// Bounds each wait for an answer, so a program that hangs fails its test with a
    /// TimeoutException instead of blocking the run.
    /// </summary>
    private static readonly TimeSpan patience = TimeSpan.FromSeconds(60);

    private readonly string folder = Directory.CreateTempSubdirectory("qingya-bench-mode-").FullName;
    private readonly List<Process> started = [];

    public void Dispose()
    {
        started.ForEach(process => process.Kill());
        // Kill only asks for the end; the folder is deleted after the processes are gone, so that
        // none still writes into it.
        started.ForEach(process => process.WaitForExit());
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void The_bare_window_draws_until_hidden_and_again_once_shown()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        using var display = new VirtualDisplay(folder);
        var bare = Start(display, "--bare-window");

        Assert.Equal("ok", Ask(bare, "await"));
        Assert.Equal("ok", Ask(bare, "hide"));
        // Gives a frame already under way time to finish, so that it is not counted after the
        // first reading.
        Thread.Sleep(200);
        var hidden = Frames(bare);
        Thread.Sleep(300);
        Assert.Equal(hidden, Frames(bare));
        Assert.Equal("ok", Ask(bare, "show"));
        Assert.True(Frames(bare) > hidden);
        Assert.StartsWith("failed", Ask(bare, "open BagUI#BagUI"));
    }

    [Fact]
    public void The_bare_window_takes_the_size_asked_for_and_fills_it_with_its_picture_unscaled()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        using var display = new VirtualDisplay(folder);
        var bare = Start(display, "--bare-window", "--renderer", "software");
        Assert.Equal("ok", Ask(bare, "await"));

        Assert.Equal("ok", Ask(bare, "size 760 1300"));
        Assert.Equal("size 760 1300", Ask(bare, "size"));

        // Scaled to fit, the stage's picture would leave bars of the window's own colour at its sides; painted at the
        // window's size, its shading from top to bottom reaches the first column.
        Thread.Sleep(200);
        // Column 1 is beside the left edge, and row 650 is half-way down the 1300 rows, where the
        // shading must be clearly redder than Theme.Well.
        var edge = display.ColourAt(1, 650);
        Assert.True(edge.Red > Theme.Well.Red + 40, $"The window's edge is {edge}.");
    }

    [Fact]
    public void The_game_reports_its_server_picker_and_screens_and_refuses_what_it_does_not_know()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        using var display = new VirtualDisplay(folder);
        var game = Start(display, "--data-dir", folder);

        Assert.Equal("ok", Ask(game, "await m_serverGm"));
        // The answer is the bare word with no name after it, as no screen is open behind the
        // server picker yet.
        Assert.Equal("screens", Ask(game, "screens"));
        Assert.StartsWith("heap ", Ask(game, "heap"));
        Assert.StartsWith("failed", Ask(game, "jump"));
    }

    [Fact]
    public void The_hidden_game_plays_thirty_steps_a_second_in_batches_and_draws_again_as_soon_as_it_is_shown()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        using var display = new VirtualDisplay(folder);
        var game = Start(display, "--data-dir", folder);
        Assert.Equal("ok", Ask(game, "await m_serverGm"));
        Assert.Equal("ok", Ask(game, "hide"));
        Thread.Sleep(200);
        var drawn = Frames(game);
        // This answer is thrown away: asking starts the step count afresh, so the next answer
        // covers just the time on the stopwatch.
        Ask(game, "profile");
        var watch = Stopwatch.StartNew();
        Thread.Sleep(2000);
        // The second word of the answer has the form frames=60, and the number is what follows the
        // equals sign. Two seconds at 30 steps make 60, so about 45 to 70 steps pass.
        var steps = int.Parse(Ask(game, "profile").Split(' ')[1]["frames=".Length..]);
        var expected = watch.Elapsed.TotalSeconds * 30;

        // A busy machine may make the game late, and a late step is not made up for; none is played twice.
        Assert.InRange(steps, expected * 0.75, expected + 10);
        // The steps were played without drawing: the frame counter stands where it stood before
        // the two seconds.
        Assert.Equal(drawn, Frames(game));

        // A batch lasts a third of a second; a command, and then the window's being shown, end it at once.
        watch.Restart();
        Assert.Equal("ok", Ask(game, "show"));
        Assert.True(watch.Elapsed < TimeSpan.FromMilliseconds(250), $"Drawn again after {watch.Elapsed}.");
        Assert.True(Frames(game) > drawn);
    }

    /// <summary>
    /// The number is the second word of the answer, so a one-word answer throws here instead of
    /// passing as a count of zero.
    /// </summary>
    private static int Frames(Process program) => int.Parse(Ask(program, "frames").Split(' ')[1]);

    private static string Ask(Process program, string command)
    {
        program.StandardInput.WriteLine(command);
        // The end of the stream gives null, which becomes an empty answer, so a program that has
        // died shows up as a failed comparison in the test.
        return program.StandardOutput.ReadLineAsync().WaitAsync(patience).GetAwaiter().GetResult() ?? "";
    }

    private Process Start(VirtualDisplay display, params string[] arguments)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "Qingya.dll");
        // The process is listed at once, so Dispose ends it even if the test fails at its first
        // question. The null takes WAYLAND_DISPLAY out of the child's environment, which leaves it
        // the virtual X display, and the dummy driver keeps it from needing a sound device.
        started.Add(Process.Start(new ProcessStartInfo("dotnet", [program, "--bench", .. arguments])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            Environment =
            {
                ["DISPLAY"] = display.Name,
                ["WAYLAND_DISPLAY"] = null,
                ["LC_ALL"] = "C.UTF-8",
                ["SDL_AUDIO_DRIVER"] = "dummy",
                ["http_proxy"] = "http://127.0.0.1:9",
            },
        })!);
        return started[^1];
    }
}
