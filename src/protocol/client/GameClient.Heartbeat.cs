/*
 * Keeps an established link alive and replaces it after a loss. RunAsync alternates between
 * StayConnectedAsync, which returns once receiving or beating has failed, and ReconnectAsync,
 * which yields a fresh link or null to end the run. Both work on network tasks and change state
 * through Change, whose exception after a close takes them out of that loop.
 */
using System.Net.Sockets;
using Microsoft.Extensions.Logging;

namespace Qingya.Protocol;

// Noticing a loss, and coming back from it.
public sealed partial class GameClient
{
    /// <summary>Receives and beats until the link is lost, and reports the loss.</summary>
    private async Task StayConnectedAsync(ClientLink current, CancellationToken closed)
    {
        using var ended = CancellationTokenSource.CreateLinkedTokenSource(closed);
        var first = await Task.WhenAny(ReceiveAllAsync(current, ended.Token), BeatAsync(current, ended.Token));
        // Neither loop returns normally, so one has failed by now. If a close caused that, Change
        // throws and no loss is reported.
        Change(() => DropLink(ConnectionState.ConnectLost), closed);
        await ended.CancelAsync();
        Raise(listener => listener.OnConnectLost());
        log.LogWarning("连接中断!{Details}", first.Exception?.InnerException?.Message);
    }

    private async Task ReceiveAllAsync(ClientLink current, CancellationToken ended)
    {
        while (true)
        {
            await ReceiveAsync(current, ended);
        }
    }

    private async Task BeatAsync(ClientLink current, CancellationToken ended)
    {
        while (true)
        {
            await Task.Delay(options.HeartbeatInterval, ended);
            lock (gate)
            {
                // With a limit of 5, five beats go out as Silence climbs from 0 to 5, and the
                // sixth tick throws. Any received bytes set it back to 0.
                if (current != link || current.Silence++ >= options.HeartbeatLimit)
                {
                    throw new SocketException((int)SocketError.Disconnecting);
                }

                SendHeartbeat(current);
            }
        }
    }

    private async Task<ClientLink?> ReconnectAsync(string host, int port, CancellationToken closed)
    {
        for (var attempt = 1; attempt <= options.ReconnectAttempts; attempt++)
        {
            await Task.Delay(options.ReconnectInterval, closed);
            Change(() => State = ConnectionState.TryToConnect, closed);
            RaiseAttempt();
            log.LogInformation("尝试重连:{Attempt}...", attempt);

            var fresh = await HandshakeAsync(host, port, closed);
            var outcome = fresh is null ? ConnectionState.TryToConnectFailed : ConnectionState.Reconnect;
            Change(() => State = outcome, closed);
            if (fresh is not null)
            {
                Raise(listener => listener.OnReconnect());
                log.LogInformation("重连成功...");
                return fresh;
            }
        }

        Change(GiveUp, closed);
        return null;
    }

    /// <summary>
    /// Runs under the gate, which Close may enter again on the same thread. Close then overwrites
    /// ConnectFailed, so the state ends as ConnectClosed.
    /// </summary>
    private void GiveUp()
    {
        State = ConnectionState.ConnectFailed;
        Raise(listener => listener.OnConnectFailed());
        Close();
        log.LogWarning("{Failure}", options.ReconnectAttempts > 0 ? "连接失败!请检查网络是否异常" : "连接失败!请检查网络是否异常(无重连次数)");
    }
}
