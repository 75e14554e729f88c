/*
 * Runs one connection from its hello to its end. RunAsync starts the outbox's sending loop, reads
 * the hello, announces the uid and then reads frames, whose records ActAsync handles one after
 * another. Requests and uploads become turns on the shard, while answers go through the outbox and
 * are written by the sending loop alongside the reading. One deadline covers reading and sending,
 * and each whole frame extends it.
 */
using System.Buffers;
using System.Net;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Connections.Features;
using Microsoft.Extensions.Logging;

namespace Qingya.Server;

/// <summary>One peer's connection. Whatever it does wrong ends this connection and nothing else.</summary>
internal sealed class Session(Shard shard, ConnectionContext connection)
{
    private const int MaxHelloSize = 5;
    private const int MaxUploads = 8;

    // Room for a nearly full frame and the largest raw record; a stranger needs no more.
    private const int MaxBodyBeforeLogin = 2 * Frame.BufferSize;

    private readonly Outbox outbox = new(connection);
    private readonly FrameAssembler frames = new();
    private readonly IncomingTransfers uploads = new(CloudSaves.MaxImageSize, MaxUploads);
    /// <summary>
    /// Set by a disconnect record or the end of input. It stops the reading loops but not the
    /// sending, so queued frames can still go out.
    /// </summary>
    private bool leaving;

    /// <summary>Zero until a login succeeds.</summary>
    public int AccountId { get; set; }

    /// <summary>
    /// Can change between two records of one connection, as Shard.Bind sets the account during a
    /// turn and puts the former one back if that turn is refused.
    /// </summary>
    public bool IsLoggedIn => AccountId != 0;

    /// <summary>Where the peer connects from, when that is known.</summary>
    public IPAddress? Address => (connection.RemoteEndPoint as IPEndPoint)?.Address;

    public OutgoingTransfers Downloads { get; } = new();

    public ChatAllowance ChatAllowance { get; } = new();

    private TimeSpan IdleTimeout => shard.Data.Options.IdleTimeout;

    public void Send(byte[] frame, int mayWaitMs) => outbox.Add(frame, mayWaitMs);

    public async Task RunAsync(int uid)
    {
        var stopping = connection.Features.Get<IConnectionLifetimeNotificationFeature>()?.ConnectionClosedRequested;
        // Cancelled by the idle timeout or by the host asking connections to close. Without that
        // feature the default token never cancels, which leaves the timeout alone.
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(stopping ?? default);
        deadline.CancelAfter(IdleTimeout);
        var sending = outbox.SendAllAsync(deadline.Token);
        try
        {
            await ReadHelloAsync(deadline.Token);
            // Uids are counted per shard, so the row is part of the text: uid 7 on row 2 gives
            // "2-7".
            var identity = new WireWriter().Int(uid).String($"{shard.Row}-{uid}");
            Send(WireRecord.Raw(WireCommand.Identify, identity.ToArray()));
            await ReadFramesAsync(deadline);
            // Completing first lets the sending loop drain what is queued and end; awaiting it
            // without this would last until the deadline.
            outbox.Complete();
            await sending;
        }
        catch (Exception error)
        {
            // A timeout counts as the peer's doing, and so does an early end of input, since
            // EndOfStreamException is an IOException. Other exceptions are logged as errors.
            var peersDoing = error is InvalidDataException or OperationCanceledException or IOException;
            shard.Data.Log.Log(peersDoing ? LogLevel.Debug : LogLevel.Error, error, "Dropped connection {Uid}", uid);
            outbox.Complete();
            connection.Abort();
            // The sending loop may fail as well once the connection is aborted. It is awaited so
            // that it has ended before this method returns, and its exception is dropped.
            await sending.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        }
    }

    private void Send(WireRecord record) => outbox.Add(Frame.Of(record));

