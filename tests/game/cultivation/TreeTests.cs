/*
 * Checks the enlightenment tree: ripening and picking of fruit, feeding with liquids, and videos
 * that shorten the wait. WuDaoShuManager holds the countdown, level and experience; the tests set
 * or advance these, act through WuDaoShuUI or the manager, and compare with the WuDaoShu table.
 */
namespace Qingya.Tests.Cultivation;

/// <summary>The enlightenment tree's fruit, feeding and videos.</summary>
public sealed class TreeTests
{
    /// <summary>
    /// Seconds from one batch to the next, twelve hours.
    /// </summary>
    private const float Period = 43_200;

    [Fact]
    public void A_batch_is_drawn_by_weight_and_can_be_picked_only_once()
    {
        using var game = TestGame.NewCharacter().Open<WuDaoShuUI>();
        var tree = game.Get<WuDaoShuManager>();
        var row = tree.GetDataCfg(0);
        // The highest draw picks the last item in the row's list, hence the ^1 below.
        game.Random.Pinned = 1;

        // 800 minutes are 48,000 seconds, more than one period. After picking, the countdown
        // starts again in full, so the surplus is not credited.
        tree.AddOfflineMinute(800);
        game.Step(2).Click("采摘");
        Assert.Equal(row.CreateNum, game.Count(row.CreateItem[^1]));
        Assert.Equal(Period, tree.m_time, tolerance: 0.1);

        // Neither a second press nor one in the frame before the next batch may grant the old batch again.
        WuDaoShuUI.GetReward();
        tree.m_time = 0;
        WuDaoShuUI.GetReward();
        Assert.Equal((row.CreateNum, 0), (game.Count(row.CreateItem[^1]), tree.m_time));
    }

    [Fact]
    public void A_feeding_gains_one_level_at_most_and_none_past_the_last_row()
    {
        using var game = TestGame.NewCharacter().Give(WuDaoShuManager.itemS[3], 2).Open<WuDaoShuUI>().Click("浇灌");
        var (tree, rows) = (game.Get<WuDaoShuManager>(), Cfg.Instance.WuDaoShu.DataList);
        void Feed(int idx) => game.Click("使用", beside: Cfg.Instance.Bag.Get(WuDaoShuManager.itemS[idx]).Name);

        // None of this liquid is held, so nothing may be gained.
        Feed(0);
        Assert.Equal(0, tree.m_exp);

        // The liquid is worth 400, which completes two levels' need. One level is taken and the
        // bar stays full until the next call, even one that adds 0.
        tree.m_exp = rows[0].Exp + rows[1].Exp - 400;
        Feed(3);
        Assert.Equal((1, rows[1].Exp), (tree.m_curShuLv, tree.m_exp));
        tree.AddExp(0);
        Assert.Equal((2, 0), (tree.m_curShuLv, tree.m_exp));

        // The last level takes no more liquid, so none is spent for nothing.
        (tree.m_curShuLv, tree.m_exp) = (rows.Count - 1, rows[^1].Exp);
        tree.AddExp(1);
        tree.Feed(3);
        // Of the two liquids given, only the earlier feeding used one.
        Assert.Equal((rows.Count - 1, 1), (tree.m_curShuLv, game.Count(WuDaoShuManager.itemS[3])));
        Assert.False(game.Press(Key.Escape).Click("浇灌").CanClick("使用"));
    }

    [Fact]
    public void Three_watched_videos_a_day_each_cut_the_time_left()
    {
        using var game = TestGame.NewCharacter().Open<WuDaoShuUI>().Click("看视频催熟").CloseVideo();
        // A video closed early cuts nothing.
        Assert.Equal(Period, game.Get<WuDaoShuManager>().m_time, tolerance: 1);

        for (var video = 0; video < 3; video++)
        {
            // The run waits out the cooldown between videos.
            game.Click("看视频催熟").WatchVideo().Run(Ads.CD);
        }

        // Each video leaves 85% of the remaining time, about 26,530 seconds after three. The
        // tolerance absorbs the time that passes during the runs.
        Assert.Equal(Period * 0.85 * 0.85 * 0.85, game.Get<WuDaoShuManager>().m_time, tolerance: 25);
        Assert.False(game.CanClick("看视频催熟"));
        Assert.True(game.SkipClock(TimeSpan.FromDays(1)).Step().CanClick("看视频催熟"));
    }
}
