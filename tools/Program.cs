/*
 * Puts the commands under one root, parses the arguments against them, and returns the invoked
 * command's result as the process's exit code.
 */
using System.CommandLine;

namespace Qingya.Tool;

/// <summary>The developers' command line.</summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        var root = new RootCommand("Tools for making Qingya.")
        {
            ContentCommand.Create(),
            SoundCommand.Create(),
            BenchCommand.Create(),
            GalleryCommand.Create(),
            PacingCommand.Create(),
            MonkeyCommand.Create(),
            RepaintCommand.Create(),
            PackageCommand.Create(),
        };
        return root.Parse(args).Invoke();
    }
}
