using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Hostdb;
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

    private static readonly Func<WireRecord, bool> MyData = Calls("ReceiveMyData");
    private static readonly Func<WireRecord, bool> Rankings = Calls("ReceiveRankData");
    private static readonly Func<WireRecord, bool> ChatLine = Calls("ReceiveOneChat");

    private readonly Socket socket = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp)
    {
        NoDelay = true,
    };

    private readonly Random random = new(number);
    private TaskCompletionSource answered = new();

    // What the request being timed must bring back before the heartbeat's answer: the server drops a request it
    // refuses (from a player not logged in, or with arguments of other types) without a word.
    private Func<WireRecord, bool>? awaited;
    private volatile bool heard;

    /// <summary>Whether the server let the player in: only then are the player's requests worth timing.</summary>
    public bool LoggedIn { get; private set; }

    private string Name => $"客{number}";

    public static async Task<LoadPlayer> LogInAsync(int port, int number, string password = "000")
    {
        var player = new LoadPlayer(number);
        await player.socket.ConnectAsync(IPAddress.Loopback, port);
        await player.socket.SendAsync(new byte[] { 0 });
        _ = player.ReceiveAsync();
        var login = await player.TimeAsync([Request("Login", $"load-{number}", password), .. player.Summary()], MyData);
        player.LoggedIn = login.Answered;
        return player;
    }

    /// <summary>Returns whether the server kept answering to the end, each request with its own answer.</summary>
    public async Task<bool> PlayAsync(int seconds, ConcurrentBag<double> replies, ConcurrentBag<double> heartbeats)
    {
        try
        {
            var answeredAll = LoggedIn;
            await Task.Delay(random.Next(1000));
            using var beat = new PeriodicTimer(TimeSpan.FromSeconds(1));
            for (var second = 0; second < seconds && await beat.WaitForNextTickAsync(); second++)
            {
                heartbeats.Add((await TimeAsync([])).Ms);
                if (random.Next(SummaryEverySeconds) == 0)
                {
                    await TimeAsync(Summary());
                }

                if (random.Next(RankingEverySeconds) == 0)
                {
                    var (ms, answered) = await AskRankingsAsync();
                    replies.Add(ms);
                    answeredAll &= answered;
                }

                if (random.Next(ChatEverySeconds) == 0)
                {
                    var (ms, answered) = await ChatAsync();
                    replies.Add(ms);
                    answeredAll &= answered;
                }
            }

            return answeredAll;
        }
        catch (Exception error) when (error is SocketException or TimeoutException)
        {
            return false;
        }
    }

    /// <summary>Asks for the rankings, which come back before the heartbeat's answer.</summary>
    public Task<(double Ms, bool Answered)> AskRankingsAsync() => TimeAsync([Request("GetRankData")], Rankings);

    /// <summary>Says a line in the chat, which comes back to everyone, the speaker first.</summary>
    public Task<(double Ms, bool Answered)> ChatAsync() =>
        TimeAsync([Request("ReceiveChat", "道友们好", 1)], record => ChatLine(record)
            && RemoteCall.Decode(record.Body, WireTypes.All)?.Arguments is [AccountData { Name: var name }, ..]
            && name == Name);

    public void Dispose() => socket.Dispose();

    private static Func<WireRecord, bool> Calls(string handler)
    {
        var hash = RemoteCall.HashOf(handler);
        return record => record.Kind == RecordKind.Call && (uint)new WireReader(record.Body).Int() == hash;
    }

    private static WireRecord Request(string method, params object[] arguments) =>
        WireRecord.Call(WireCommand.Request, RemoteCall.To(method, arguments));

    private WireRecord[] Summary()
    {
        int Figure() => random.Next(1, 1000);
        return
        [
            Request("UpdateUserInfo", Name, Figure(), 0, 60, 1, Figure(), Figure(), Figure(), Figure(), 0, 0),
            Request("ReceiveOnlineData", Enumerable.Range(0, 25).ToDictionary(n => $"统计{n}", _ => Figure())),
        ];
    }

    // The server answers in order, so the answer to a heartbeat sent last follows every reply.
    private async Task<(double Ms, bool Answered)> TimeAsync(WireRecord[] requests,
        Func<WireRecord, bool>? expected = null)
    {
        answered = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        (awaited, heard) = (expected, false);
        var started = Stopwatch.GetTimestamp();
        await socket.SendAsync(Frame.Of([.. requests, WireRecord.Raw(WireCommand.Heartbeat)]));
        await answered.Task.WaitAsync(Patience);
        return (Stopwatch.GetElapsedTime(started).TotalMilliseconds, expected is null || heard);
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

            foreach (var record in records)
            {
                if (record.Command == WireCommand.HeartbeatAnswer)
                {
                    answered.TrySetResult();
                }
                else if (!heard && awaited?.Invoke(record) == true)
                {
                    heard = true;
                }
            }

            records.Clear();
        }
    }
}
