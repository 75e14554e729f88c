/*
 * Declares the bench command and runs the chosen groups of measurements in a fixed order. Saves
 * are prepared first, because the window groups play them: the synthetic late game, the pacing
 * bot's, or both, as the options ask. Each figure goes through Print, which shows it at once and
 * keeps it for the verdict. The exit code is 0 only when every kept figure is within its budget.
 * Working files live in one temporary folder, deleted at the end.
 */
using System.CommandLine;

namespace Qingya.Tool;

/// <summary>Prints each figure beside its floor, and fails when one is over budget.</summary>
internal static class BenchCommand
{
    private const int Players = 5000;
    private const int Seconds = 30;

    private static readonly string[] allGroups = ["saves", "window", "gl", "idling", "server"];

    public static Command Create()
    {
        var only = new Option<string[]>("--only")
        {
            Description = "Measure only some groups of figures: saves (the late game's openings and saving), window "
                + "(the real window on the software presenter), gl (the same on OpenGL, printed only), idling, server.",
            AllowMultipleArgumentsPerToken = true,
        };
        var games = new Option<string[]>("--game")
        {
            Description = "Play only some of the window's saves: late, first-sitting, day-3, day-30.",
            AllowMultipleArgumentsPerToken = true,
        };
        var kept = new Option<DirectoryInfo?>("--saves")
        {
            Description = "Keep the pacing bot's saves in this folder, made there when it does not hold them yet.",
        };
        var command = new Command("bench", "Measure the game against its budgets.") { only, games, kept };
        command.SetAction(async (given, _) =>
        {
            var groups = given.GetValue(only) is { Length: > 0 } chosen ? chosen : allGroups;
            // Null means that no save was named, and the tests below read it as all of them.
            var played = given.GetValue(games) is { Length: > 0 } named ? named : null;

            List<IMeasured> figures = [];
            // Collects as well as prints: a figure written to the console directly would not count
            // towards the exit code.
            void Print(IMeasured figure)
            {
                figures.Add(figure);
                Console.WriteLine(figure);
            }

            // The late game's pictures are made side by side here as in the program, so the C allocator shares its
            // pools between their threads as the program has it.
            Qingya.Desktop.NativeHeap.LimitPools();

            var took = System.Diagnostics.Stopwatch.StartNew();
            var folder = Directory.CreateTempSubdirectory("qingya-bench-").FullName;
            try
            {
                var windows = groups.Intersect(["window", "gl"]).ToList();
                List<BenchSave> saves = [];
                // With no names given, played?.Contains is null, which differs from false, so the
                // late game is made. It is also made for the saves group alone, whatever --game
                // says.
                if (groups.Contains("saves") || (windows.Count > 0 && played?.Contains("late") != false))
                {
                    var lateFolder = Path.Combine(folder, "late");
                    using var late = LateGame.Create(lateFolder);
                    if (groups.Contains("saves"))
                    {
                        Print(GameFigures.Saving(late, lateFolder));
                        Print(GameFigures.OpeningScreens(late));
                    }

                    // Comes after the figures that need the open game and before the window
                    // groups, which play the folder from disk. The game itself is disposed at the
                    // end of this block.
                    late.Get<GameMgr>().SaveAndQuit();
                    saves.Add(new BenchSave("late", lateFolder));
                }

                // Skipped when only the late game was named, since making the pacing bot's saves
                // takes minutes of play.
                if (windows.Count > 0 && (played is null || played.Any(name => name != "late")))
                {
                    // Without --saves they go into the temporary folder and are deleted with it,
                    // so the next run makes them again.
                    var pacing = given.GetValue(kept)?.FullName ?? Path.Combine(folder, "pacing");
                    saves.AddRange(BenchSaves.Pacing(pacing));
                }

                // Pacing returns its saves all together, and the late game may have been made for
                // its own figures only, so the names are applied once more here.
                saves = [.. saves.Where(save => played?.Contains(save.Name) != false)];
                // Both window groups play the same saves; only the renderer differs.
                foreach (var renderer in windows.Select(group => group == "gl" ? "gl" : "software"))
                {
                    if (renderer == "gl")
                    {
                        Console.WriteLine("OpenGL on the bench's virtual screens is Mesa's llvmpipe, which draws on "
                            + "the processor and is not a graphics card: its figures are shown as info, held to no "
                            + "budget.");
                    }

                    foreach (var figure in WindowFigures.Measure(saves, folder, renderer, printedOnly: renderer == "gl"))
                    {
                        Print(figure);
                    }
                }

                if (groups.Contains("idling"))
                {
                    GameFigures.Idling().ToList().ForEach(Print);
                }

                if (groups.Contains("server"))
                {
                    Print(await ServerLoad.MeasureAsync(Players, Seconds));
                }
            }
            finally
            {
                // Runs when a measurement throws, too.
                Directory.Delete(folder, recursive: true);
            }

            Console.Error.WriteLine($"  the bench took {took.Elapsed.TotalMinutes:0.0} minutes");

            // TrueForAll holds for an empty list, so a run that printed no figure returns 0.
            return figures.TrueForAll(figure => figure.WithinBudget) ? 0 : 1;
        });
        return command;
    }
}
