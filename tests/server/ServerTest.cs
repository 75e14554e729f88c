using System.Text.Json;
using Qingya.Protocol;
using Qingya.Server;

namespace Qingya.Tests.Server;

/// <summary>Gives each test a real server on free ports, a folder and a clock; a logged error fails it.</summary>
public abstract class ServerTest : IDisposable
{
    private static readonly HttpClient Http = new(new SocketsHttpHandler { UseProxy = false });

    private readonly List<Peer> peers = [];
    private readonly RecordingLog log = new();
    private readonly SteppedClock clock = new();
    private GameServer? server;

    protected ServerTest() => Options = ServerOptions.Embedded(Directory.CreateTempSubdirectory().FullName) with
    {
        Port = 0,
        Clock = clock,
        Logs = log,
        Tables = () => ServerTables.Small,
        Words = () => new(["坏蛋"]),
    };

    /// <summary>A test may change them before its first use of the server, or before a restart.</summary>
    protected ServerOptions Options { get; set; }

    protected GameServer Server => server ??= GameServer.StartAsync(Options).Result;

    protected Operator Operator => Server.Operator;

    public void Dispose()
    {
        peers.ForEach(peer => peer.Dispose());
        Stop();
        Directory.Delete(Options.DataDir, recursive: true);
        Assert.Empty(log.Lines);
        GC.SuppressFinalize(this);
    }

    protected static PaymentNotice Notice(string account, int itemId, int amount = 6, int serverId = 1) => new(
        Guid.NewGuid().ToString(),
        amount,
        JsonSerializer.Serialize(new { serverId, serverPort = "0", account, itemId, itemName = "" }));

    protected static PaymentReceipt Post(PaymentNotice notice, int port) =>
        notice.SendAsync(Http, new Uri($"http://127.0.0.1:{port}")).Result;

    protected PaymentReceipt Post(PaymentNotice notice) => Post(notice, Server.HttpPort);

    protected void Pass(double hours) => clock.Now += TimeSpan.FromHours(hours);

    /// <summary>The warnings and errors logged so far, which then no longer fail the test.</summary>
    protected List<string> TakeLog()
    {
        List<string> lines = [];
        while (log.Lines.TryDequeue(out var line))
        {
            lines.Add(line);
        }

        return lines;
    }

    /// <summary>Stops the server; its next use starts it again on the same ports.</summary>
    protected void Stop()
    {
        Options = Options with { Port = server?.HttpPort ?? 0 };
        server?.DisposeAsync().AsTask().Wait();
        server = null;
    }

    private protected Peer Stranger(int row = 1) => Keep(Peer.Greeted(Server.GamePort(row)));

    private protected Peer Player(string account, int row = 1) => Stranger(row).LogIn(account);

    private protected Peer Keep(Peer peer)
    {
        peers.Add(peer);
        return peer;
    }

    /// <summary>Pays for a product, and returns what the buyer was pushed.</summary>
    private protected Replies Buy(Peer buyer, string account, int itemId)
    {
        Assert.True(Post(Notice(account, itemId)).Stored);
        return buyer.Pending();
    }

    /// <summary>Starts at noon in a zone where midnight is not UTC's.</summary>
    private sealed class SteppedClock : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = new(2030, 3, 1, 4, 0, 0, TimeSpan.Zero);

        public override TimeZoneInfo LocalTimeZone { get; } =
            TimeZoneInfo.CreateCustomTimeZone("east", TimeSpan.FromHours(8), "east", "east");

        public override DateTimeOffset GetUtcNow() => Now;
    }
}
