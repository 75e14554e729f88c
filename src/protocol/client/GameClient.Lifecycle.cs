/*
 * Opens and closes the connection and runs the background task that carries it from handshake to
 * close. ConnectAsync starts RunAsync, which resolves the host, shakes hands, queues FinishConnect
 * for the main thread and then alternates between staying connected and reconnecting. The gate
 * guards link, state and Uid, and the token made by each connect tells its tasks that they have
 * been closed. Network tasks therefore change state through Change, which checks that token first.
 */
using System.Net;
using System.Net.Sockets;
using Microsoft.Extensions.Logging;

namespace Qingya.Protocol;

// Connecting and closing.
public sealed partial class GameClient
{
    private const int CloseWaitMs = 100;

    // Lives from a connect to its close; the network tasks of an earlier connect find theirs cancelled.
    private CancellationTokenSource? open;
    /// <summary>
    /// The last Uid that the server gave, sent as the first bytes of a new link. It outlives a
    /// loss, where DropLink clears Uid, but not a Close.
    /// </summary>
    private int previousUid;

    /// <summary>Connects. The task ends inside a later Pump, with whether the handshake succeeded.</summary>
    public Task<bool> ConnectAsync(string host, int port)
    {
        // An attempt still in progress is left alone and the new call answers false at once; any
        // other open connection is closed and replaced.
        var running = State == ConnectionState.Connection;
        if (running || open is not null)
        {
            log.LogInformation("连接服务器中,请稍等...");
            if (running)
            {
                return Task.FromResult(false);
            }

            Close();
        }

        var result = new TaskCompletionSource<bool>();
        lock (gate)
        {
            open = new CancellationTokenSource();
            State = ConnectionState.Connection;
            // The task keeps its own token, because the field may hold a later connect's source by
            // the time it is read again.
            var closed = open.Token;
            _ = Task.Run(() => RunAsync(host, port, result, closed));
        }

        return result.Task;
    }

    /// <summary>Ends the connection, giving what is still queued up to <paramref name="waitMs"/> to leave.</summary>
    public void Close(int waitMs = CloseWaitMs)
    {
        lock (gate)
        {
            if (connected && State == ConnectionState.Connected)
            {
                link?.Send(WireRecord.Raw(WireCommand.Disconnect));
            }

            // Blocks the caller for up to waitMs with the gate held. The sending task never takes
            // the gate, so the queue can still empty meanwhile.
            link?.Drain(waitMs);
            DropLink(ConnectionState.ConnectClosed);
            previousUid = 0;
            Raise(listener => listener.OnCloseConnect());
            if (open is not null)
            {
                // The token counts as cancelled as soon as this returns, while its callbacks run
                // elsewhere and not under the gate.
                _ = open.CancelAsync();
                open = null;
                log.LogInformation("客户端关闭成功!");
            }
        }
    }

    public void Dispose() => Close();

    private static bool IsNetworkFailure(Exception error) =>
        error is SocketException or ObjectDisposedException or OperationCanceledException or ArgumentException;

    private async Task RunAsync(string host, int port, TaskCompletionSource<bool> result, CancellationToken closed)
    {
        // Resolved once, so every reconnection goes to the same address.
        host = await PickAddressAsync(host, closed);
        var current = await HandshakeAsync(host, port, closed);
        var succeeded = current is not null;
        jobs.Enqueue(() => FinishConnect(succeeded, result, closed));
        try
        {
            // A failed first handshake skips this loop: only a connection that once succeeded is
            // retried.
            while (current is not null)
            {
                await StayConnectedAsync(current, closed);
                current = await ReconnectAsync(host, port, closed);
            }
        }
        catch (OperationCanceledException)
        {
            // Closed; nothing is left to tidy.
        }
    }

    /// <summary>
    /// Runs in Pump. After a close it only completes the task with false, and no listener hears of
    /// a result.
    /// </summary>
    private void FinishConnect(bool succeeded, TaskCompletionSource<bool> result, CancellationToken closed)
    {
        if (closed.IsCancellationRequested)
        {
            result.SetResult(false);
            return;
        }

        lock (gate)
        {
            // A loss may have been quicker than this frame.
            if (State == ConnectionState.Connection)
            {
                State = succeeded ? ConnectionState.Connected : ConnectionState.ConnectFailed;
            }
        }

        // Whoever awaits the result may add listeners, which must not hear of the connect that made them.
        IConnectionListener[] earlier = [.. listeners];
        // Dropped by WhileConnected if the connect failed. On success it is queued ahead of
        // whatever the awaiting code or the listeners send.
        SendRaw(WireCommand.Joined, [0]);
        result.SetResult(succeeded);
        Array.ForEach(earlier, succeeded ? listener => listener.OnConnected() : listener => listener.OnConnectFailed());
        log.LogInformation("{Outcome}", succeeded ? "成功连接服务器..." : "服务器尚未开启或连接IP端口错误!");
    }

    private async Task<string> PickAddressAsync(string host, CancellationToken closed)
    {
        try
        {
            // The socket is IPv4, so any other address could only fail.
            var found = await Dns.GetHostAddressesAsync(host, AddressFamily.InterNetwork, closed);
            var chosen = found.Length > 1 ? found[options.PickAddress(found.Length)] : found.FirstOrDefault();
            return chosen?.ToString() ?? host;
        }
        catch (Exception error) when (IsNetworkFailure(error))
        {
            return host;
        }
    }

    /// <summary>
    /// Returns a link that the server has given a Uid, or null after any network failure, timeout
    /// or close. One deadline covers both connecting and waiting for the Uid.
    /// </summary>
    private async Task<ClientLink?> HandshakeAsync(string host, int port, CancellationToken closed)
    {
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(closed);
        deadline.CancelAfter(options.HandshakeWait);
        var fresh = new ClientLink(log);
        try
        {
            // The link must be current before anything is received, since ReceiveAsync rejects any
            // other.
            Change(() => link = fresh, closed);
            await fresh.OpenAsync(host, port, previousUid, deadline.Token);
            // DropLink left Uid at 0, and the Identify record that ReceiveAsync handles sets it.
            while (Uid == 0)
            {
                await ReceiveAsync(fresh, deadline.Token);
            }

            Change(() => connected = true, closed);
            return fresh;
        }
        catch (Exception error) when (IsNetworkFailure(error))
        {
            // The close is tested first, because it cancels the linked deadline as well.
            var reason = closed.IsCancellationRequested ? "客户端调用Close!"
                : deadline.IsCancellationRequested ? "连接握手失败!" : error.Message;
            log.LogWarning("连接错误:{Reason}", reason);
            lock (gate)
            {
                fresh.Dispose();
                // After a close the field may be null or hold a newer connect's link, which must
                // stay. Passing State keeps it unchanged, so the caller decides the outcome.
                if (link == fresh)
                {
                    DropLink(State);
                }
            }

            return null;
        }
    }

    /// <summary>Changes the state from a network task, unless a close came first.</summary>
    private void Change(Action change, CancellationToken closed)
    {
        // Test and change share the gate with Close, so no close can slip in between them.
        lock (gate)
        {
            closed.ThrowIfCancellationRequested();
            change();
        }
    }

    /// <summary>
    /// Call it with the gate held. Disposing the link also completes the waiters of unanswered
    /// heartbeats, so nobody waits on a dead connection.
    /// </summary>
    private void DropLink(ConnectionState next)
    {
        link?.Dispose();
        (link, connected, Uid, State) = (null, false, 0, next);
    }
}
