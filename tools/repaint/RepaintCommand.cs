/*
 * Turns the command line into a list of monkey runs and an optional explorer walk, then plays them
 * side by side under the stale-pixel check. The command's action works out the plans and hands
 * them to Run, which wraps each in a job that yields a label, its checks and a count of monkey
 * faults. Jobs play independently and meet only at one lock, where their results are printed and
 * added to the shared totals. The exit code is 0 only when no job found stale pixels or monkey
 * faults.
 */
using System.CommandLine;
using System.Diagnostics;

namespace Qingya.Tool;

/// <summary>
/// <c>./tool repaint</c>: plays the monkey and the explorer while drawing each frame over the last one and whole, and
/// reports the widgets under every pixel where the two differ.
/// </summary>
internal static class RepaintCommand
{
    public static Command Create()
    {
        var seed = new Option<int>("--seed") { Description = "The first seed; each run adds one.", DefaultValueFactory = _ => 1 };
        var actions = new Option<int>("--actions")
        {
            Description = "Monkey actions in each run.",
            DefaultValueFactory = _ => 300,
        };
        var runs = new Option<int>("--runs")
        {
            Description = "Monkey runs, each with the next seed, spread over the save kinds and both ways of playing.",
            DefaultValueFactory = _ => 6,
        };
        // Nullable, so that leaving the option out can be told from naming a kind; null plays them
        // all.
        var save = new Option<SaveKind?>("--save") { Description = "Only this save kind: New, Middle or Maxed." };
        var online = new Option<bool>("--online") { Description = "Only on a server." };
        var offline = new Option<bool>("--offline") { Description = "Only without a server." };
        var explore = new Option<bool>("--explore") { Description = "Also click through every screen from the main one." };
        var explorers = new Option<int>("--explorers")
        {
            Description = "Games that share the walk through every screen, each on a thread of its own.",
            DefaultValueFactory = _ => Math.Max(1, Environment.ProcessorCount / 2),
        };
        var scale = new Option<float>("--scale")
        {
            Description = "Device pixels to a design pixel, as a window of that size shows the stage.",
            DefaultValueFactory = _ => 0.75f,
        };
        var pictures = new Option<DirectoryInfo?>("--pictures")
        {
            Description = "Keep both frames of each finding here, with the stale pixels marked.",
        };
        var parallel = new Option<int>("--parallel")
        {
            Description = "Runs played at once.",
            DefaultValueFactory = _ => Math.Max(1, Environment.ProcessorCount / 2),
        };
        var command = new Command("repaint", "Draw every frame over the last one and whole, and report stale pixels.")
        {
            seed, actions, runs, save, online, offline, explore, explorers, scale, pictures, parallel,
        };
        command.SetAction(given =>
        {
            var kinds = given.GetValue(save) is { } only ? [only] : Enum.GetValues<SaveKind>();
            // If both switches are given, --online wins, since it is tested first.
            bool[] ways = given.GetValue(online) ? [true] : given.GetValue(offline) ? [false] : [false, true];
            // The kind changes with every run and the way only after a full round of kinds, so all
            // pairs get met. With three kinds and both ways, runs 0 to 2 play each kind offline
            // and runs 3 to 5 each kind online; a seventh starts over with a new seed.
            var plans = Enumerable.Range(0, given.GetValue(runs)).Select(index => new MonkeyRun(
                given.GetValue(seed) + index,
                given.GetValue(actions),
                kinds[index % kinds.Length],
                ways[index / kinds.Length % ways.Length])).ToList();
            var folder = given.GetValue(pictures)?.FullName;
            // Zero stands for no walk, so --explorers counts only together with --explore, and
            // then at least one game walks.
            var walkers = given.GetValue(explore) ? Math.Max(1, given.GetValue(explorers)) : 0;
            return Run(plans, walkers, given.GetValue(scale), folder, given.GetValue(parallel));
        });
        return command;
    }

    /// <param name="explorers">Games that share the walk through every screen; none walks it not at all.</param>
    private static int Run(List<MonkeyRun> plans, int explorers, float scale, string? pictures, int parallel)
    {
        var clock = Stopwatch.StartNew();
        // Nothing plays yet: these are delegates that the parallel loop calls. Pictures go to a
        // folder for each seed, because their names hold only a finding's number and frame, which
        // two runs could share.
        var jobs = plans.Select(plan => (Func<(string, List<StalePixels>, int)>)(() =>
        {
            var (check, monkey) = RepaintRuns.Monkey(plan, scale, pictures is null ? null : Path.Combine(pictures, $"seed{plan.Seed}"));
            return ($"{plan}: {monkey.ActionsDone} actions", [check], monkey.Findings.Count);
        })).ToList();
        if (explorers > 0)
        {
            // The whole walk is one job against --parallel, however many games share it: with 4
            // explorers and --parallel 4, three monkey runs can still play beside it.
            jobs.Insert(0, () =>
            {
                var walked = RepaintRuns.Explore(explorers, scale, pictures);
                var clicks = walked.Sum(walker => walker.Explorer.Clicks);
                var screens = walked[0].Explorer.Reached.Count;
                return ($"explorer: {clicks} clicks by {explorers} games, {screens} screens", [.. walked.Select(walker => walker.Check)], 0);
            });
        }

        var frames = 0L;
        var stale = 0;
        var faults = 0;
        var opened = new SortedDictionary<string, int>();
        var gate = new object();
        // ParallelOptions takes a positive number or -1 for no limit, and throws on 0. An
        // exception in a job surfaces here, so the totals below are then not printed.
        Parallel.ForEach(jobs, new ParallelOptions { MaxDegreeOfParallelism = parallel }, job =>
        {
            var (name, checks, found) = job();
            // The job has played before the lock is taken, so runs stay parallel. Printing inside
            // it keeps findings under their own run's line.
            lock (gate)
            {
                var findings = checks.SelectMany(check => check.Findings).ToList();
                frames += checks.Sum(check => check.Frames);
                // Counts distinct findings, not frames: one met in 40 frames adds 1.
                stale += findings.Count;
                faults += found;
                foreach (var (screen, times) in checks.SelectMany(check => check.Opened))
                {
                    opened[screen] = opened.GetValueOrDefault(screen) + times;
                }

                Console.WriteLine(
                    $"{name}, {checks.Sum(check => check.Frames)} frames, {findings.Count} stale, {found} monkey faults; "
                    + $"{checks.Sum(check => check.SeamPixels)} seam pixels, widest seam {checks.Max(check => check.WidestSeam)} levels");
                foreach (var finding in findings)
                {
                    Console.WriteLine("  ! " + finding);
                }
            }

            // Each check holds two Skia surfaces, freed as its job ends rather than after all of
            // them.
            foreach (var check in checks)
            {
                check.Dispose();
            }
        });
        Console.WriteLine($"{frames} frames in {clock.Elapsed.TotalSeconds:F0} s, {stale} stale, {faults} monkey faults.");
        Console.WriteLine($"Screens opened ({opened.Count}): {string.Join(' ', opened.Select(entry => $"{entry.Key}×{entry.Value}"))}");
        return stale + faults == 0 ? 0 : 1;
    }
}
