/*
 * Tests GameClient against a loopback listener, where the test itself plays the server and decides
 * what is sent and when. Create builds the client with this class as listener, Accept performs the
 * server's half of the handshake, and Connect joins both and clears the traces. Callbacks and
 * received texts are added to one list, heard, whose order the tests compare. The client queues
 * its events until Pump runs on the test's thread, so waiting is done through PumpUntil. A test
 * must set client before it ends, because Dispose uses it.
 */
using System.Net;
using System.Net.Sockets;
using Hostdb;
using Qingya.Protocol;
using Qingya.Tests.Server;

namespace Qingya.Tests.Protocol;

/// <summary>The game's connection against a server whose every byte the test sends.</summary>
public sealed class GameClientTests : IDisposable, IConnectionListener
{
    /// <summary>
    /// A heartbeat once a minute stays out of the short tests, so the next record the server reads
    /// is one the test caused.
    /// </summary>
    private static readonly ClientOptions Quick = new()
    {
        HeartbeatInterval = TimeSpan.FromMinutes(1),
        ReconnectInterval = TimeSpan.FromMilliseconds(5),
    };

    /// <summary>
    /// Port 0 lets the system choose a free port, which the Port property can read once the
    /// constructor has started the listener.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly RecordingLog log = new();
    private readonly List<string> heard = [];
    private GameClient client = null!;

    public GameClientTests() => listener.Start();

    private int Port => ((IPEndPoint)listener.LocalEndpoint).Port;

    public void Dispose()
    {
        client.Dispose();
        listener.Dispose();
    }

    void IConnectionListener.OnConnected() => heard.Add("connected");

    void IConnectionListener.OnConnectFailed() => heard.Add("failed");

    void IConnectionListener.OnConnectLost() => heard.Add("lost");

    void IConnectionListener.OnTryToConnect() => heard.Add("trying");

    void IConnectionListener.OnReconnect() => heard.Add("back");

    void IConnectionListener.OnCloseConnect() => heard.Add("closed");

    /// <summary>
    /// The total comes first on the wire and in the parameters, so the bytes 9, 2 are heard as "2
    /// of 9".
    /// </summary>
    void IConnectionListener.OnWhenQueuing(int totalCount, int count) => heard.Add($"{count} of {totalCount}");

    [Fact]
    public void Calls_wait_for_the_main_thread_and_one_handlers_failure_stops_no_other()
    {
        using var server = Connect(Quick);
        client.AddRpc(new OtherHandlers());
        client.AddRpc(this);
        client.AddRpc(this);
        client.RawReceived += (command, body) => heard.Add($"{command} {body.Length}");

        server.Send(
            Call("Hear", "a"),
            Call("Hear", 5),
            Call("Unknown"),
            WireRecord.Call(WireCommand.Request, RemoteCall.To("Hear")),
            new WireRecord(RecordKind.Call, WireCommand.Call, new byte[] { 0x80 }),
            WireRecord.Raw(WireCommand.Queuing, new byte[] { 9, 2 }),
            Call("Hear", "b"));
        // The answer shows that the client has read everything sent before it, so the empty list
        // proves that calls are held back until Pump.
        RoundTrip(server);
        Assert.Empty(heard);
        client.Pump();

        // The raw request and the queue notice come out ahead of "a", although "a" was sent first.
        // Each text is heard once even though this object was registered twice.
        Assert.Equal([$"Request {RemoteCall.To("Hear").Encode().Length}", "2 of 9", "a", "b"], heard);
        int Logged(string text) => log.Lines.Count(line => line.Contains(text));
        // The three one-argument calls to Hear each miss the two-parameter handler, which makes
        // three mismatches. The 5 has the right count for the string handler and fails only on
        // invocation, which is the one inner error.
        Assert.Equal((3, 1, 1, 1), (Logged("参数不匹配"), Logged("方法内部发生错误"), Logged("未被收集"), Logged("反序列化:")));
    }

    [Fact]
    public void A_bad_header_costs_its_bytes_but_not_the_connection()
    {
        using var server = Connect(Quick);
        // Seven bytes is the body of an empty heartbeat, so the closing round trip still fits
        // while the announced size of 8 is refused.
        client.PackageSize = 7;

        server.SendBytes([7, 0, 0, 0, 0]);
        PumpUntil(() => log.Lines.Contains("[300]CRC校验失败!"));
        server.SendBytes([8, 0, 0, 0, 0xF8]);
        PumpUntil(() => log.Lines.Any(line => line.Contains("size:8")));

        RoundTrip(server);
        Assert.Equal(ConnectionState.Connected, client.State);
    }

