/*
 * Parses the command line, then either runs one of the operator commands or serves the game until
 * it is told to stop. Main declares the options and shares the data directory with the operator
 * commands; the root command's action turns the parsed values into ServerOptions for ServeAsync.
 * The listed bad values and storage failures leave the action as exceptions, which Main turns into
 * a single line on the error stream and exit code 1.
 */
using System.CommandLine;
using System.Net;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;

namespace Qingya.Server;

/// <summary>The server as a program of its own.</summary>
internal static class Program
{
    private static async Task<int> Main(string[] args)
    {
        // Recursive lets the subcommands accept this option too, so they can work on the same
        // databases.
        var dataDir = new Option<string>("--data-dir")
        {
            Description = "Where the databases are kept.",
            DefaultValueFactory = _ => DefaultDataDir(),
            Recursive = true,
        };
        var port = new Option<int>("--port")
        {
            Description = "The HTTP port; server n listens on this port + n. 0 picks free ports.",
            DefaultValueFactory = _ => ServerOptions.DefaultPort,
        };
        var listen = new Option<string>("--listen")
        {
            Description = "The address to listen on; 0.0.0.0 lets other machines in.",
            DefaultValueFactory = _ => IPAddress.Loopback.ToString(),
        };
        var zone = new Option<string>("--time-zone") { Description = "Where the day ends, such as Asia/Shanghai." };

        var root = new RootCommand("The Qingya game server.") { dataDir, port, listen, zone };
        new OperatorCommands(dataDir).All().ToList().ForEach(root.Add);
        root.SetAction((given, stop) => ServeAsync(
            new ServerOptions(given.GetRequiredValue(dataDir))
            {
                Port = given.GetValue(port),
                Listen = IPAddress.Parse(given.GetRequiredValue(listen)),
                Secrets = SharedSecrets.FromEnvironment(),
                Clock = given.GetValue(zone) is { } id
                    ? new ZonedClock(TimeZoneInfo.FindSystemTimeZoneById(id))
                    : TimeProvider.System,
            },
            stop));

        try
        {
            // With the default handler off, exceptions reach the catch below. The timeout bounds
            // how long a stop signal waits for ServeAsync to dispose the server.
            return await root.Parse(args).InvokeAsync(new InvocationConfiguration
            {
                EnableDefaultExceptionHandler = false,
                ProcessTerminationTimeout = TimeSpan.FromSeconds(10),
            });
        }
        catch (Exception error) when (error is ArgumentException or FormatException or TimeZoneNotFoundException
            or IOException or UnauthorizedAccessException or SqliteException)
        {
            await Console.Error.WriteLineAsync(error.Message);
            return 1;
        }
    }

    /// <summary>
    /// DoNotVerify returns the folder's path even if it does not exist yet; otherwise the result
    /// could be empty, and the data would land under the current directory.
    /// </summary>
    private static string DefaultDataDir() => Path.Combine(
        Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData,
            Environment.SpecialFolderOption.DoNotVerify),
        "qingya-server");

    private static async Task ServeAsync(ServerOptions options, CancellationToken stop)
    {
        using var logs = LoggerFactory.Create(logging => logging.AddSimpleConsole().SetMinimumLevel(LogLevel.Warning));
        // The block disposes the server before "Stopped." is printed, and before the logger
        // factory that it writes to.
        await using (var server = await GameServer.StartAsync(options with { Logs = logs }))
        {
            Console.WriteLine($"Listening on {options.Listen}:{server.HttpPort}, with the data in {options.DataDir}");
            // Cancellation ends this wait without an exception, so a requested stop still runs the
            // lines below and counts as success.
            await Task.Delay(Timeout.Infinite, stop).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        }

        Console.WriteLine("Stopped.");
    }
}
