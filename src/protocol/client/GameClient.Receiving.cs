/*
 * Turns received bytes into records and decides where each one goes. ReceiveAsync serves both the
 * handshake and the connected loop: it waits for bytes, then takes the gate, has TakeRecords cut
 * them into records and passes each to Act. Connection upkeep is answered right there on the
 * network thread. Remote calls go to the invocations queue and nearly all else to jobs, and Pump
 * runs both on the main thread, jobs first.
 */
using Microsoft.Extensions.Logging;

namespace Qingya.Protocol;

// From received bytes to work for the main thread.
public sealed partial class GameClient
{
    private async Task ReceiveAsync(ClientLink current, CancellationToken cancel)
    {
        // The wait stays outside the gate, or the main thread could not send or close until bytes
        // came.
        await current.ReceiveAsync(cancel);
        lock (gate)
        {
            // The link may have been dropped during the wait, and its late bytes must not change
            // the state of its successor.
            ObjectDisposedException.ThrowIf(current != link, current);
            current.Silence = 0;
            foreach (var record in TakeRecords(current.Frames))
            {
                // Caught record by record, so that one failure does not cost the records behind
                // it.
                try
                {
                    Act(current, record);
                }
                catch (InvalidDataException error) when (record.Kind == RecordKind.Call)
                {
                    log.LogError("反序列化:{Details}", error.Message);
                }
                catch (Exception error)
                {
                    log.LogError("网络异常:{Details}", error.Message);
                }
            }
        }
    }

    /// <summary>
    /// Takes frames until one is incomplete or bad. Records from the frames before it are still
    /// returned, and an incomplete frame waits in the assembler for more bytes.
    /// </summary>
    private List<WireRecord> TakeRecords(FrameAssembler frames)
    {
        List<WireRecord> records = [];
        FrameStatus status;
        while ((status = frames.Take(PackageSize, out var body)) == FrameStatus.Complete)
        {
            if (!WireRecord.ReadAll(body, records))
            {
                log.LogError("[{Uid}][可忽略]协议出错!", Uid);
            }
        }

        if (status == FrameStatus.BadCheck)
        {
            log.LogError("[{Uid}]CRC校验失败!", Uid);
        }
        else if (status == FrameStatus.BadLength)
        {
            log.LogError("[{Uid}]数据被拦截修改或数据量太大: size:{Size}，如果想传输大数据，请设置PackageSize属性", Uid, frames.StatedLength);
        }

        return records;
    }

    private void Act(ClientLink current, WireRecord record)
    {
        if (record.Kind == RecordKind.Raw)
        {
            ActOnRaw(current, record);
            return;
        }

        // A body that does not decode to a call is dropped here.
        if (RemoteCall.Decode(record.Body, WireTypes.All) is not { } call)
        {
            return;
        }

        switch (record.Command)
        {
            case WireCommand.Call or WireCommand.SafeCall or WireCommand.LocalCall or WireCommand.SceneCall:
            case WireCommand.Immediate:
                Dispatch(call);
                break;
            case WireCommand.ColumnSync:
                // Pump empties jobs before invocations, so a column sync can run ahead of a call
                // that arrived before it.
                jobs.Enqueue(() => Hostdb.HostdbDBEvent.OnSyncProperty?.Invoke(call));
                break;
            default:
                PassOn(record);
                break;
        }
    }

    private void ActOnRaw(ClientLink current, WireRecord record)
    {
        var reader = new WireReader(record.Body);
        switch (record.Command)
        {
            case WireCommand.Heartbeat:
                // Sent straight to the link, because WhileConnected would drop the answer during
                // the handshake.
                current.Send(WireRecord.Raw(WireCommand.HeartbeatAnswer));
                break;
            case WireCommand.HeartbeatAnswer:
                // Answers come in sending order, so the oldest entry is the one answered. It is
                // null for a plain beat. Completing an AfterReplies waiter queues its action right
                // here, behind the handlers already dispatched.
                current.Unanswered.TryDequeue(out var waiter);
                waiter?.SetResult();
                break;
            case WireCommand.Immediate:
                // Raised at once on the network thread with the gate held, unlike PassOn, which
                // waits for Pump.
                RawReceived?.Invoke(record.Command, record.Body.ToArray());
                break;
            case WireCommand.Identify:
                // A serializer name and a version may follow; this game knows one encoding only.
                (Uid, Identify) = (reader.Int(), reader.String());
                previousUid = Uid;
                break;
            case WireCommand.MarkConnected:
                connected = true;
                break;
            case WireCommand.Ping:
                current.Send(WireRecord.Raw(WireCommand.PingAnswer, record.Body));
                break;
            // Listed so that it does not fall through to PassOn and reach the game.
            case WireCommand.PingAnswer:
                break;
            case WireCommand.Piece:
                // When Add answers true, the result is for the game; otherwise it is a record to
                // send back to the server.
                Action<WireRecord> next = current.Downloads.Add(record.Body, out var result) ? PassOn : current.Send;
                next(result);
                break;
            case WireCommand.PieceReceived:
                // An upload advances by one piece per acknowledgement; null means there is nothing
                // more to send for it.
                if (current.Uploads.Continue(record.Body) is { } piece)
                {
                    current.Send(piece);
                }

                break;
            case WireCommand.Queuing:
                // Read now, total before position, since the listeners are called only in a later
                // Pump.
                var (total, position) = (reader.Int(), reader.Int());
                Raise(listener => listener.OnWhenQueuing(total, position));
                break;
            case WireCommand.QueueCancelled:
                Raise(listener => listener.OnQueueCancellation());
                break;
            case WireCommand.ServerFull:
                Raise(listener => listener.OnServerFull());
                break;
            default:
                PassOn(record);
                break;
        }
    }

    private void Dispatch(RemoteCall call)
    {
        var found = handlers.Find(call.Hash);
        if (found.Length == 0)
        {
            log.LogWarning(
                "[protocol:{Hash}]的远程方法未被收集!请定义[Rpc(hash = {Code})] void xx方法和参数, 并使用client.AddRpc方法收集rpc方法!",
                call.Hash,
                call.Hash);
        }

        // Each handler registered for the hash gets its own queue entry, and all of them share one
        // set of arguments. With none found, the call ends at the warning.
        foreach (var handler in found)
        {
            invocations.Enqueue(() => handler.Invoke(call.Arguments, log));
        }
    }

    private void PassOn(WireRecord record) =>
        jobs.Enqueue(() => RawReceived?.Invoke(record.Command, record.Body.ToArray()));
}
