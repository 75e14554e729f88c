using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;

namespace Qingya.Server;

/// <summary>A running game server: HTTP on one port, and a game port for every row of the server table.</summary>
public sealed class GameServer : IAsyncDisposable
{
    private const int MaxConnections = 10_000;
    private const int MaxHttpBody = 8192;

    // How soon the players online hear of what an operator did from another process. Each look wakes two threads of
    // the process, which cost a game with its window hidden more than all else but its sounds and its autosaves did at
    // four looks a second; nobody misses the rest of a second on a lock or a title.
    private static readonly TimeSpan NoticeInterval = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan StopWait = TimeSpan.FromSeconds(3);

    private readonly DataFolder data;
    private readonly PortRun ports;
    private readonly WebApplication web;
    private readonly PeriodicTimer noticeTimer = new(NoticeInterval);
    private Task watching = Task.CompletedTask;
    private Task? stopping;

    private GameServer(ServerOptions options)
    {
        data = new DataFolder(options);
        ports = PortRun.Bind(options, data.Shards.Count + 1);
        Operator = new Operator(data);

        var builder = WebApplication.CreateEmptyBuilder(new() { ContentRootPath = AppContext.BaseDirectory });
        builder.Services.AddSingleton(options.Logs).AddSingleton<IHostLifetime, QuietLifetime>();
        builder.WebHost.UseKestrelCore().UseSockets(sockets =>
        {
            sockets.CreateBoundListenSocket = ports.SocketAt;
            sockets.MaxReadBufferSize = Frame.BufferSize;
        });
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Limits.MaxConcurrentConnections = MaxConnections;
            kestrel.Limits.MaxRequestBodySize = MaxHttpBody;
            kestrel.Listen(options.Listen, HttpPort);
            foreach (var shard in data.Shards)
            {
                kestrel.Listen(options.Listen, GamePort(shard.Row), listen => listen.Run(shard.ServeAsync));
            }
        });
        web = builder.Build();
        web.Run(new HttpEndpoints(data).AnswerAsync);
    }

    public int HttpPort => ports.First;

    /// <summary>Where a game on this machine asks for the time and sends payment notices.</summary>
    public Uri HttpAddress => new($"http://{IPAddress.Loopback}:{HttpPort}/");

    /// <summary>The operator's commands; here their pushes go out before the call returns.</summary>
    public Operator Operator { get; }

    /// <summary>Starts on another thread, and ends when every port listens. No database is opened yet.</summary>
    /// <exception cref="IOException">A port is in use and there is no falling back.</exception>
    public static Task<GameServer> StartAsync(ServerOptions options) => Task.Run(async () =>
    {
        var server = new GameServer(options);
        try
        {
            await server.web.StartAsync();
            server.watching = server.WatchNoticesAsync();
            return server;
        }
        catch
        {
            await server.DisposeAsync();
            throw;
        }
    });

    /// <summary>The game port of a row of the server table.</summary>
    public int GamePort(int row) => HttpPort + row;

    /// <summary>Closes every connection, port and database. It needs nothing of the caller's thread.</summary>
    public ValueTask DisposeAsync() => new(stopping ??= Task.Run(StopAsync));

    private async Task StopAsync()
    {
        noticeTimer.Dispose();
        await watching;
        using var patience = new CancellationTokenSource(StopWait);
        await web.StopAsync(patience.Token);
        await web.DisposeAsync();
        ports.Dispose();
        data.Dispose();
    }

    // An operator in another process only writes to the databases; this is how the players come to hear of it.
    private async Task WatchNoticesAsync()
    {
        while (await noticeTimer.WaitForNextTickAsync())
        {
            foreach (var shard in data.Shards.Where(shard => shard.HasPlayers))
            {
                try
                {
                    await shard.DeliverNoticesAsync();
                }
                catch (Exception error)
                {
                    data.Log.LogError(error, "Could not deliver the notices of server {Row}", shard.Row);
                }
            }
        }
    }

    /// <summary>Leaves the process's signals to the program that the server runs in.</summary>
    private sealed class QuietLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
