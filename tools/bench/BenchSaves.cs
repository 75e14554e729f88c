using System.Diagnostics;

namespace Qingya.Tool;

/// <summary>A data folder that the real program plays, by the name that the bench prints.</summary>
internal sealed record BenchSave(string Name, string Folder);

/// <summary>
/// The saves that the bench plays: three made by the pacing bot as a player's game stands after the first sitting, on
/// day 3 and on day 30, beside the synthetic late game with everything the bags hold.
/// </summary>
internal static class BenchSaves
{
    public const int Seed = 1;
    public const int Days = 30;

    /// <summary>The pacing bot's marks that are kept, by the names of the saves.</summary>
    private static readonly (string Mark, string Name)[] marks =
        [("first sitting", "first-sitting"), ("day 3", "day-3"), ("day 30", "day-30")];

    /// <summary>
    /// The pacing bot's saves, made in a folder when it does not hold them yet: about five minutes of play on one
    /// processor. A folder kept between runs spares that, as long as nothing that the saves depend on has changed.
    /// </summary>
    public static IReadOnlyList<BenchSave> Pacing(string kept)
    {
        BenchSave[] saves = [.. marks.Select(mark => new BenchSave(mark.Name, Path.Combine(kept, mark.Name)))];
        if (saves.All(save => Directory.Exists(save.Folder)))
        {
            Console.Error.WriteLine($"  the pacing bot's saves, kept from an earlier run (seed {Seed})");
            return saves;
        }

        var playing = Path.Combine(kept, "playing");
        if (Directory.Exists(playing))
        {
            Directory.Delete(playing, recursive: true);
        }

        var watch = Stopwatch.StartNew();
        using (var run = new PacingRun(Seed, playing, TextWriter.Null))
        {
            run.PlayDays(Days, atMark: label =>
            {
                if (marks.FirstOrDefault(mark => mark.Mark == label).Name is { } name)
                {
                    var level = run.Journal.Snapshots[^1].Level;
                    Console.Error.WriteLine($"  the pacing bot's save at {label}: level {level}");
                    Copy(playing, Path.Combine(kept, name));
                }
            });
        }

        Directory.Delete(playing, recursive: true);
        Console.Error.WriteLine($"  the pacing bot played {Days} days (seed {Seed}) in {watch.Elapsed.TotalSeconds:0} s");
        return saves;
    }

    /// <summary>A copy of a save to play, so that the program's own saving leaves the kept one as it was.</summary>
    public static BenchSave CopyOf(BenchSave save, string folder)
    {
        var copy = Path.Combine(folder, save.Name + "-" + Guid.NewGuid().ToString("N")[..8]);
        Copy(save.Folder, copy);
        return save with { Folder = copy };
    }

    /// <summary>Copies a data folder whole, its subfolders included.</summary>
    public static void Copy(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, overwrite: true);
        }
    }
}