    [Fact]
    public void A_burst_that_the_socket_cannot_take_arrives_whole_and_in_order_without_the_unencodable()
    {
        using var server = Connect(Quick);
        var filler = new string('x', 20_000);

        // This request cannot be encoded, so it is only logged, and the first record the server
        // reads must be Fill number 0.
        client.Request("Bad", 1, new object());
        // Some six million characters are queued before the server reads anything, more than the
        // socket takes at once, so the client has to keep the rest and send it in order.
        for (var n = 0; n < 300; n++)
        {
            client.Request("Fill", n, filler);
        }

        for (var n = 0; n < 300; n++)
        {
            Assert.Equal([n, filler], RemoteCall.Decode(server.Next().Body, WireTypes.All)!.Arguments);
        }

        Assert.StartsWith("序列化:", Assert.Single(log.Lines));
        client.Close(waitMs: 10_000);
        Assert.Equal(WireCommand.Disconnect, server.Next().Command);
    }

    [Fact]
    public void After_a_loss_it_comes_back_with_its_old_uid_and_without_what_was_said_meanwhile()
    {
        Connect(Quick).Dispose();
        PumpUntil(() => heard.Contains("trying"));
        client.Request("Dropped");

        // AC 02 is 300 as a varint, the uid that Accept assigned in the first handshake; a new
        // client says 0 instead.
        using var server = Accept(hello: [0xAC, 0x02]);
        PumpUntil(() => heard.Contains("back"));

        Assert.Equal(["lost", "trying", "back"], heard);
        Assert.Equal((ConnectionState.Reconnect, true), (client.State, client.IsConnected));
        // The next record must be the heartbeat answer, which proves that "Dropped" was not sent
        // late.
        RoundTrip(server);
    }

    [Fact]
    public void What_is_sent_on_hearing_of_an_attempt_is_dropped_though_the_attempt_was_quicker()
    {
        Connect(Quick).Dispose();
        client.AddListener(new Speaker(client));
        // Nothing is pumped between the loss and this handshake, so the later single Pump delivers
        // the loss, the attempt and the success together. "Early" is thus requested when the
        // connection is already back, and still must not arrive.
        using var server = Accept(hello: [0xAC, 0x02]);

        // Only now does the main thread hear of the attempt, and of its success.
        Assert.True(SpinWait.SpinUntil(() => client.State == ConnectionState.Reconnect, TimeSpan.FromSeconds(30)));
        client.Pump();

        Assert.Equal(["lost", "trying", "back"], heard);
        Assert.Equal(RemoteCall.To("Back").Encode(), server.Next().Body.ToArray());
    }

    [Fact]
    public void A_download_is_never_completed_across_a_loss_nor_past_its_total()
    {
        static WireRecord Piece(int id, int total) => WireRecord.Raw(
            WireCommand.Piece,
            new WireWriter().Byte(123).Byte(1).Int(id).Int(total).String("").Block(new byte[10]).ToArray());
        Create(Quick);
        List<WireCommand> delivered = [];
        client.RawReceived += (command, _) => delivered.Add(command);
        _ = client.ConnectAsync("127.0.0.1", Port);
        using (var lost = Accept(hello: [0]))
        {
            lost.Send(Piece(id: 1, total: 20));
            // Reading the acknowledgement before the peer is disposed makes sure the first half
            // was received before the loss.
            Assert.Equal(WireCommand.PieceReceived, lost.Next().Command);
        }

        PumpUntil(() => heard.Contains("trying"));
        using var server = Accept(hello: [0xAC, 0x02]);
        PumpUntil(() => heard.Contains("back"));
        // Pieces carry 10 bytes. Had the old half been kept, the first would complete 20 of 20.
        // The last two make 20 where 15 were announced, so the third piece gets neither an
        // acknowledgement nor a delivery.
        server.Send(Piece(id: 1, total: 20), Piece(id: 2, total: 15), Piece(id: 2, total: 15));
        Assert.All([server.Next(), server.Next()], ack => Assert.Equal(WireCommand.PieceReceived, ack.Command));
        RoundTrip(server);
        client.Pump();

        Assert.Empty(delivered);
        Assert.Equal(ConnectionState.Reconnect, client.State);
    }

    [Fact]
    public void A_silent_server_is_lost_after_five_heartbeats_and_given_up_after_ten_attempts()
    {
        Create(Quick with { HeartbeatInterval = TimeSpan.FromMilliseconds(20) });
        _ = client.ConnectAsync("127.0.0.1", Port);
        using var server = Accept(hello: [0]);
        // With the listener stopped, every attempt to reconnect fails, while the connection
        // already accepted lives on.
        listener.Stop();

        var beats = 0;
        // Next throws once the client has dropped the connection, which ends the loop; reaching
        // 100 beats without that fails the test.
        Assert.ThrowsAny<Exception>(() =>
        {
            while (beats < 100)
            {
                beats += server.Next().Command == WireCommand.Heartbeat ? 1 : 0;
            }
        });
        PumpUntil(() => heard.Contains("closed"));

        Assert.InRange(beats, 1, 5);
        heard.Remove("connected");
        Assert.Equal(["lost", .. Enumerable.Repeat("trying", 10), "failed", "closed"], heard);
    }

