using System.Net.Sockets;
using System.Threading.Channels;
using Microsoft.Extensions.Logging;

namespace Qingya.Protocol;

/// <summary>One TCP connection with all that dies with it: unsent records, half frames and transfers.</summary>
internal sealed class ClientLink(ILogger log) : IDisposable
{
    private const int SocketBufferSize = 65_535;
    private const int QueueLimit = 65_535;
    private const int MaxTransferBytes = 1 << 30;
    private const int MaxTransfers = 64;

    private readonly Socket socket = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp)
    {
        SendBufferSize = SocketBufferSize,
        ReceiveBufferSize = SocketBufferSize,
        NoDelay = true,
    };

    private readonly Channel<WireRecord> outgoing = Channel.CreateBounded<WireRecord>(QueueLimit);
    private readonly byte[] received = new byte[Frame.BufferSize];
    private Task sending = Task.CompletedTask;

    public FrameAssembler Frames { get; } = new();

    public OutgoingTransfers Uploads { get; } = new();

    public IncomingTransfers Downloads { get; } = new(MaxTransferBytes, MaxTransfers);

    /// <summary>One entry for each heartbeat not answered yet, holding whoever waits for that answer.</summary>
    public Queue<TaskCompletionSource?> Unanswered { get; } = new();

    /// <summary>Heartbeats sent since anything was last received.</summary>
    public int Silence { get; set; }

    public async Task OpenAsync(string host, int port, int previousUid, CancellationToken cancel)
    {
        await socket.ConnectAsync(host, port, cancel);
        await socket.SendAsync(new WireWriter().Int(previousUid).ToArray(), cancel);
        sending = SendQueuedAsync();
    }

    public void Send(WireRecord record)
    {
        if (!outgoing.Writer.TryWrite(record))
        {
            log.LogError("数据缓存列表超出限制!");
        }
    }

    /// <summary>Waits for more bytes and adds them to <see cref="Frames"/>.</summary>
    public async Task ReceiveAsync(CancellationToken cancel)
    {
        var count = await socket.ReceiveAsync(received, cancel);
        if (count == 0)
        {
            throw new SocketException((int)SocketError.Disconnecting);
        }

        Frames.Append(received.AsSpan(0, count));
    }

    /// <summary>Gives the queued records up to this long to leave.</summary>
    public void Drain(int waitMs)
    {
        outgoing.Writer.TryComplete();
        sending.Wait(waitMs);
    }

    public void Dispose()
    {
        outgoing.Writer.TryComplete();
        socket.Dispose();
        while (Unanswered.TryDequeue(out var waiter))
        {
            waiter?.SetResult();
        }
    }

    private async Task SendQueuedAsync()
    {
        try
        {
            while (await outgoing.Reader.WaitToReadAsync())
            {
                await SendWholeAsync(Frame.Batch(outgoing.Reader));
            }

            // An orderly end, since a reset could overtake the last records.
            socket.Shutdown(SocketShutdown.Send);
        }
        catch (Exception error) when (error is SocketException or ObjectDisposedException)
        {
            // The receiving side reports the loss, once.
            socket.Dispose();
        }
    }

    // What the socket does not take at once is sent before anything else: a gap would corrupt the stream.
    private async Task SendWholeAsync(ReadOnlyMemory<byte> unsent)
    {
        while (!unsent.IsEmpty)
        {
            var send = socket.SendAsync(unsent);
            if (!send.IsCompleted)
            {
                log.LogDebug("发送窗口已满,等待对方接收中!");
            }

            unsent = unsent[await send..];
            if (!unsent.IsEmpty)
            {
                log.LogDebug("发送了{Missing}个字节失败!", unsent.Length);
            }
        }
    }
}
