/*
 * Builds the content command, whose two actions both start from StaleFiles: a plain run writes the
 * tables that are out of date, and --verify only names them on standard error. The check
 * subcommand goes its own way, to ContentCheck.
 */
using System.CommandLine;

namespace Qingya.Tool;

/// <summary><c>./tool content</c>: writes the game's tables from the sources in this folder.</summary>
internal static class ContentCommand
{
    public static Command Create()
    {
        var verify = new Option<bool>("--verify") { Description = "Write nothing; fail if a table is out of date." };
        var check = new Command("check", "Name the file, row and key of every fault in the tables.");
        check.SetAction(_ => ContentCheck.Run(Console.Out));
        var command = new Command("content", "Write the game's tables from their sources.") { verify, check };
        command.SetAction(result => result.GetValue(verify) ? Verify() : Write());
        return command;
    }

    private static int Write()
    {
        // The list is complete before the first write, so no file's staleness is judged after
        // another has been rewritten.
        foreach (var file in StaleFiles())
        {
            file.Write();
            Console.WriteLine($"wrote {file.Name}");
        }

        return 0;
    }

    private static int Verify()
    {
        var stale = StaleFiles();
        foreach (var file in stale)
        {
            Console.Error.WriteLine($"{file.Name} is out of date: run ./tool content");
        }

        // The result becomes the exit code, so one stale table is enough to fail a script that
        // runs --verify.
        return stale.Count == 0 ? 0 : 1;
    }

    // The rows' tables, and the table of the figures' stills, which follows the drawings.
    private static List<TableFile> StaleFiles() =>
        [.. Catalog.Build().StaleFiles(), .. new[] { FigureStills.Table() }.Where(file => file.IsStale)];
}
