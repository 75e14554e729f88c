using System.Buffers;
using System.Collections.Concurrent;
using System.Threading.Channels;
using Microsoft.AspNetCore.Connections;

namespace Qingya.Server;

/// <summary>The frames waiting for one peer. Nobody waits for a slow reader: it is dropped when they pile up.</summary>
internal sealed class Outbox(ConnectionContext connection)
{
    private const int MaxWaitingBytes = 2 * Frame.MaxBodySize;

    private readonly ConcurrentQueue<byte[]> frames = new();
    private readonly Channel<bool> wakeUps = Channel.CreateBounded<bool>(1);
    private long waitingBytes;
    private bool wakeUpScheduled;

    /// <summary>Queues a frame. One that may wait leaves with the next that may not, so the order holds.</summary>
    public void Add(byte[] frame, int mayWaitMs = 0)
    {
        if (Interlocked.Add(ref waitingBytes, frame.Length) > MaxWaitingBytes)
        {
            if (wakeUps.Writer.TryComplete())
            {
                connection.Abort();
            }

            return;
        }

        frames.Enqueue(frame);
        if (mayWaitMs == 0)
        {
            wakeUps.Writer.TryWrite(true);
        }
        else if (!Interlocked.Exchange(ref wakeUpScheduled, true))
        {
            _ = WakeUpAfterAsync(mayWaitMs);
        }
    }

    public void Complete() => wakeUps.Writer.TryComplete();

    /// <summary>Writes frames as they come, until the outbox is completed or the peer is gone.</summary>
    public async Task SendAllAsync(CancellationToken cancel)
    {
        var output = connection.Transport.Output;
        await foreach (var _ in wakeUps.Reader.ReadAllAsync(CancellationToken.None))
        {
            var written = 0;
            while (frames.TryDequeue(out var frame))
            {
                output.Write(frame);
                written += frame.Length;
            }

            if ((await output.FlushAsync(cancel)).IsCompleted)
            {
                return;
            }

            Interlocked.Add(ref waitingBytes, -written);
        }
    }

    private async Task WakeUpAfterAsync(int milliseconds)
    {
        await Task.Delay(milliseconds);
        Interlocked.Exchange(ref wakeUpScheduled, false);
        wakeUps.Writer.TryWrite(true);
    }
}
