/*
 * Runs the built game as a child process on a virtual X display, drives it with mouse and key
 * events, and judges it by what it leaves behind: log, exit code, standard error, save and raw
 * sound. Start launches each game into the test's one temporary folder, and the Await helpers poll
 * until a log line, a pixel or a file shows that the game has got that far. Where to click comes
 * from the same game run without a window. Dispose ends the processes before it deletes the folder
 * they write to.
 */
using System.Diagnostics;
using SkiaSharp;

namespace Qingya.Tests.Desktop;

/// <summary>The real program as a process. It runs alone, since it depends on real time.</summary>
[Trait("Category", "Slow")]
[Collection(nameof(RealWindowTests))]
[CollectionDefinition(nameof(RealWindowTests), DisableParallelization = true)]
public sealed class RealWindowTests : IDisposable
{
    /// <summary>
    /// The upper bound of a single wait, not a delay: a wait ends as soon as its condition holds.
    /// </summary>
    private static readonly TimeSpan patience = TimeSpan.FromSeconds(60);

    private readonly string folder = Directory.CreateTempSubdirectory("qingya-window-").FullName;
    private readonly List<Process> started = [];
    /// <summary>
    /// Read by Start, so a test that wants another way of drawing sets it before the first launch.
    /// </summary>
    private string renderer = "auto";

    private string LogPath => Path.Combine(folder, "game.log");

    private string SavePath => Path.Combine(folder, "pelkData_14");

    /// <summary>
    /// SDL's disk driver writes here the samples that would otherwise go to a sound card.
    /// </summary>
    private string SoundPath => Path.Combine(folder, "sound.raw");

    /// <summary>
    /// Empty while there is no log, so polling can begin before the game has created it.
    /// </summary>
    private string LogText => File.Exists(LogPath) ? File.ReadAllText(LogPath) : "";

    public void Dispose()
    {
        // The processes must be gone before the folder is deleted, or they could still write into
        // it. Killing one that has already exited does nothing.
        started.ForEach(process => process.Kill());
        started.ForEach(process => process.WaitForExit());
        Directory.Delete(folder, recursive: true);
    }

    /// <remarks>
    /// Xvfb offers no way to a graphics card, so the program chooses to draw in software there; asked for OpenGL, it
    /// draws with Mesa's emulation, as a player's graphics card would.
    /// </remarks>
    [LinuxTheory]
    [InlineData("auto", "Presenter: software")]
    [InlineData("gl", "Presenter: OpenGL: ")]
    public void A_player_enters_with_mouse_and_keys_hears_music_and_both_ways_of_ending_save(string renderer, string named)
    {
        var (enterButton, yearField, nameField) = FindControls();
        using var display = new VirtualDisplay(folder);
        display.AddKeys("青云");
        this.renderer = renderer;

        var game = Start(display.Name);
        AwaitLog("当前不存在存档");
        Assert.Contains(LogText.Split('\n').Take(3), line => line.Contains(named, StringComparison.Ordinal));
        // The second copy gets the same data folder while the first still runs, and must give up
        // rather than share it.
        Assert.Contains("Another copy", Refusal(Start(display.Name)));
        display.Click(enterButton);
        TypeWhenFocused(display, yearField, "1995");
        AwaitLog("create ui[  InitUI#InitUI  ] done");
        display.Click(nameField);
        TypeWhenFocused(display, nameField, "青云");
        AwaitLog("create ui[  MainUI#MainUI  ] done");
        // A file of zeros would be silence, so a byte other than zero is what proves that music
        // plays.
        Await(() => File.Exists(SoundPath) && File.ReadAllBytes(SoundPath).Any(sample => sample != 0));
        display.CloseWindow();
        var firstSave = SavedOnExit(game);
        // Default settings supply the password, as the folder has no settings file of its own
        // here.
        var record = SaveJson.Read<Archive.Data>(SaveCipher.Decode(firstSave, new GameSettings().SavePassword));
        Assert.Equal("青云", record?.m_playerName);

        // The first run's log already holds the MainUI line, which would end the wait below before
        // the second game had got there.
        File.Delete(LogPath);
        game = Start(display.Name);
        AwaitLog("当前存在存档");
        display.Click(enterButton);
        AwaitLog("create ui[  MainUI#MainUI  ] done");
        // The kill command sends SIGTERM, which a program can handle and save on; Process.Kill
        // would send SIGKILL and leave it no chance.
        Process.Start("kill", $"{game.Id}").WaitForExit();
        // A text unlike the first save shows that the second run wrote the file again.
        Assert.NotEqual(firstSave, SavedOnExit(game));
    }

