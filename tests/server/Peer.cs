using System.Net;
using System.Net.Sockets;
using Qingya.Protocol;

namespace Qingya.Tests.Server;

/// <summary>One end of a game connection on a bare socket: it sends what a test says and reports what comes.</summary>
internal sealed class Peer(Socket socket) : IDisposable
{
    public const string Password = "123";

    private readonly FrameAssembler frames = new();
    private readonly Queue<WireRecord> unread = new();

    public int Id { get; private set; }

    /// <summary>Connects, and sends nothing.</summary>
    public static Peer Silent(int port)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        socket.Connect(IPAddress.Loopback, port);
        return new Peer(socket);
    }

    public static Peer Greeted(int port)
    {
        var peer = Silent(port);
        peer.SendBytes([0]);
        Assert.Equal(WireCommand.Identify, peer.Next().Command);
        return peer;
    }

    public Peer LogIn(string account)
    {
        Id = (int)Ask("Login", account, Password)["LoginCallback"][3]!;
        return this;
    }

    public void Report(string? name = "道友", int level = 1, int power = 0, int damage = 0) =>
        Ask("UpdateUserInfo", name, level, 0, 0, 1, power, 0, 0, damage, 0, 0).Are();

    /// <summary>Sends a request, and returns all that the server has sent by the time it is dealt with.</summary>
    public Replies Ask(string method, params object?[] arguments)
    {
        Send(WireRecord.Call(WireCommand.Request, RemoteCall.To(method, arguments)));
        return Pending();
    }

    public Replies Upload(byte[] image)
    {
        var transfers = new OutgoingTransfers();
        Send(transfers.Start(WireCommand.CloudUpload, image));
        while (transfers.Count > 0)
        {
            Send(transfers.Continue(Next().Body)!.Value);
        }

        return Pending();
    }

    /// <summary>All that the server has sent so far; a heartbeat's answer marks the end.</summary>
    public Replies Pending()
    {
        var replies = new Replies();
        var transfers = new IncomingTransfers(int.MaxValue, 1);
        do
        {
            Send(WireRecord.Raw(WireCommand.Heartbeat));
            for (var record = Next(); record.Command != WireCommand.HeartbeatAnswer; record = Next())
            {
                if (record.Command == WireCommand.Piece && !transfers.Add(record.Body, out record))
                {
                    Send(record);
                }
                else
                {
                    replies.Add(record);
                }
            }
        }
        while (transfers.Count > 0);
        return replies;
    }

    public WireRecord Next()
    {
        while (unread.Count == 0)
        {
            if (frames.Take(Frame.MaxBodySize, out var body) == FrameStatus.Complete)
            {
                List<WireRecord> records = [];
                Assert.True(WireRecord.ReadAll(body, records));
                records.ForEach(unread.Enqueue);
            }
            else
            {
                frames.Append(ReceiveBytes() is { Length: > 0 } bytes ? bytes : throw new EndOfStreamException());
            }
        }

        return unread.Dequeue();
    }

    public void Send(params WireRecord[] records) => SendBytes(Frame.Of(records));

    public void SendBytes(byte[] bytes) => socket.Send(bytes);

    public byte[] ReceiveBytes(int atMost = 16_384)
    {
        socket.ReceiveTimeout = 30_000;
        var buffer = new byte[atMost];
        return buffer[..socket.Receive(buffer)];
    }

    /// <summary>Does what it is given, then reads until the other end hangs up; fails if it never does.</summary>
    public void IsDropped(Action? after = null)
    {
        try
        {
            after?.Invoke();
            while (ReceiveBytes().Length > 0)
            {
            }
        }
        catch (SocketException error) when (error.SocketErrorCode != SocketError.TimedOut)
        {
            // A reset is a hang-up too.
        }
    }

    public void Dispose() => socket.Dispose();
}
