/*
 * Plays the endless trial through the game's own buttons, to check how hard it is for a character
 * fresh from the first sitting. A listener records the outcome and length of each fight, and the
 * assertions read that list together with the trial's floor counter. The ten-floor button is then
 * tried from floor zero.
 */
using Qingya.Tests.Battle;
using Qingya.Tool;

namespace Qingya.Tests.Tools;

/// <summary>The endless trial's first floors, against the character that the pacing bot has after its first sitting.</summary>
public sealed class EndlessTrialTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void The_first_floors_fall_after_the_first_sitting_and_the_climb_steepens_until_a_fight_is_lost(int seed)
    {
        using var run = new PacingRun(seed, dataDir: null, TextWriter.Null);
        run.PlayFirstSitting();
        var (game, trial) = (run.Game, run.Game.Get<ZhuanShengMgr>());
        var fights = new List<(bool Won, double Seconds)>();
        var started = Time.Real;
        // Each fight is timed from the end of the one before, and the first from just above, so
        // its time includes the clicks that open the trial.
        game.Get<ClienEventManager>().AddEventListener<bool>(EventID.ChallengeDone, won =>
        {
            fights.Add((won, Time.Real - started));
            started = Time.Real;
        });

        game.Click("地图").Click("历练").Click("无尽").Click("挑战1层");
        game.RunUntil(() => fights.Count > 0 && !fights[^1].Won, withinSeconds: 3600);

        var floors = trial.m_curCeng;
        Assert.True(floors is >= 10 and <= 60, $"Stopped on floor {floors + 1}");
        Assert.True(fights[0].Seconds < 10, $"The first floor took {fights[0].Seconds:F1} s");
        // With 12 floors won, entry 11 is the last victory and entry 12 the defeat.
        Assert.True(fights[floors - 1].Seconds > 2 * fights[0].Seconds, $"{string.Join(", ", fights)}");

        // The ten-floor button leaps straight to floor ten, which such a character still takes.
        (trial.m_curCeng, trial.m_curDian) = (0, 0);
        // Without this the wait below would end at once on the old results.
        fights.Clear();
        game.RunUntil(() => game.Fight().isIdle).Click("地图").Click("历练").Click("无尽").Click("挑战10层");
        game.RunUntil(() => fights.Count > 0, withinSeconds: MapMgr.CHALLENGE_TIME + 1);
        Assert.True(fights[0].Won && trial.m_curCeng == 10, $"{fights[0]}");
    }
}
