/*
 * Exercises the garden: planting seeds in plots, their growth in play and offline, harvesting, and
 * buying further plots. BuildManager holds the plots by index, and a plot's m_maxNum is the
 * seconds it still needs. A new character owns plots 0 to 3; others are unlocked directly or
 * bought with spirit stones or server currency. Tests that buy with server currency have to sync
 * before the purchase shows.
 */
using cfg.item;

namespace Qingya.Tests.Cultivation;

/// <summary>Planting, growth, harvest and the buying of plots.</summary>
public sealed class GardenTests
{
    /// <summary>A seed that takes less than an hour, and so states minutes.</summary>
    internal static BagCfg QuickSeed => Seeds.First(seed => seed.Value1 < 0 && seed.Value3.Length > 1);

    /// <summary>A seed that takes several hours.</summary>
    internal static BagCfg SlowSeed => Seeds.First(seed => seed.Value1 > 1);

    /// <summary>
    /// Value1 of a seed is its growing time: positive values are hours, negative ones minutes.
    /// </summary>
    private static IEnumerable<BagCfg> Seeds =>
        Cfg.Instance.Bag.DataList.Where(item => (ItemType)item.Type == ItemType.GuoZi);

    [Fact]
    public void Seeds_fill_the_plots_in_the_order_of_unlocking_and_are_kept_when_none_is_idle()
    {
        using var game = TestGame.NewCharacter().Give(QuickSeed.Id, 7).Open<YaoYuanUI>();
        var garden = game.Get<BuildManager>();
        garden.UnlcokGround(7);
        garden.UnlcokGround(5);

        // Five seeds fill plots 0 to 3 and then plot 7, which was unlocked before plot 5.
        Enumerable.Range(0, 5).ToList().ForEach(_ => game.Click(QuickSeed.Name));
        // Unlocking plot 7 again must not reset the plant growing there.
        garden.UnlcokGround(7);
        Assert.Equal(GroundUint.Growing, garden.GetGroundByIdx(7)!.m_state);
        Assert.Equal(GroundUint.Idle, garden.GetGroundByIdx(5)!.m_state);

        // The first click fills plot 5 and the second finds no room. Of 7 seeds, 7 - 5 - 1 = 1 is
        // left.
        game.Click(QuickSeed.Name).Click(QuickSeed.Name);
        Assert.Equal(("无空闲位置", 1), (game.LastToast, game.Count(QuickSeed.Id)));
    }

    [Fact]
    public void A_plot_grows_twice_as_fast_in_play_as_offline_and_is_saved_as_it_ripens()
    {
        using var game = TestGame.NewCharacter().Give(SlowSeed.Id, 1);
        GroundUint Plot() => game.Get<BuildManager>().GetGroundByIdx(0)!;
        game.Get<BuildManager>().PlantGorund(SlowSeed.Id);
        var whole = SlowSeed.Value1 * 3600;

        // With the timer at 59, two seconds of play cross the minute mark. Growth is 2 seconds
        // plus the 60 of the full minute, hence 62.
        game.Get<BuildManager>().m_tiemr = 59;
        game.Run(seconds: 2);
        Assert.Equal(whole - 62, Plot().m_maxNum, tolerance: 0.5);

        // Of 10.5 minutes away only the ten whole ones count: 62 + 600 = 662.
        game.Restart(away: TimeSpan.FromMinutes(10.5));
        Assert.Equal(whole - 662, Plot().m_maxNum, tolerance: 1);

        // A hundredth of a second remains, so one step ripens the plot, and the ripe state has to
        // survive quitting at once.
        Plot().m_maxNum = 0.01f;
        game.Step().Runtime.Quit();
        Assert.Equal(GroundUint.Ripe, game.Restart().Get<BuildManager>().GetGroundByIdx(0)!.m_state);
    }

