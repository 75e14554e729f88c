using System.Net;
using Microsoft.Extensions.Logging;
using Qingya.Server;

namespace Qingya.Desktop;

/// <summary>The game server inside the game, on loopback. It starts in the background.</summary>
internal sealed class EmbeddedServer : IServerLocator, IDisposable
{
    private readonly Task<GameServer> starting;

    public EmbeddedServer(string dataDir, GameSettings settings, FileLog log) => starting = Task.Run(async () =>
    {
        try
        {
            var logs = new LoggerFactory([log], new LoggerFilterOptions { MinLevel = LogLevel.Warning });
            var options = ServerOptions.Embedded(dataDir) with { Logs = logs, Secrets = settings.ToSharedSecrets() };
            return await GameServer.StartAsync(options);
        }
        catch (Exception error)
        {
            log.LogError(error, "The embedded server did not start");
            throw new IOException("The embedded server did not start.", error);
        }
    });

    public async Task<Uri> HttpAddress() => (await starting.ConfigureAwait(false)).HttpAddress;

    // Entry comes long after the start, so this hardly ever waits. Without a server the game plays offline.
    public (string Host, int Port) GameAddress(int serverId, string ip, int port) =>
        Started() is { } server ? (IPAddress.Loopback.ToString(), server.GamePort(serverId)) : ("", 0);

    public void Dispose() => Started()?.DisposeAsync().AsTask().Wait();

    private GameServer? Started()
    {
        Task.WaitAny(starting);
        return starting.IsCompletedSuccessfully ? starting.Result : null;
    }
}
