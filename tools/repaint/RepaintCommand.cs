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
        var save = new Option<SaveKind?>("--save") { Description = "Only this save kind: New, Middle or Maxed." };
        var online = new Option<bool>("--online") { Description = "Only on a server." };
        var offline = new Option<bool>("--offline") { Description = "Only without a server." };
        var explore = new Option<bool>("--explore") { Description = "Also click through every screen from the main one." };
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
            seed, actions, runs, save, online, offline, explore, scale, pictures, parallel,
        };
        command.SetAction(given =>
        {
            var kinds = given.GetValue(save) is { } only ? [only] : Enum.GetValues<SaveKind>();
            bool[] ways = given.GetValue(online) ? [true] : given.GetValue(offline) ? [false] : [false, true];
            var plans = Enumerable.Range(0, given.GetValue(runs)).Select(index => new MonkeyRun(
                given.GetValue(seed) + index,
                given.GetValue(actions),
                kinds[index % kinds.Length],
                ways[index / kinds.Length % ways.Length])).ToList();
            var folder = given.GetValue(pictures)?.FullName;
            return Run(plans, given.GetValue(explore), given.GetValue(scale), folder, given.GetValue(parallel));
        });
        return command;
    }

    private static int Run(List<MonkeyRun> plans, bool explore, float scale, string? pictures, int parallel)
    {
        var clock = Stopwatch.StartNew();
        var jobs = plans.Select(plan => (Func<(string, StalePixels, int)>)(() =>
        {
            var (check, monkey) = RepaintRuns.Monkey(plan, scale, pictures is null ? null : Path.Combine(pictures, $"seed{plan.Seed}"));
            return ($"{plan}: {monkey.ActionsDone} actions", check, monkey.Findings.Count);
        })).ToList();
        if (explore)
        {
            jobs.Insert(0, () =>
            {
                var (check, explorer) = RepaintRuns.Explore(scale, pictures is null ? null : Path.Combine(pictures, "explorer"));
                return ($"explorer: {explorer.Clicks} clicks, {explorer.Reached.Count} screens", check, 0);
            });
        }

        var frames = 0L;
        var stale = 0;
        var faults = 0;
        var opened = new SortedDictionary<string, int>();
        var gate = new object();
        Parallel.ForEach(jobs, new ParallelOptions { MaxDegreeOfParallelism = parallel }, job =>
        {
            var (name, check, found) = job();
            using var _ = check;
            lock (gate)
            {
                frames += check.Frames;
                stale += check.Findings.Count;
                faults += found;
                foreach (var (screen, times) in check.Opened)
                {
                    opened[screen] = opened.GetValueOrDefault(screen) + times;
                }

                Console.WriteLine(
                    $"{name}, {check.Frames} frames, {check.Findings.Count} stale, {found} monkey faults; "
                    + $"{check.SeamPixels} seam pixels, widest seam {check.WidestSeam} levels");
                foreach (var finding in check.Findings)
                {
                    Console.WriteLine("  ! " + finding);
                }
            }
        });
        Console.WriteLine($"{frames} frames in {clock.Elapsed.TotalSeconds:F0} s, {stale} stale, {faults} monkey faults.");
        Console.WriteLine($"Screens opened ({opened.Count}): {string.Join(' ', opened.Select(entry => $"{entry.Key}×{entry.Value}"))}");
        return stale + faults == 0 ? 0 : 1;
    }
}
