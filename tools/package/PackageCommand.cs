using System.CommandLine;
using System.Diagnostics;

namespace Qingya.Tool;

/// <summary><c>./tool package linux-x64|win-x64 DIR</c>: the game as a folder that runs from anywhere.</summary>
internal static class PackageCommand
{
    /// <summary>The systems that the game is packaged for; the runtime is put in the folder for each.</summary>
    private static readonly string[] Systems = ["linux-x64", "win-x64"];

    // The C allocator's pools, as ./play sets them: the runtime starts threads of its own before the game's first line,
    // and each would keep a pool whose leftovers stay in memory.
    private const string Launcher = """
        #!/bin/sh
        # Opens the game, from wherever this folder is.
        export MALLOC_ARENA_MAX=2
        exec "$(dirname "$(readlink -f "$0")")/Qingya" "$@"

        """;

    public static Command Create()
    {
        var system = new Argument<string>("SYSTEM") { Description = "The system that the folder is for." };
        system.AcceptOnlyFromAmong(Systems);
        var folder = new Argument<DirectoryInfo>("DIR") { Description = "Where the folder is made; new or empty." };
        var command = new Command("package", "Make a folder of the game that runs without .NET or this checkout.")
        {
            system,
            folder,
        };
        command.SetAction(given => Make(given.GetRequiredValue(system), given.GetRequiredValue(folder)));
        return command;
    }

    /// <summary>Makes the folder; a folder that holds anything already is refused, since its files would stay.</summary>
    public static int Make(string system, DirectoryInfo folder)
    {
        if (folder.Exists && folder.EnumerateFileSystemInfos().Any())
        {
            Console.Error.WriteLine($"{folder.FullName} is not empty.");
            return 1;
        }

        var program = Path.Combine(Path.GetDirectoryName(ContentFolder.Root)!, "src", "desktop");
        using var publish = Process.Start("dotnet", Arguments(program, system, folder.FullName))!;
        publish.WaitForExit();
        if (publish.ExitCode != 0)
        {
            return publish.ExitCode;
        }

        if (system.StartsWith("linux", StringComparison.Ordinal))
        {
            var launcher = Path.Combine(folder.FullName, "qingya");
            File.WriteAllText(launcher, Launcher.ReplaceLineEndings("\n"));

            // Made on Windows, the folder gets its modes where it is unpacked.
            if (!OperatingSystem.IsWindows())
            {
                File.SetUnixFileMode(launcher, File.GetUnixFileMode(launcher)
                    | UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute);
            }
        }

        Console.WriteLine($"{folder.FullName}: {(system.StartsWith("win", StringComparison.Ordinal) ? "Qingya.exe" : "qingya")}");
        return 0;
    }

    /// <summary>The publish of the program with its own runtime, for the given system.</summary>
    private static string[] Arguments(string program, string system, string folder) =>
    [
        "publish", program, "-c", "Release", "-r", system, "--self-contained", "-o", folder, "-v", "quiet", "-nologo",
    ];
}
