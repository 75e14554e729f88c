/*
 * Builds the command whose action settles on a data folder, stops if that folder already holds
 * anything, and otherwise has a PacingRun play the days and report to the console.
 */
using System.CommandLine;

namespace Qingya.Tool;

/// <summary><c>./tool pacing</c>: a sensible player's first days, played by a bot on the real game.</summary>
internal static class PacingCommand
{
    public static Command Create()
    {
        var days = new Option<int>("--days") { Description = "Days to play.", DefaultValueFactory = _ => 30 };
        var seed = new Option<int>("--seed") { Description = "Seeds the game's draws.", DefaultValueFactory = _ => 1 };
        var folder = new Option<DirectoryInfo?>("--data-dir") { Description = "Where the save is left." };
        var command = new Command("pacing", "Play a new character for days with a bot, and print its progress.")
        {
            days, seed, folder,
        };
        command.SetAction(given =>
        {
            // Without a given folder the seed names one under the temp path, such as
            // qingya-pacing-1 for seed 1, so repeating a seed stops at the check below while the
            // earlier save is there.
            var dataDir = given.GetValue(folder)
                ?? new DirectoryInfo(Path.Combine(Path.GetTempPath(), $"qingya-pacing-{given.GetValue(seed)}"));
            // Existence is tested first because enumerating a missing folder throws; a missing or
            // empty one is accepted.
            if (dataDir.Exists && dataDir.EnumerateFileSystemInfos().Any())
            {
                Console.Error.WriteLine($"{dataDir.FullName} is not empty; the bot starts a new character.");
                return 2;
            }

            using var run = new PacingRun(given.GetValue(seed), dataDir.FullName, Console.Out);
            run.PlayDays(given.GetValue(days));
            Console.WriteLine($"The save is in {dataDir.FullName}.");
            return 0;
        });
        return command;
    }
}