    [Fact]
    public void The_dew_takes_an_hour_off_every_plot_and_the_harvest_takes_only_the_ripe()
    {
        using var game = TestGame.NewCharacter().Give(QuickSeed.Id, 2).Give(SlowSeed.Id, 1).Open<YaoYuanUI>();
        var garden = game.Get<BuildManager>();
        Array.ForEach([QuickSeed.Id, SlowSeed.Id, QuickSeed.Id], garden.PlantGorund);
        // Minutes are stored as a negative number, so -30 would become -30 * -60 = 1800 seconds.
        Assert.Equal(QuickSeed.Value1 * -60, garden.GetGroundByIdx(0)!.m_maxNum);

        Assert.Equal("无可收获内容", game.Click("收获").LastToast);
        Assert.Equal("资源不足", game.Click("加速").Click("确认").LastToast);

        game.Random.Pinned = 1;
        // An hour off ripens both quick plants but not the slow one. The first harvest clears the
        // two ripe plots, leaving nothing for the second.
        game.Give(ItemIds.GardenSpeedUp, 1).Click("加速").Click("确认").Click("收获").Click("收获");
        Assert.Equal(["收获成功", "无可收获内容"], game.Toasts[^2..]);
        // With the random source pinned to 1, each of the two ripe plots yields one of the last
        // fruit listed.
        Assert.Equal((2, 0), (game.Count(QuickSeed.Value3[^1]), game.Count(ItemIds.GardenSpeedUp)));
        Assert.Equal((SlowSeed.Value1 - 1) * 3600, garden.GetGroundByIdx(1)!.m_maxNum, tolerance: 1);
        Assert.Equal(0, game.Count(BagItemType.灵矿));
    }

    /// <summary>
    /// Three saved plots are discarded for four new ones, none ripe; four saved plots are kept as
    /// they were.
    /// </summary>
    [Theory]
    [InlineData(3, 0)]
    [InlineData(4, 4)]
    public void A_saved_garden_of_fewer_than_four_plots_starts_afresh(int saved, int stillRipe)
    {
        using var game = TestGame.NewCharacter();
        game.Get<BuildManager>().m_GroundsData =
            Enumerable.Range(0, saved).ToDictionary(idx => idx, _ => new GroundUint { m_state = GroundUint.Ripe });

        var plots = game.Restart().Get<BuildManager>().m_GroundsData.Values;

        Assert.Equal((4, stillRipe), (plots.Count, plots.Count(plot => plot.m_state == GroundUint.Ripe)));
    }

    [Fact]
    public void A_plot_for_spirit_stones_is_paid_for_once()
    {
        using var game = TestGame.NewCharacter().Open<YaoYuanUI>();
        var (garden, price) = (game.Get<BuildManager>(), Cfg.Instance.Ground.Get(4).Money);

        // The purse is topped up to one stone short of the price, whatever the character started
        // with.
        game.Give(BagItemType.灵石, price - 1 - game.Count(BagItemType.灵石)).Click("Lock", beside: "plot4");
        Assert.True(game.Sees($"是否花费灵石*{price}解锁!"));
        Assert.Equal(("资源不足", null), (game.Click("确认").LastToast, garden.GetGroundByIdx(4)));

        // The purse now holds twice the price. A repeated purchase would be affordable, so the
        // price left over shows that it was not charged.
        game.Give(BagItemType.灵石, price + 1).Click("Lock", beside: "plot4").Click("确认");
        garden.BuyGround(4);
        Assert.Equal((5, price), (garden.m_GroundsData.Count, game.Count(BagItemType.灵石)));
    }

    [Fact]
    public void A_plot_for_server_currency_opens_on_the_servers_word_and_no_other_opens_in_its_place()
    {
        var paid = Cfg.Instance.Ground.DataList.Where(row => row.IsRmb != 0).ToList();
        // The balance covers exactly the first two paid plots.
        using var game = TestGame.Online().GiveMoney(paid[0].Money + paid[1].Money).Open<YaoYuanUI>();
        var (garden, shop) = (game.Get<BuildManager>(), game.Get<OnlineShopManager>());

        // The second request is made while the first is unanswered. It must neither replace the
        // first nor open a plot of its own.
        garden.BuyGround(paid[0].Id);
        garden.BuyGround(paid[2].Id);
        Assert.Null(garden.GetGroundByIdx(paid[0].Id));

        game.Sync().Click("Lock", beside: $"plot{paid[1].Id}");
        Assert.True(game.Sees($"是否花费仙晶*{paid[1].Money}解锁!"));
        game.Click("确认").Click("Lock", beside: $"plot{paid[2].Id}").Click("确认");

        Assert.Equal([0, 1, 2, 3, paid[0].Id, paid[1].Id], garden.m_GroundsData.Keys);
        Assert.Equal(0, shop.m_moneyNum);
    }

    [Fact]
    public void A_plot_for_server_currency_says_so_when_there_is_no_server()
    {
        var paid = Cfg.Instance.Ground.DataList.First(row => row.IsRmb != 0);
        using var game = TestGame.NewCharacter().Open<YaoYuanUI>();

        game.Click("Lock", beside: $"plot{paid.Id}").Click("确认");

        // An offline character gets a message instead of a plot, so the lookup still returns null.
        Assert.Equal(("请链接服务器~", null), (game.LastToast, game.Get<BuildManager>().GetGroundByIdx(paid.Id)));
    }
}
