using System.Diagnostics;
using Qingya.Tool;
using SkiaSharp;

namespace Qingya.Tests.Desktop;

/// <summary>The folder that is handed to a player, run where no checkout and no .NET can be found.</summary>
[Trait("Category", "Slow")]
[Collection(nameof(RealWindowTests))]
public sealed class PackageTests : IDisposable
{
    private static readonly TimeSpan patience = TimeSpan.FromSeconds(60);

    private readonly string folder = Directory.CreateTempSubdirectory("qingya-package-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [LinuxFact]
    public void The_linux_folder_moved_anywhere_draws_the_server_picker()
    {
        var made = Path.Combine(folder, "made");
        Assert.Equal(0, PackageCommand.Make("linux-x64", new DirectoryInfo(made)));
        var handed = Path.Combine(folder, "handed", "青崖");
        Directory.CreateDirectory(Path.GetDirectoryName(handed)!);
        Directory.Move(made, handed);
        Assert.True(File.Exists(Path.Combine(handed, "content", "badword.txt")));
        var (button, expected) = ServerPicker();

        // An empty folder as the place of .NET: a folder without its own runtime would otherwise find the one installed
        // here, at the system's usual place, and start as well.
        var noDotnet = Directory.CreateDirectory(Path.Combine(folder, "no-dotnet")).FullName;
        using var display = new VirtualDisplay(folder);
        using var game = Process.Start(new ProcessStartInfo(Path.Combine(handed, "qingya"), ["--data-dir", Path.Combine(folder, "data")])
        {
            // Far from the checkout, and with no .NET to find: the folder brings its own.
            WorkingDirectory = folder,
            RedirectStandardError = true,
            Environment =
            {
                ["DISPLAY"] = display.Name,
                ["WAYLAND_DISPLAY"] = null,
                ["PATH"] = "/usr/bin:/bin",
                ["DOTNET_ROOT"] = noDotnet,
                ["DOTNET_ROOT_X64"] = noDotnet,
                ["XDG_CACHE_HOME"] = Path.Combine(folder, "cache"),
                ["SDL_AUDIO_DRIVER"] = "dummy",

                // Set by the launcher alone, however the tests were started.
                ["MALLOC_ARENA_MAX"] = null,
            },
        })!;
        try
        {
            for (var waited = Stopwatch.StartNew(); !LooksLike(display.ColoursIn(button), expected); Thread.Sleep(100))
            {
                Assert.False(game.HasExited, game.HasExited ? game.StandardError.ReadToEnd() : "");
                Assert.True(waited.Elapsed < patience, "The picker was not drawn.");
            }

            Assert.Contains("MALLOC_ARENA_MAX=2", File.ReadAllText($"/proc/{game.Id}/environ").Split('\0'));
        }
        finally
        {
            game.Kill();
            game.WaitForExit();
        }
    }

    /// <summary>The enter button and its pixels, as the game without a window draws them.</summary>
    private static (SKRectI Box, SKColor[] Colours) ServerPicker()
    {
        using var game = new TestGame().Step();
        var box = SKRectI.Round(game.Find<Widget>("进入游戏").StageBox);
        using var picture = SKBitmap.FromImage(game.Screenshot());
        var colours = new List<SKColor>();
        for (var row = box.Top; row < box.Bottom; row++)
        {
            for (var column = box.Left; column < box.Right; column++)
            {
                colours.Add(picture.GetPixel(column, row));
            }
        }

        return (box, [.. colours]);
    }

    /// <summary>Nearly every pixel within a step of each other: the window's scaling may round a few differently.</summary>
    private static bool LooksLike(SKColor[] seen, SKColor[] expected)
    {
        var close = seen.Zip(expected).Count(pair =>
            Math.Abs(pair.First.Red - pair.Second.Red) + Math.Abs(pair.First.Green - pair.Second.Green)
            + Math.Abs(pair.First.Blue - pair.Second.Blue) <= 24);
        return close >= expected.Length * 0.95;
    }
}
