using System.Diagnostics;

namespace Qingya.Tests.Core;

/// <summary>A game process killed at a random moment, most likely in a save: the next start finds a whole one.</summary>
public sealed class KilledSaveTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("qingya-killed-");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    [Trait("Category", "Slow")]
    public void After_a_kill_during_saves_the_next_start_loads_a_whole_save()
    {
        var random = new Random(5);
        for (var kill = 0; kill < 8; kill++)
        {
            var before = LastSave();
            using (var game = Play(seed: kill))
            {
                WaitForASave(game, before);

                // Every other kill follows the next temporary file as closely as it can, to fall among the steps of
                // writing; the others fall anywhere, mostly in the encoding. The steps themselves fail one by one in
                // the archive's tests.
                if (kill % 2 == 0)
                {
                    Thread.Sleep(random.Next(0, 1500));
                }
                else
                {
                    using var watcher = new FileSystemWatcher(folder.FullName, "*.tmp");
                    using var written = new ManualResetEventSlim();
                    watcher.Created += (_, _) => written.Set();
                    watcher.Changed += (_, _) => written.Set();
                    watcher.EnableRaisingEvents = true;
                    Assert.True(written.Wait(TimeSpan.FromSeconds(30)), "The game stopped saving.");
                }

                game.Kill(entireProcessTree: true);
                game.WaitForExit();
            }

            using var restarted = new TestGame(new TestDevice { Files = new DiskFiles(folder.FullName) });
            Archive.Load();
            Assert.True(Archive.isSuccessload, $"Kill {kill} left no save that could be read.");
            Assert.Equal("青云", Archive.Instance.m_playerName);
            Assert.Empty(restarted.Toasts);
        }
    }

    /// <summary>The monkey on a real folder, saving over and over after every action, in a process of its own.</summary>
    private Process Play(int seed)
    {
        var tool = Path.Combine(AppContext.BaseDirectory, "Qingya.Tool.dll");
        var start = new ProcessStartInfo("dotnet")
        {
            ArgumentList =
            {
                tool, "monkey", "--offline", "--save", "Middle", "--actions", "1000000",
                "--seed", $"{seed}", "--data-dir", folder.FullName, "--saves", "20",
            },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        return Process.Start(start) ?? throw new InvalidOperationException("The game did not start.");
    }

    /// <summary>Waits until this process has written the save at least once.</summary>
    private void WaitForASave(Process game, DateTime before)
    {
        var waited = Stopwatch.StartNew();
        while (LastSave() <= before)
        {
            Assert.False(game.HasExited, game.HasExited ? game.StandardOutput.ReadToEnd() : "");
            Assert.True(waited.Elapsed < TimeSpan.FromSeconds(60), "The game never saved.");
            Thread.Sleep(20);
        }
    }

    private DateTime LastSave() => folder.EnumerateFiles("pelkData*")
        .Where(file => !file.Name.Contains('.'))
        .Select(file => file.LastWriteTimeUtc)
        .DefaultIfEmpty()
        .Max();
}
