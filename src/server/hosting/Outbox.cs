using System.Buffers;
using System.Threading.Channels;
using Microsoft.AspNetCore.Connections;

namespace Qingya.Server;

/// <summary>The frames waiting for one peer. Nobody waits for a slow reader: it is dropped when they pile up.</summary>
internal sealed class Outbox(ConnectionContext connection)
{
    private const int MaxWaitingBytes = 2 * Frame.MaxBodySize;

    private readonly Channel<byte[]> frames = Channel.CreateUnbounded<byte[]>(new() { SingleReader = true });
    private long waitingBytes;

    public void Add(byte[] frame)
    {
        if (Interlocked.Add(ref waitingBytes, frame.Length) <= MaxWaitingBytes)
        {
            frames.Writer.TryWrite(frame);
        }
        else if (frames.Writer.TryComplete())
        {
            connection.Abort();
        }
    }

    public void Complete() => frames.Writer.TryComplete();

    /// <summary>Writes frames as they come, until the outbox is completed and empty or the peer is gone.</summary>
    public async Task SendAllAsync(CancellationToken cancel)
    {
        var output = connection.Transport.Output;
        while (await frames.Reader.WaitToReadAsync(cancel))
        {
            var written = 0;
            while (written < Frame.BufferSize && frames.Reader.TryRead(out var frame))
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
}