    [Fact]
    public async Task A_handshake_without_an_answer_fails_and_a_second_connect_meanwhile_is_refused()
    {
        Create(Quick with { HandshakeWait = TimeSpan.FromMilliseconds(100) });

        // Nobody accepts or answers, so only the 100 ms handshake limit ends this attempt. The
        // second call returns false at once and adds no callback of its own.
        var first = client.ConnectAsync("127.0.0.1", Port);
        Assert.False(await client.ConnectAsync("127.0.0.1", Port));
        PumpUntil(() => first.IsCompleted);

        Assert.Equal((false, ConnectionState.ConnectFailed), (await first, client.State));
        Assert.Equal(["failed"], heard);
        Assert.Equal(["连接错误:连接握手失败!"], log.Lines);
    }

    [Fact]
    public void A_listener_added_by_whoever_awaited_the_connect_does_not_hear_of_it()
    {
        client = new GameClient(Quick);
        // The continuation runs as part of completing the connect, so the listener joins before
        // the test pumps again. Create is avoided here because it would add the listener too
        // early.
        var entered = client.ConnectAsync("localhost", Port)
            .ContinueWith(_ => client.AddListener(this), TaskContinuationOptions.ExecuteSynchronously);
        using var server = Accept(hello: [0]);

        PumpUntil(() => entered.IsCompleted);
        client.Pump();

        Assert.Equal(ConnectionState.Connected, client.State);
        Assert.Empty(heard);
    }

    [Fact]
    public void A_column_syncs_to_the_server_and_back_by_its_code()
    {
        using var server = Connect(Quick);
        // The client is a static setting that record changes go through, so it must be in place
        // before the observer is touched.
        HostdbDBEvent.Client = client;
        var account = new AccountData { Id = 8 };
        client.AddRpc(account);

        account.Observer(nameof(account.Level)).SyncID = 3;
        var sync = server.Next();
        server.Send(WireRecord.Call(WireCommand.Call, new RemoteCall((uint)HostdbHashProto.ACCOUNT_LEVEL, [4])));

        Assert.Equal(WireCommand.ColumnSync, sync.Command);
        // The sync goes out under code 4101 with the record's Id, 8, and the new SyncID, 3.
        Assert.Equal(new RemoteCall(4101, [8, 3]).Encode(), sync.Body.ToArray());
        PumpUntil(() => account.Level == 4);
    }

    private static WireRecord Call(string method, params object[] arguments) =>
        WireRecord.Call(WireCommand.Call, RemoteCall.To(method, arguments));

    /// <summary>
    /// Also a barrier: records keep their order, so the answer proves that earlier ones were read
    /// and that the client sent nothing else in between.
    /// </summary>
    private static void RoundTrip(Peer server)
    {
        server.Send(WireRecord.Raw(WireCommand.Heartbeat));
        Assert.Equal(WireCommand.HeartbeatAnswer, server.Next().Command);
    }

    [Rpc]
    private void Hear(string text) => heard.Add(text);

    private void Create(ClientOptions options)
    {
        client = new GameClient(options with { Log = log });
        client.AddListener(this);
    }

    private Peer Connect(ClientOptions options)
    {
        Create(options);
        // Not awaited, because the connect finishes only after Accept, on this same thread, has
        // answered the handshake.
        var connecting = client.ConnectAsync("127.0.0.1", Port);
        var server = Accept(hello: [0]);
        PumpUntil(() => connecting.IsCompleted);
        Assert.Equal(["connected"], heard);
        // Takes the join notice off the stream so that a test's first read returns its own
        // traffic.
        Assert.Equal(WireCommand.Joined, server.Next().Command);
        heard.Clear();
        return server;
    }

    private Peer Accept(byte[] hello)
    {
        var server = new Peer(listener.AcceptSocket());
        Assert.Equal(hello, server.ReceiveBytes());
        server.Send(WireRecord.Raw(WireCommand.Identify, new WireWriter().Int(300).String("id").ToArray()));
        return server;
    }

    private void PumpUntil(Func<bool> done) => Assert.True(SpinWait.SpinUntil(
        () =>
        {
            client.Pump();
            return done();
        },
        TimeSpan.FromSeconds(30)));

    /// <summary>Speaks up when an attempt begins and when it has succeeded, as the login does.</summary>
    private sealed class Speaker(GameClient client) : IConnectionListener
    {
        public void OnTryToConnect() => client.Request("Early");

        public void OnReconnect() => client.Request("Back");
    }

    private sealed class OtherHandlers
    {
        [Rpc]
        public void Hear(int first, int second) => Assert.Fail("It has other parameters.");
    }
}
