/*
 * Covers two daily features: the sign-in cycle of fifteen days and the fortune stick, which stays
 * for ten hours. The tests open a screen, move a clock and read the result from what is shown.
 * SkipClock serves the sign-in, while the stick is tested with time away from the game and with
 * the device's own clock.
 */
namespace Qingya.Tests.Shop;

/// <summary>The sign-in and the fortune sticks, which both go by a clock.</summary>
public sealed class DailyRewardTests : IDisposable
{
    private readonly TestGame game = TestGame.NewCharacter();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(1, 2)]
    [InlineData(14, 15)]
    [InlineData(15, 1)]
    public void Missed_days_keep_the_cycle_and_a_finished_cycle_starts_over(int signed, int next)
    {
        game.Get<DailyManager>().signDays = signed;
        game.Click("签到").SkipClock(TimeSpan.FromDays(4));
        // The marks stand at next - 1 before signing: 14 signed days leave 14, while a full 15 go
        // back to 0.
        Assert.Equal(next - 1, MarkedDays());
        var reward = Cfg.Instance.QianDao.Get(next);
        var held = game.Count(reward.奖励ID);

        game.Click("btnSign");

        Assert.Equal((next, held + reward.奖励数量), (MarkedDays(), game.Count(reward.奖励ID)));
    }

    [Fact]
    public void A_stick_lasts_ten_hours_of_the_devices_clock_and_outlasts_its_cool_down()
    {
        var last = Cfg.Instance.ChouQian.DataList[^1];
        game.Random.Pinned = 1;
        game.Open<ChouqianUI>().Click("视频求签").WatchVideo().Step();
        Assert.True(game.Sees(last.Name) && game.Sees(last.Desc) && game.Sees("CD:29S") && game.Sees("09:59:59"));
        Assert.False(game.CanClick("求签"));

        game.Random.Pinned = null;
        game.Restart(away: TimeSpan.FromHours(9)).Open<ChouqianUI>();
        // Nine of the ten hours passed while the game was closed. The text stops after the first
        // digit of the seconds, so anything from 00:59:50 to 00:59:59 matches.
        Assert.True(game.Sees(last.Name) && game.Sees("00:59:5") && !game.Sees("CD:"));

        game.Device.Clock.Advance(TimeSpan.FromHours(1));
        Assert.False(game.Step(2).Sees(last.Name));
    }

    private int MarkedDays() =>
        game.Screen<QianDaoUI>().Descendants<Picture>().Count(mark => mark is { Name: "signFlag", Active: true });
}