    [LinuxFact]
    public void Without_a_display_or_with_broken_settings_it_says_so_in_one_line()
    {
        Assert.Contains("no display", Refusal(Start(display: null)));

        File.WriteAllText(Path.Combine(folder, "settings.json"), "{ broken");
        // There is still no display, so this message also shows that the settings are read before
        // a display is looked for.
        Assert.Contains("settings.json", Refusal(Start(display: null)));
    }

    [LinuxFact]
    public void Without_a_Chinese_font_it_says_so_in_one_line()
    {
        using var display = new VirtualDisplay(folder);
        // A fontconfig file that lists no folders, so that no installed font is found. The display
        // is there, which leaves the font as the only thing missing.
        var noFonts = Path.Combine(folder, "fonts.conf");
        File.WriteAllText(noFonts, "<fontconfig/>");

        Assert.Contains("No font", Refusal(Start(display.Name, noFonts)));
    }

    /// <summary>The game without a window says where the controls are.</summary>
    private static (SKRect EnterButton, SKRect YearField, SKRect NameField) FindControls()
    {
        using var game = new TestGame().Step();
        var button = game.Find<Widget>("进入游戏").StageBox;
        // Each box is read while its own screen is up, so these steps must keep their order.
        var year = game.Click("进入游戏").Find<Widget>("birthYear").StageBox;
        return (button, year, game.Press(Key.Escape).Enter().Find<Widget>("m_name").StageBox);
    }

    private static string Refusal(Process game)
    {
        Assert.True(game.WaitForExit(patience));
        Assert.Equal(1, game.ExitCode);
        // Trim takes off the last line break, which would otherwise count as a second, empty line.
        // A stack trace has several lines and fails here.
        return Assert.Single(game.StandardError.ReadToEnd().Trim().Split('\n'));
    }

    /// <summary>Waits for the field's gold focus ring, which also proves that the window draws.</summary>
    private void TypeWhenFocused(VirtualDisplay display, SKRect field, string text)
    {
        // The middle of the top edge lies on the ring. Keys sent before the field has the focus
        // would not reach it.
        Await(() => display.ColourAt(field.MidX, field.Top) == Theme.Gold);
        display.TypeLine(text);
    }

    private string SavedOnExit(Process game)
    {
        Assert.True(game.WaitForExit(patience));
        Assert.Equal(0, game.ExitCode);
        // This is how .NET begins a stack frame, so an exception that was logged but survived
        // fails the test too.
        Assert.DoesNotContain("   at Qingya", LogText);
        return File.ReadAllText(SavePath);
    }

    private Process Start(string? display, string? fontConfig = null)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "Qingya.dll");
        // Kept from the moment of launch, so that Dispose ends the process even when an assertion
        // fails midway.
        started.Add(Process.Start(new ProcessStartInfo("dotnet", [program, "--data-dir", folder, "--renderer", renderer])
        {
            RedirectStandardError = true,
            Environment =
            {
                ["DISPLAY"] = display,
                ["WAYLAND_DISPLAY"] = null,

                // As a desktop session sets it: without it the Wayland library, where installed, complains on standard
                // error when the window library asks it for a display.
                ["XDG_RUNTIME_DIR"] = folder,
                ["LC_ALL"] = "C.UTF-8",
                ["FONTCONFIG_FILE"] = fontConfig,
                ["SDL_AUDIO_DRIVER"] = "disk",
                ["SDL_AUDIO_DISK_OUTPUT_FILE"] = SoundPath,

                // A proxy that answers nothing must not keep the game from its own server.
                ["http_proxy"] = "http://127.0.0.1:9",
                ["no_proxy"] = null,
                ["NO_PROXY"] = null,
            },
        })!);
        return started[^1];
    }

    /// <summary>
    /// Searches the whole log, so a line written before the call counts as well.
    /// </summary>
    private void AwaitLog(string line) => Await(() => LogText.Contains(line));

    private void Await(Func<bool> condition)
    {
        for (var waited = Stopwatch.StartNew(); !condition(); Thread.Sleep(50))
        {
            // The log goes into the message, since it shows how far the game came.
            Assert.True(waited.Elapsed < patience, $"Waited in vain. The log reads:\n{LogText}");
        }
    }
}
