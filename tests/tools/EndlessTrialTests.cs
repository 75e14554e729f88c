using Qingya.Tests.Battle;
using Qingya.Tool;

namespace Qingya.Tests.Tools;

/// <summary>The endless trial's first floors, against characters that the pacing bot has played for a while.</summary>
public sealed class EndlessTrialTests
{
    private const int FirstSitting = 30;

    // Five minutes of the bot make a character as weak as a slow first sitting's (about 5,000 power); thirty, the bot's
    // own first sitting (about 10,000).
    [Theory]
    [InlineData(1, 5, 5)]
    [InlineData(3, 5, 5)]
    [InlineData(1, FirstSitting, 20)]
    [InlineData(3, FirstSitting, 20)]
    public void The_first_floors_fall_after_the_first_sitting_and_the_climb_steepens_until_a_fight_is_lost(
        int seed, int minutes, int leastFloors)
    {
        using var game = Played(seed, minutes);
        var fights = Fights(game);

        Trial(game).Click("挑战1层");
        game.RunUntil(() => fights.Count > 0 && !fights[^1].Won, withinSeconds: 3600);

        var floors = game.Get<ZhuanShengMgr>().m_curCeng;
        Assert.True(floors >= leastFloors && floors <= 4 * leastFloors, $"Stopped on floor {floors + 1}");
        Assert.True(fights[0].Seconds < 10, $"The first floor took {fights[0].Seconds:F1} s");
        Assert.True(fights[floors - 1].Seconds > 1.5 * fights[0].Seconds, $"{string.Join(", ", fights)}");
    }

    [Fact]
    public void The_ten_floor_button_leaps_straight_to_a_floor_that_the_first_sitting_still_takes()
    {
        using var game = Played(seed: 1, FirstSitting);
        var fights = Fights(game);

        Trial(game).Click("挑战10层");
        game.RunUntil(() => fights.Count > 0, withinSeconds: MapMgr.CHALLENGE_TIME + 1);

        Assert.True(fights[0].Won && game.Get<ZhuanShengMgr>().m_curCeng == 10, $"{fights[0]}");
    }

    private static TestGame Played(int seed, int minutes)
    {
        var device = new TestDevice { Files = new MemoryFiles(), Random = new ScriptedRandom(seed) };
        var game = TestGame.NewCharacter(device);
        new PacingBot(game, new PacingJournal()).Play(TimeSpan.FromMinutes(minutes));
        return game.RunUntil(() => game.Fight().isIdle);
    }

    private static TestGame Trial(TestGame game) => game.Click("地图").Click("历练").Click("无尽");

    /// <summary>Every challenge ended from now on: whether it was won, and how long it took.</summary>
    private static List<(bool Won, double Seconds)> Fights(TestGame game)
    {
        var fights = new List<(bool Won, double Seconds)>();
        var started = Time.Real;
        game.Get<ClienEventManager>().AddEventListener<bool>(EventID.ChallengeDone, won =>
        {
            fights.Add((won, Time.Real - started));
            started = Time.Real;
        });
        return fights;
    }
}
