/*
 * Runs the game server as a child process on a temporary data folder. StartAsync waits for the
 * server's first line of output to learn its port, and DisposeAsync ends the process and removes
 * the folder.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;
using Qingya.Server;

namespace Qingya.Tool;

/// <summary>The server as its operator runs it: a process of its own, here on free ports and an empty folder.</summary>
internal sealed class ServerProcess(Process process, DirectoryInfo folder, int port) : IAsyncDisposable
{
    public int Port => port;

    public static async Task<ServerProcess> StartAsync()
    {
        var folder = Directory.CreateTempSubdirectory("qingya-bench-");
        string[] arguments = [typeof(GameServer).Assembly.Location, "--port", "0", "--data-dir", folder.FullName];
        var process = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
        var greeting = await process.StandardOutput.ReadLineAsync()
            ?? throw new IOException("The server did not start.");
        // Port 0 leaves the choice of port open, so the number comes from the greeting: ":5000,"
        // gives 5000, and a line without that pattern makes int.Parse throw.
        return new ServerProcess(process, folder, int.Parse(Regex.Match(greeting, @":(\d+),").Groups[1].Value));
    }

    public async ValueTask DisposeAsync()
    {
        process.Kill();
        // The process must be gone before its folder is deleted, for it may still hold files open
        // there.
        await process.WaitForExitAsync();
        process.Dispose();
        folder.Delete(recursive: true);
    }
}
