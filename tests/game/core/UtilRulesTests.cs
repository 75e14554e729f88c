/*
 * Checks weighted draws, forging odds and waits with a time limit. Randomness and time both come
 * from the test game: draws are scripted and frames are stepped by hand, so the results are exact
 * counts and not estimates.
 */
namespace Qingya.Tests.Core;

/// <summary>The shared helpers that draw or wait.</summary>
public sealed class UtilRulesTests : IDisposable
{
    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(new[] { 60, 30, 10 }, new[] { 59, 29, 12 })]
    [InlineData(new[] { 100, 0 }, new[] { 99, 1 })]
    [InlineData(new[] { 1, 1 }, new[] { 0, 2 })]
    [InlineData(new[] { 0, 0, 5 }, new[] { 0, 0, 5 })]
    [InlineData(new[] { 4 }, new[] { 4 })]
    public void Draws_on_a_boundary_go_to_the_last_candidate(int[] weights, int[] wins)
    {
        var counted = new int[weights.Length];
        // Feeds each possible draw once. For 60, 30, 10 the draws 1 to 59 pick the first and 61 to
        // 89 the second; 0, 60 and 90 lie on boundaries and join 91 to 99, giving the last one 12.
        foreach (var draw in Enumerable.Range(0, weights.Sum()))
        {
            game.Random.Script(draw);
            counted[Util.GetRateItemByRate(weights, weights)]++;
        }

        Assert.Equal(wins, counted);
    }

    [Fact]
    public void A_pick_without_weights_or_candidates_does_not_fail() =>
        Assert.Equal(
            (1, -1, 0),
            (Util.GetRateItemByRate([7, 8], [0, 0]), Util.GetRateItemByRate([], []), Util.Random<int>([])));

    [Fact]
    public void Forging_odds_come_from_the_row_of_the_forge_level()
    {
        var rows = Cfg.Instance.NewEquipRate.DataList;
        // Set to the last level, so that -1, which stands for the current forge level, gives
        // another row than level 1. Quality 10 lies past LevelJ and has no odds.
        NewEquipManager.Instance.m_createEquipLv = rows.Count;

        Assert.Equal(
            (rows[0].LevelA, rows[^1].LevelJ, 0f),
            (Util.GetEquipRate(0, 1), Util.GetEquipRate(9, -1), Util.GetEquipRate(10, 1)));
    }

    [Fact]
    public void A_wait_times_out_unless_its_task_succeeds_in_time()
    {
        var quick = Util.SetTimeOut(game.Runtime.Delay(TimeSpan.FromMilliseconds(50)), 1000);
        var failed = Util.SetTimeOut(Task.FromException(new IOException("lost")), 1000);
        var endless = Util.SetTimeOut(new TaskCompletionSource().Task, 1000);

        // After 0.9 seconds the endless wait is still open, and after 1.1 it has timed out. True
        // means timed out or failed, and a failure is also logged.
        game.Runtime.Frame(0.5);
        game.Runtime.Frame(0.4);
        Assert.Null(Outcome(endless));
        game.Runtime.Frame(0.2);
        game.Runtime.Frame();

        Assert.Equal((false, true, true), (Outcome(quick), Outcome(failed), Outcome(endless)));
        Assert.Contains(game.Log.Lines, line => line.StartsWith("exception:lost"));
    }

    /// <summary>
    /// Checks completion first, because Result would block on a pending task.
    /// </summary>
    private static bool? Outcome(Task<bool> wait) => wait.IsCompleted ? wait.Result : null;
}
