/*
 * Covers the mall's tabs, counts, packs and donation link, the activity screens, and the rewards
 * and points that spending brings. Rows are picked from the config tables by their properties, so
 * prices and limits are computed from the row instead of being written out. Enter walks to the
 * mall by way of the map; other tests open a screen directly or call its methods for values the
 * buttons cannot reach.
 */
namespace Qingya.Tests.Shop;

/// <summary>The mall's tabs, counts and packs, the activities, and what spending earns.</summary>
public sealed class MallTests
{
    private static IReadOnlyList<cfg.item.OnlineShopCfg> Rows => Cfg.Instance.OnlineShop.DataList;

    [Fact]
    public void A_locked_tab_only_says_so_and_the_next_refresh_does_not_repeat_it()
    {
        var locked = Rows.First(row => row.ShopId == 2);
        var pack = Rows.First(row => row.IsLiBao != -1);
        using var game = Enter(TestGame.Online().AtLevel(locked.ShopLv - 1)).Click("礼包");

        // The click on the balance makes the screen refresh. If the refused tab had stayed
        // selected, its toast would come a second time.
        game.Click("修行").Click("balance").Step();

        Assert.Single(game.Toasts, Util.GetLvNameByLv(locked.ShopLv) + "解锁");
        Assert.True(game.Sees(pack.Name));
        Assert.Equal(0, game.Screen<ShangChengUI>().Descendants<TabBar>().Single().Selected);
    }

    [Fact]
    public void A_count_stays_above_zero_and_a_total_beyond_the_balance_is_refused_however_large()
    {
        var goods = Rows[0];
        // One coin short of three pieces, so two are affordable and the third is refused.
        using var game = Enter(TestGame.Online().GiveMoney((3 * goods.Price) - 1));
        game.Click("Button", beside: StoreTests.NameOf(goods.ItemId));
        // The count starts at 1 and "-10" leaves it there; two clicks on "+1" then make 3.
        Assert.Equal("1", game.Click("-10").Find<Label>("count").Text);
        Assert.Equal("资源不足", game.Click("+1").Click("+1").Click("确认购买").LastToast);

        // The first step brings the total near int.MaxValue, the second the count itself. In int
        // arithmetic either could wrap to a negative total, which any balance would cover.
        foreach (var step in new[] { int.MaxValue / goods.Price, int.MaxValue })
        {
            game.Toasts.Clear();
            game.Screen<ShangChengUI>().ChangeItemNum(step);
            Assert.Equal(["资源不足"], game.Click("确认购买").Toasts);
        }
    }

    [Fact]
    public void A_pack_sold_once_never_returns_and_another_counts_its_days_down()
    {
        var once = Rows.First(row => row.IsLiBao != -1 && row.IsYaerDay != -1);
        var weekly = Rows.First(row => row is { IsYaerDay: -1, LimitDay: > 1 });
        using var game = Enter(TestGame.Online()).Click("礼包");
        // Without money the refusal comes at once, before any question to confirm.
        Assert.Equal("资源不足", game.Click("Button", beside: once.Name).LastToast);

        game.GiveMoney(once.Price + weekly.Price).Click("Button", beside: once.Name);
        Assert.True(game.Sees($"是否花费{once.Price}购买:{once.Name}"));
        game.Click("确定").Click("Button", beside: weekly.Name).Click("确定");
        game.SkipClock(TimeSpan.FromDays(1)).Click("礼包");

        Assert.Equal("次数不足！", game.Click("Button", beside: weekly.Name).LastToast);
        // A pack with a LimitDay of 7 would show 6 after one day, and it stays refused until the
        // days have run out.
        Assert.True(game.Sees($"{weekly.LimitDay - 1}天后刷新"));
        // Click throws because no button stands beside that name any more: the pack has left the
        // list.
        Assert.Throws<InvalidOperationException>(() => game.Click("Button", beside: once.Name));
    }

    /// <summary>
    /// The first row meets all the conditions, and each other row breaks one: too low a level, no
    /// leave from the server, no address, or an address that is not a web link.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/tea", true, 2, true)]
    [InlineData("https://example.org/tea", true, 1, false)]
    [InlineData("https://example.org/tea", false, 2, false)]
    [InlineData("", true, 2, false)]
    [InlineData("file:///tea", true, 2, false)]
    public void Donating_needs_an_address_the_servers_leave_and_a_second_level(
        string link, bool isAllowed, int level, bool isOffered)
    {
        using var game = TestGame.NewCharacter(new TestDevice { Settings = new() { DonationLink = link } });
        game.AtLevel(level).Get<AccountManager>().m_isShowAi = isAllowed;

        Assert.Equal(isOffered, game.Open<ShangChengUI>().CanClick("捐献"));
        if (isOffered)
        {
            Assert.Equal([new Uri(link)], game.Click("捐献").Device.OpenedLinks);
        }
    }

    [Theory]
    [InlineData(16, false)]
    [InlineData(17, true)]
    public void Every_server_has_every_activity_and_only_later_ones_their_badge(int server, bool hasBadge)
    {
        using var game = TestGame.NewCharacter();
        game.Get<GameMgr>().curServerID = server;

        Assert.True(game.Open<MainActivityUI>().IsOpen<ShouChongUI>());
        Assert.Equal(hasBadge, game.Sees("新服同庆"));
        Assert.True(game.Click("月卡").IsOpen<YueKaUI>() && !game.IsOpen<ShouChongUI>());
    }

    [Fact]
    public void A_tier_is_paid_once_with_a_toast_for_each_reward()
    {
        var tier = Cfg.Instance.LeiJi.DataList[0];
        using var game = TestGame.NewCharacter();
        var held = game.Count(tier.RewardItem[0]);
        game.Get<OnlineShopManager>().ReceiveJiFen(tier.Neednum - 1);
        Assert.False(game.Step().CanClick("领取"));

        game.Get<OnlineShopManager>().ReceiveJiFen(tier.Neednum);
        // The click pays the tier; calling GetReward directly afterwards tries to take it again,
        // past the button.
        game.Step().Click("领取").Screen<XiaoFeiUI>().GetReward(tier.Id);

        // One toast for each item of the reward; a second payment would double the number.
        Assert.Equal(tier.RewardItem.Length, game.Toasts.Count(toast => toast == "领取成功"));
        Assert.Equal(held + tier.RewardNum[0], game.Count(tier.RewardItem[0]));
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(3, false)]
    [InlineData(int.MaxValue, false)]
    public void Only_points_not_yet_spent_can_be_exchanged(int count, bool isExchanged)
    {
        // A NeedNum above 1 makes the price of int.MaxValue exchanges overflow an int: with 2 it
        // would wrap to -2 and look affordable.
        var (idx, row) = Cfg.Instance.JiFen.DataList.Index().First(entry => entry.Item.NeedNum > 1);
        using var game = TestGame.NewCharacter();
        var (shop, held) = (game.Get<OnlineShopManager>(), game.Count(row.RewardItem));
        (shop.m_costRMB, shop.m_costMoney) = (1000, 1000 - (2 * row.NeedNum));

        XiaoFeiManager.ExchangePoints(idx, count);

        Assert.Equal(
            isExchanged ? ("购买成功", 0, 2 * row.RewardNum) : ("积分不足", 2 * row.NeedNum, 0L),
            (game.LastToast, XiaoFeiManager.PointsLeft, game.Count(row.RewardItem) - held));
    }

    private static TestGame Enter(TestGame game) => game.Click("地图").Click("仙城").Click("商城");
}
