using System.Collections.Concurrent;
using System.Runtime;

namespace Qingya.Tool;

/// <summary>How a server on loopback holds up with a crowd of players logged in to one row.</summary>
/// <param name="Dropped">Players whose connection ended or whose request was never answered.</param>
/// <param name="ReplyMs">The time within which 99 % of rankings and chat lines came back.</param>
/// <param name="HeartbeatMs">The same for heartbeats, which do no work: the floor.</param>
internal sealed record ServerLoad(int Players, int Dropped, int Replies, double ReplyMs, double HeartbeatMs) : IMeasured
{
    private const double BudgetMs = 3 * 1000.0 / 30;
    private const long CrowdGarbageBytes = 1L << 30;

    public bool WithinBudget => Dropped == 0 && ReplyMs <= BudgetMs;

    public static async Task<ServerLoad> MeasureAsync(int players, int seconds)
    {
        await using var server = await ServerProcess.StartAsync();
        var crowd = new LoadPlayer[players];
        ConcurrentBag<double> replies = [], heartbeats = [];
        try
        {
            await Parallel.ForAsync(0, players, async (number, _) =>
                crowd[number] = await LoadPlayer.LogInAsync(server.Port + 1, number));

            // The crowd's own pauses for garbage would be counted as the server's.
            GC.TryStartNoGCRegion(CrowdGarbageBytes);
            var stayed = await Task.WhenAll(crowd.Select(player => player.PlayAsync(seconds, replies, heartbeats)));
            var dropped = stayed.Count(stays => !stays);
            return new ServerLoad(players, dropped, replies.Count, Percentile99(replies), Percentile99(heartbeats));
        }
        finally
        {
            if (GCSettings.LatencyMode == GCLatencyMode.NoGCRegion)
            {
                GC.EndNoGCRegion();
            }

            Array.ForEach(crowd, player => player?.Dispose());
        }
    }

    public override string ToString() =>
        $"server with {Players} players: {Dropped} dropped, 99 % of {Replies} replies within {ReplyMs:F1} ms "
        + $"(heartbeat {HeartbeatMs:F1} ms, budget {BudgetMs:F0} ms)";

    private static double Percentile99(ConcurrentBag<double> times) =>
        times.Order().ElementAtOrDefault(times.Count * 99 / 100);
}
