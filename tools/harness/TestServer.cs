using System.Net;
using Qingya.Protocol;
using Qingya.Server;

namespace Qingya.Harness;

/// <summary>The real game server in this process, on free loopback ports and on its players' manual clock.</summary>
public sealed class TestServer : IServerLocator, IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("qingya-");
    private readonly GameSettings settings;
    private GameServer server;

    public TestServer(GameSettings? settings = null)
    {
        this.settings = settings ?? new GameSettings();
        server = Listen(port: 0);
    }

    /// <summary>The row of the server table that a new device plays on.</summary>
    public static int Row { get; } = new Archive.CacheData().serverID;

    /// <summary>The one calendar of the server and all its devices. A frame of any of their games moves it.</summary>
    public ManualClock Clock { get; } = new();

    /// <summary>Where the server keeps its databases.</summary>
    public string DataDir => folder.FullName;

    /// <summary>The operator's commands. A game hears of them at its next <see cref="TestGame.Sync"/>.</summary>
    public Operator Operator => server.Operator;

    public TestDevice NewDevice(bool isDeveloper = false) =>
        new() { Servers = this, Clock = Clock, Settings = settings, IsDeveloper = isDeveloper };

    /// <summary>A game at the main screen, with a new character, logged in here.</summary>
    public TestGame NewPlayer(string name = "青云") => TestGame.NewCharacter(NewDevice(), name);

    /// <summary>Stops listening, which every game notices as a lost connection. The data stays.</summary>
    public void Stop() => server.DisposeAsync().AsTask().GetAwaiter().GetResult();

    /// <summary>Starts again, on the same ports and data.</summary>
    public void Start() => server = Listen(server.HttpPort);

    public Task<Uri> HttpAddress() => Task.FromResult(server.HttpAddress);

    public (string Host, int Port) GameAddress(int serverId, string ip, int port) =>
        ($"{IPAddress.Loopback}", server.GamePort(serverId));

    /// <summary>Sends a payment notice as the payment layer would.</summary>
    public PaymentReceipt Notify(PaymentNotice notice)
    {
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        return notice.SendAsync(http, server.HttpAddress).GetAwaiter().GetResult();
    }

    public void Dispose()
    {
        Stop();
        folder.Delete(recursive: true);
    }

    private GameServer Listen(int port) => GameServer.StartAsync(ServerOptions.Embedded(folder.FullName) with
    {
        Port = port,
        FallBackToFreePorts = false,
        Clock = Clock,
        Secrets = settings.ToSharedSecrets(),
        IdleTimeout = TimeSpan.FromMinutes(10),
    }).GetAwaiter().GetResult();
}
