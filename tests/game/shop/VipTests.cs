/*
 * Drives the VIP screen and the fund through TestGame, comparing toasts, labels and bag counts
 * with the managers and the rows in Cfg. The first two tests follow a video's reward, once by
 * clicks and once by a direct GetReward call, to the level and the stones. The other two use an
 * online game, because the daily money and the fund's purchase need the server. Amounts are read
 * before an action and compared after it, so the order of reading matters.
 */
namespace Qingya.Tests.Shop;

/// <summary>The VIP token's videos and daily money, and the growth fund.</summary>
public sealed class VipTests
{
    [Fact]
    public void Fifteen_videos_a_day_pay_stones_and_a_new_level_takes_all_experience()
    {
        using var game = TestGame.NewCharacter().Give(BagItemType.免广告券, 99).Open<JiYuanLingUI>();
        var vip = game.Get<VipManager>();
        // Both are read before the first video, because CurRow changes with the level and the
        // reward is that of the old row.
        var (first, stones) = (vip.CurRow, game.Count(BagItemType.灵石));

        // A hundred times the needed experience still gives only level 2 with 0 left: the surplus
        // is neither carried over nor turned into further levels.
        game.Give(BagItemType.Vip经验, 100 * first.WatchNum).Click("观看");
        Assert.Equal((2, 0L), (vip.GetCurLv(), vip.GetCurExp()));
        Assert.Equal(stones + first.RewardLingShi, game.Count(BagItemType.灵石));

        // Starts at 2 because the click above was the first claim; each wait outlasts the
        // cooldown.
        for (var claim = 2; claim <= VipManager.mainReardNum; claim++)
        {
            game.Run(Ads.CD + 0.1).Click("观看");
        }

        Assert.Equal("领取达到上限", game.Run(Ads.CD + 0.1).Click("观看").LastToast);
        Assert.True(game.Sees("15/15次"));
        Assert.True(game.SkipClock(TimeSpan.FromDays(1)).Click("观看").Sees("1/15次"));
    }

    [Fact]
    public void The_last_level_is_never_left_and_still_pays()
    {
        var top = Cfg.Instance.VIP.DataList[^1];
        using var game = TestGame.NewCharacter().Give(BagItemType.Vip经验, top.WatchNum);
        game.Get<VipManager>().m_curVipLv = top.Id;
        var stones = game.Count(BagItemType.灵石);

        game.Get<VipManager>().GetReward(isDouble: true);

        Assert.Equal(stones + top.RewardLingShi, game.Count(BagItemType.灵石));
        Assert.True(game.Restart().Open<JiYuanLingUI>().Sees(top.Name) && game.Sees($"{top.WatchNum}/{top.WatchNum}"));
    }

    [Fact]
    public void The_daily_money_needs_a_connection_and_one_that_came_back_will_do()
    {
        using var game = TestGame.Online().Open<JiYuanLingUI>();
        game.Server.Stop();
        game.Await(() => !game.Get<AccountManager>().isOnline);
        Assert.Equal("请链接服务器~", game.Click("领取").LastToast);

        game.Server.Start();
        game.Await(() => game.Get<AccountManager>().isOnline).Click("领取");

        Assert.Equal(Cfg.Instance.VIP.Get(1).RewardMoney, game.Get<OnlineShopManager>().m_moneyNum);
    }

    [Fact]
    public void Fund_rewards_are_paid_once_for_realms_reached_and_the_paid_ones_only_when_it_is_bought()
    {
        var reached = Cfg.Instance.JiJin.DataList.Take(2).ToList();
        using var game = TestGame.Online().AtLevel(reached[^1].Limit).Click("基金");
        // A set, so an item that several rows pay is counted once in the sums.
        var items = Cfg.Instance.JiJin.DataList.SelectMany(row => new[] { row.FreeItem, row.MoneyItm }).ToHashSet();
        var before = items.Sum(game.Count);

        Assert.Equal("未满足条件", game.Click("领取基金奖励").LastToast);
        Assert.Equal("领取成功", game.Click("领取免费奖励").LastToast);
        Assert.False(game.Sees("可领取"));

        Assert.True(game.PayFor(PaidGoods.Fund).Step().Sees("可领取"));
        Assert.False(game.CanClick("开通"));
        game.Click("领取基金奖励");

        Assert.Equal("未满足条件", game.Click("领取免费奖励").LastToast);
        Assert.Equal("未满足条件", game.Click("领取基金奖励").LastToast);
        // Two free claims and two paid ones were tried, yet each reached row counts once.
        Assert.Equal(reached.Sum(row => row.FreeNum + row.MoneyNum), items.Sum(game.Count) - before);
    }
}
