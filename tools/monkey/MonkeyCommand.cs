/*
 * Turns the command line into a list of seeded runs, plays them side by side and prints what they
 * found. The handler set in Create works out the plans, explores the ways first if asked, and
 * passes both to Run, which gives each plan a Monkey of its own. The ways are complete before the
 * first run starts and are then shared by the runs. Run's result becomes the exit code.
 */
using System.CommandLine;
using System.Diagnostics;

namespace Qingya.Tool;

/// <summary>
/// <c>./tool monkey</c>: random clicks and keys on every save kind, online and offline, and what went wrong, each with
/// the options that play it again.
/// </summary>
internal static class MonkeyCommand
{
    public static Command Create()
    {
        var seed = new Option<int>("--seed") { Description = "The first seed; each run adds one.", DefaultValueFactory = _ => 1 };
        var actions = new Option<int>("--actions")
        {
            Description = "Actions in each run.",
            DefaultValueFactory = _ => 2000,
        };
        var runs = new Option<int>("--runs")
        {
            Description = "How many runs, each with the next seed, spread over the save kinds and both ways of playing.",
            DefaultValueFactory = _ => 6,
        };
        var save = new Option<SaveKind?>("--save") { Description = "Only this save kind: New, Middle or Maxed." };
        var online = new Option<bool>("--online") { Description = "Only on a server." };
        var offline = new Option<bool>("--offline") { Description = "Only without a server." };
        var dataDir = new Option<DirectoryInfo?>("--data-dir")
        {
            Description = "Save in this real folder (one run only) instead of in memory.",
        };
        var saves = new Option<int>("--saves")
        {
            Description = "With --data-dir, how many times to save after each action.",
            DefaultValueFactory = _ => 1,
        };
        var developer = new Option<bool>("--dev") { Description = "Start the game with the developer panel." };
        var draw = new Option<bool>("--draw")
        {
            Description = "Draw a frame after each action, with the pictures kept on disk as the program keeps them.",
        };
        var explore = new Option<bool>("--ways")
        {
            Description = "First explore every screen by clicks, then now and then go straight to one.",
        };
        // The floor of one matters on a single processor, where half rounds down to 0, a degree of
        // parallelism that ParallelOptions rejects.
        var parallel = new Option<int>("--parallel")
        {
            Description = "Runs played at once.",
            DefaultValueFactory = _ => Math.Max(1, Environment.ProcessorCount / 2),
        };
        var command = new Command("monkey", "Click and type at random, and report faults.")
        {
            seed, actions, runs, save, online, offline, dataDir, saves, developer, draw, explore, parallel,
        };
        command.SetAction(given =>
        {
            var kinds = given.GetValue(save) is { } only ? [only] : Enum.GetValues<SaveKind>();
            // With both flags given, --online wins; with neither, offline comes before online.
            bool[] ways = given.GetValue(online) ? [true] : given.GetValue(offline) ? [false] : [false, true];
            var folder = given.GetValue(dataDir)?.FullName;
            // A real folder forces a single run, whatever --runs says, because several plans would
            // save into the same folder.
            var count = folder is null ? given.GetValue(runs) : 1;
            // The kind changes with each index and the way of playing only after a full round of
            // kinds. With three kinds and both ways, indexes 0 to 2 are New, Middle and Maxed
            // offline, 3 to 5 the same online, and 6 is New offline again. So the default of six
            // runs meets each pairing once.
            var plans = Enumerable.Range(0, count).Select(index => new MonkeyRun(
                given.GetValue(seed) + index,
                given.GetValue(actions),
                kinds[index % kinds.Length],
                ways[index / kinds.Length % ways.Length],
                folder,
                given.GetValue(saves),
                given.GetValue(developer),
                given.GetValue(draw)));
            return Run([.. plans], given.GetValue(parallel), given.GetValue(explore) ? ExploreWays() : null);
        });
        return command;
    }

    /// <summary>The ways to every screen, from a late character with the developer panel on a server.</summary>
    private static Dictionary<string, IReadOnlyList<string>> ExploreWays()
    {
        var clock = Stopwatch.StartNew();
        using var server = new TestServer();
        using var game = TestGame.NewCharacter(server.NewDevice(isDeveloper: true));
        game.Log.ExpectsFaults = true;
        Prepared.Apply(game, SaveKind.Maxed);
        game.Restart(TimeSpan.FromHours(3));
        var explorer = new Explorer(game, Explorer.Unpressed).Explore();
        Console.WriteLine($"Ways to {explorer.Reached.Count} screens, explored in {clock.Elapsed.TotalSeconds:F0} s.");
        // The result holds only screen names and recorded clicks, so it outlives the game and
        // server disposed on return.
        return explorer.Reached;
    }

    /// <summary>
    /// Blocks until the last plan is played, then prints totals. A fault repeated within one run
    /// counts once, but the same fault in two runs counts twice.
    /// </summary>
    private static int Run(
        IReadOnlyList<MonkeyRun> plans, int parallel, IReadOnlyDictionary<string, IReadOnlyList<string>>? ways)
    {
        var clock = Stopwatch.StartNew();
        var total = 0L;
        var found = 0;
        var seen = new SortedSet<string>();
        var gate = new object();
        Parallel.ForEach(plans, new ParallelOptions { MaxDegreeOfParallelism = parallel }, plan =>
        {
            var monkey = new Monkey(plan) { Ways = ways };
            var findings = monkey.Play();
            // Runs end in any order on different threads; the lock protects the shared totals and
            // keeps each run's lines together.
            lock (gate)
            {
                total += monkey.ActionsDone;
                found += findings.Count;
                seen.UnionWith(monkey.Seen);
                Console.WriteLine($"{plan}: {monkey.ActionsDone} actions, {findings.Count} faults");
                foreach (var finding in findings)
                {
                    // A run's own text does not mention the ways, yet they alter what a roll does:
                    // 0.99 goes to a screen with them, but restarts the server or waits without.
                    // The prefix keeps the printed options replayable.
                    Console.WriteLine("  ! " + (ways is null ? "" : "--ways ") + finding);
                }
            }
        });
        Console.WriteLine($"{total} actions in {clock.Elapsed.TotalSeconds:F0} s, {found} faults.");
        Console.WriteLine($"Screens shown: {seen.Count}: {string.Join(' ', seen)}");
        if (plans.Any(plan => plan.Draw))
        {
            // These counters are reached through the type, not through one run, so they are
            // printed once for all plans.
            var rasters = TestGame.Content.Rasters;
            Console.WriteLine($"Pictures made: {rasters.Misses}, read back from the disk: {TestGame.Content.Disk?.Hits ?? 0}.");
        }

        // Any fault makes the exit code 1, so a calling script can tell.
        return found == 0 ? 0 : 1;
    }
}
