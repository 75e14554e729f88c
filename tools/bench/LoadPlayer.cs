using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Qingya.Protocol;

namespace Qingya.Tool;

/// <summary>One of the crowd: it sends what a game sends, as often, and times the answers.</summary>
internal sealed class LoadPlayer(int number) : IDisposable
{
    private const int SummaryEverySeconds = 60;

    // A game keeps its rankings this long, and this many players still chat several lines a second.
    private const int RankingEverySeconds = 600;
    private const int ChatEverySeconds = 600;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(6);

    private readonly Socket socket = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp)
    {
        NoDelay = true,
    };

    private readonly Random random = new(number);
    private TaskCompletionSource answered = new();

    public static async Task<LoadPlayer> LogInAsync(int port, int number)
    {
        var player = new LoadPlayer(number);
        await player.socket.ConnectAsync(IPAddress.Loopback, port);
        await player.socket.SendAsync(new byte[] { 0 });
        _ = player.ReceiveAsync();
        await player.TimeAsync([Request("Login", $"load-{number}", "000"), .. player.Summary()]);
        return player;
    }

    /// <summary>Returns whether the server kept answering to the end.</summary>
    public async Task<bool> PlayAsync(int seconds, ConcurrentBag<double> replies, ConcurrentBag<double> heartbeats)
    {
        try
        {
            await Task.Delay(random.Next(1000));
            using var beat = new PeriodicTimer(TimeSpan.FromSeconds(1));
            for (var second = 0; second < seconds && await beat.WaitForNextTickAsync(); second++)
            {
                heartbeats.Add(await TimeAsync([]));
                if (random.Next(SummaryEverySeconds) == 0)
                {
                    await TimeAsync(Summary());
                }

                if (random.Next(RankingEverySeconds) == 0)
                {
                    replies.Add(await TimeAsync([Request("GetRankData")]));
                }

                if (random.Next(ChatEverySeconds) == 0)
                {
                    replies.Add(await TimeAsync([Request("ReceiveChat", "道友们好", 1)]));
                }
            }

            return true;
        }
        catch (Exception error) when (error is SocketException or TimeoutException)
        {
            return false;
        }
    }

    public void Dispose() => socket.Dispose();

    private static WireRecord Request(string method, params object[] arguments) =>
        WireRecord.Call(WireCommand.Request, RemoteCall.To(method, arguments));

    private WireRecord[] Summary()
    {
        int Figure() => random.Next(1, 1000);
        return
        [
            Request("UpdateUserInfo", $"客{number}", Figure(), 0, 60, 1, Figure(), Figure(), Figure(), Figure(), 0, 0),
            Request("ReceiveOnlineData", Enumerable.Range(0, 25).ToDictionary(n => $"统计{n}", _ => Figure())),
        ];
    }

    // The server answers in order, so the answer to a heartbeat sent last follows every reply.
    private async Task<double> TimeAsync(WireRecord[] requests)
    {
        answered = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var started = Stopwatch.GetTimestamp();
        await socket.SendAsync(Frame.Of([.. requests, WireRecord.Raw(WireCommand.Heartbeat)]));
        await answered.Task.WaitAsync(Patience);
        return Stopwatch.GetElapsedTime(started).TotalMilliseconds;
    }

    private async Task ReceiveAsync()
    {
        var frames = new FrameAssembler();
        var buffer = new byte[4096];
        List<WireRecord> records = [];
        while (await socket.ReceiveAsync(buffer.AsMemory()) is > 0 and var count)
        {
            frames.Append(buffer.AsSpan(0, count));
            while (frames.Take(Frame.MaxBodySize, out var body) == FrameStatus.Complete)
            {
                WireRecord.ReadAll(body, records);
            }

            if (records.Exists(record => record.Command == WireCommand.HeartbeatAnswer))
            {
                answered.TrySetResult();
            }

            records.Clear();
        }
    }
}