    // The hello is the uid of the peer's last connection. Anyone could claim it, so it restores nothing.
    private async Task ReadHelloAsync(CancellationToken cancel)
    {
        var input = connection.Transport.Input;
        for (var size = 0; size < MaxHelloSize; size++)
        {
            // Takes one byte per round and leaves the rest in the pipe, because the first frame
            // may arrive together with the hello.
            var bytes = (await input.ReadAsync(cancel)).Buffer;
            var group = bytes.IsEmpty ? throw new EndOfStreamException() : bytes.Slice(0, 1).ToArray()[0];
            input.AdvanceTo(bytes.GetPosition(1));
            // A varint byte below 0x80 is the last one. For 300 the bytes are AC 02: AC continues,
            // 02 ends the hello. A fifth byte that still continues is refused.
            if (group < 0x80)
            {
                return;
            }
        }

        throw new InvalidDataException("The hello is not a varint.");
    }

    private async Task ReadFramesAsync(CancellationTokenSource deadline)
    {
        var input = connection.Transport.Input;
        while (!leaving)
        {
            var read = await input.ReadAsync(deadline.Token);
            foreach (var segment in read.Buffer)
            {
                frames.Append(segment.Span);
            }

            input.AdvanceTo(read.Buffer.End);
            // One read may hold several frames or only part of one, so whole frames are taken
            // until none is left.
            while (!leaving && TakeFrame() is { } records)
            {
                // Only a whole frame buys time, so dripping bytes does not hold a connection open.
                deadline.CancelAfter(IdleTimeout);
                // The flag is checked before each record, so those behind a disconnect in the same
                // frame are skipped.
                foreach (var record in records.TakeWhile(_ => !leaving))
                {
                    await ActAsync(record);
                }
            }

            // Checked last, so frames that arrived together with the end of input are still
            // handled.
            leaving |= read.IsCompleted;
        }
    }

    private List<WireRecord>? TakeFrame()
    {
        // The limit is chosen anew for each frame, so a login in one frame already allows a larger
        // next one.
        var status = frames.Take(IsLoggedIn ? Frame.MaxBodySize : MaxBodyBeforeLogin, out var body);
        if (status is FrameStatus.BadCheck or FrameStatus.BadLength)
        {
            throw new InvalidDataException($"A frame header was refused: {status}.");
        }

        List<WireRecord> records = [];
        WireRecord.ReadAll(body, records);
        // Null means that more bytes are needed. A whole frame without records gives an empty list
        // instead, which still extends the deadline.
        return status == FrameStatus.Complete ? records : null;
    }

    /// <summary>
    /// Records that match no case, including uploads before login, are ignored without an answer.
    /// </summary>
    private Task ActAsync(WireRecord record)
    {
        switch (record.Kind, record.Command)
        {
            case (RecordKind.Call, WireCommand.Request or WireCommand.Call):
                return Request.AnswerAsync(shard, this, record.Body);
            case (RecordKind.Raw, WireCommand.Heartbeat):
                Send(WireRecord.Raw(WireCommand.HeartbeatAnswer));
                break;
            case (RecordKind.Raw, WireCommand.Disconnect):
                leaving = true;
                break;
            case (RecordKind.Raw, WireCommand.CloudUpload) when IsLoggedIn:
                return shard.TryRunAsync(turn => CloudSaves.Store(turn, record.Body.ToArray()), durable: true, caller: this);
            case (RecordKind.Raw, WireCommand.Piece) when IsLoggedIn:
                // Add returns true once a transfer is whole, with the assembled record as its
                // result; until then the result is what to send back to the peer.
                if (uploads.Add(record.Body, out var result))
                {
                    // Only a cloud upload is dispatched again, so an assembled record cannot lead
                    // back into this case.
                    return result.Command == WireCommand.CloudUpload ? ActAsync(result) : Task.CompletedTask;
                }

                Send(result);
                break;
            // Each receipt from the peer releases the next piece of a download; when Continue
            // gives null, nothing is sent.
            case (RecordKind.Raw, WireCommand.PieceReceived) when Downloads.Continue(record.Body) is { } piece:
                Send(piece);
                break;
        }

        return Task.CompletedTask;
    }
}
