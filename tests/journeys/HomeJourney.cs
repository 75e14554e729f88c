/*
 * Takes one character through garden, alchemy, tree and buildings by clicks, first with quick
 * results and then with things left to ripen over two absences. The three helpers each finish what
 * they start, and leave an opened plot, eaten pills, a fed tree and a larger building for the
 * final checks. After them the slow seed and two more pills are started and collected only after
 * the restarts. The helpers share one recipe and expect the screens as the previous one left them,
 * so their order matters.
 */
using Qingya.Tests.Cultivation;

namespace Qingya.Tests.Journeys;

/// <summary>From a seed to a stronger character, and round the rest of the home, by the real controls.</summary>
public sealed class HomeJourney
{
    private static readonly cfg.item.NewDanFangCfg recipe = Cfg.Instance.NewDanFang.Get(1001);

    [Fact]
    public void A_player_gardens_brews_builds_and_plays_and_finds_all_ripe_after_two_nights_away()
    {
        using var game = TestGame.NewCharacter().AtLevel(120).Give(BagItemType.灵石, 1_000_000);

        GrowAHerb(game);
        BrewAndEatTwoPills(game);
        TendTheHome(game);

        var seed = GardenTests.SlowSeed;
        game.Give(seed.Id, 1).Click("仙城").Click("药园").Click(seed.Name).Press(Key.Escape);
        StartTwoPills(game);
        // Two separate restarts rather than one long one, so the growth must survive a save in
        // between; each return has its own panel to clear.
        for (var night = 0; night < 2; night++)
        {
            game.Restart(away: TimeSpan.FromHours(10)).Click("领取");
        }

        Assert.Equal("收获成功", game.Click("地图").Click("仙城").Click("药园").Click("收获").LastToast);
        // Exactly two, because the pills of the first brew were eaten.
        Assert.Equal(2, game.Press(Key.Escape).Click("炼丹").Click("收取").Count(recipe.CreateItem));
        // The tree may give several kinds of fruit, so their sum is compared before and after the
        // picking.
        var fruit = WuDaoShuManager.itemSS.Sum(game.Count);
        game.Press(Key.Escape).Click("悟道树").Click("采摘");

        var (home, tree) = (game.Get<BuildManager>(), game.Get<WuDaoShuManager>());
        Assert.Equal(fruit + tree.GetDataCfg(1).CreateNum, WuDaoShuManager.itemSS.Sum(game.Count));
        // Five plots because GrowAHerb unlocked plot4; level 2 from the single extension in
        // TendTheHome.
        Assert.Equal((5, 2), (home.m_GroundsData.Count, home.GetLv(BuildType.LingKuang)));
        Assert.Equal(2, game.Get<NewLianDanManager>().GetUseNumByDanFang(recipe.Id));
        Assert.Equal(11, game.Get<DanYaoManager>().GetExp());
    }

    private static void GrowAHerb(TestGame game)
    {
        var seed = GardenTests.QuickSeed;
        game.Give(seed.Id, 1).Give(ItemIds.GardenSpeedUp, 1).Click("地图").Click("仙城").Click("药园").Click(seed.Name);
        game.Click("Lock", beside: "plot4").Click("确认").Click("加速").Click("确认").Click("收获");

        Assert.Equal(("收获成功", 1), (game.LastToast, seed.Value3.Sum(game.Count)));
        game.Press(Key.Escape);
    }

    private static void BrewAndEatTwoPills(TestGame game)
    {
        var scroll = Cfg.Instance.Bag.DataList
            .First(item => (ItemType)item.Type == ItemType.DanFang && item.Value1 == recipe.Id);
        game.Give(scroll.Id, 1).Click("角色").Click("背包").Click(scroll.Name).Click("使用").Press(Key.Escape);

        StartTwoPills(game.Click("地图"));
        // Shortens the brewing to one second, which the run below then waits out.
        game.Get<NewLianDanManager>().m_needTime = 1;
        game.Run(seconds: 1).Click("收取").Press(Key.Escape).Click("角色");

        var before = game.Find<StatSlot>("攻击").Text;
        game.Click("背包").Click(recipe.Name).Click("最多").Click("使用").Press(Key.Escape);
        // Two pills must add at least twice the recipe's value: with 100 before and an Insvalue of
        // 10, 120 or more.
        Assert.True(int.Parse(game.Find<StatSlot>("攻击").Text) >= int.Parse(before) + (2 * recipe.Insvalue));
    }

    private static void TendTheHome(TestGame game)
    {
        var liquid = Cfg.Instance.Bag.Get(WuDaoShuManager.itemS[3]);
        game.Give(liquid.Id, 1).Click("地图").Click("悟道树").Click("浇灌").Click("使用", beside: liquid.Name);
        game.Press(Key.Escape).Press(Key.Escape).Click("家园");

        // Runs an hour's production at once, so that its yield is there before the extension is
        // clicked.
        game.Get<BuildManager>().Produce(minutes: 60);
        game.Click("后山").Click("扩建", beside: Cfg.Instance.LingKuang.Get(1).Name[0]).Press(Key.Escape);
        Assert.StartsWith("获得:", game.Click("丹房").Click("炼制").LastToast);

        game.Press(Key.Escape).Click("落字").RunUntil(() => game.Screen<SmallGame>().isEnd).Press(Key.Escape);
    }

    private static void StartTwoPills(TestGame game)
    {
        // Gives the ingredients for exactly two pills: a part needed three times is given six
        // times. The click on "+" then raises the amount to two.
        recipe.NeedItem.Zip(recipe.NeedNum).ToList().ForEach(part => game.Give(part.First, 2 * part.Second));
        game.Click("炼丹").Click("选择丹方").Click("+").Click("开炉");
    }
}
