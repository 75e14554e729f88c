/*
 * Covers the four resource buildings, their upgrades and yield, and two home sites that open by
 * level. A building's level is held as an item count, so the tests raise or lower it with Give.
 * Costs, names and capacities are read from the tables through RowsOf or Cfg. Time passes by Run
 * while the game is open and by Restart with an absence while it is closed.
 */
using cfg.item;

namespace Qingya.Tests.Cultivation;

/// <summary>The home panel, the buildings' upgrades and their yield.</summary>
public sealed class BuildingTests
{
    [Theory]
    [InlineData(BuildType.LingKuang, 1017)]
    [InlineData(BuildType.LingMu, 1019)]
    [InlineData(BuildType.LingTian, 1018)]
    [InlineData(BuildType.YaoCao, 1022)]
    public void An_upgrade_pays_the_whole_cost_or_nothing_and_stops_at_the_last_row(BuildType type, int levelItem)
    {
        using var game = TestGame.NewCharacter().Click("地图").Click("家园").Click(type == BuildType.YaoCao ? "丹房" : "后山");
        var rows = RowsOf(type);
        var cost = rows[0].NeedItem.Zip(rows[0].NeedValue).ToList();
        // Sets the holdings to exactly the cost, so a paid upgrade must leave zero of each part.
        cost.ForEach(part => game.Give(part.First, part.Second - game.Count(part.First)));

        // One piece short of the last part, so the untouched first part shows that nothing is paid
        // before the whole cost is checked. The building's name picks the right one among the
        // upgrade buttons.
        game.Give(cost[^1].First, -1).Click("扩建", beside: rows[0].Name[0]);
        Assert.Equal(("资源不足", 1, cost[0].Second), (game.LastToast, game.Count(levelItem), game.Count(cost[0].First)));

        game.Give(cost[^1].First, 1).Click("扩建", beside: rows[0].Name[0]);
        Assert.Equal(2, game.Count(levelItem));
        Assert.All(cost, part => Assert.Equal(0, game.Count(part.First)));
        Assert.True(game.Sees($"{rows[1].Itemnum[0]}/分钟"));

        // Materials are made plentiful so that only the level can refuse. From level 2, adding
        // rows.Count - 2 reaches the last row, and the step lets the screen show its name before
        // the click.
        Array.ForEach(rows[^1].NeedItem, item => game.Give(item, int.MaxValue));
        game.Give(levelItem, rows.Count - 2).Step().Click("扩建", beside: rows[^1].Name[0]);
        Assert.Equal(("已达到最高级", rows.Count), (game.LastToast, game.Count(levelItem)));
    }

    [Fact]
    public void A_building_of_level_zero_pays_the_fifth_row_to_reach_level_one()
    {
        // Takes the single starting level away. At level zero both the name and the cost come from
        // row 5.
        using var game = TestGame.NewCharacter().Give(BagItemType.木场等级, -1);
        var (home, fifth) = (game.Get<BuildManager>(), Cfg.Instance.LingMu.Get(5));
        fifth.NeedItem.Zip(fifth.NeedValue).ToList().ForEach(part => game.Give(part.First, part.Second));

        Assert.Equal(fifth.Name[0], home.GetBuildName(BuildType.LingMu));
        Assert.True(home.Upgrade(BuildType.LingMu));
        Assert.Equal((1, 0), (home.GetLv(BuildType.LingMu), game.Count(fifth.NeedItem[0])));
    }

    [Fact]
    public void Buildings_yield_each_minute_and_offline_up_to_their_capacity()
    {
        // Above the range of int and, as the later check needs, above the capacity: a store that
        // is already too full gains nothing but is not cut down either.
        const long Hoard = 5_000_000_000;
        using var game = TestGame.NewCharacter();
        var (mine, yard) = (Cfg.Instance.LingKuang.Get(1), Cfg.Instance.LingMu.Get(1));
        game.Give(BagItemType.灵木, yard.MaxValue[0] - 1).Give(BagItemType.灵晶, Hoard).Open<HouShanUI>();

        // Leaves about nine and a half seconds of the minute, shown as 00:09 with nothing yielded
        // yet. The ten seconds that follow cross the minute once, and the wood, one below its
        // maximum, takes just one more.
        game.Get<BuildManager>().m_tiemr = 50.5f;
        Assert.True(game.Step().Sees("00:09"));
        Assert.True(game.Sees($"{Util.NumUnit(Hoard)}/"));
        Assert.Equal(0, game.Count(BagItemType.灵矿));

        game.Run(seconds: 10);
        Assert.Equal(mine.Itemnum[0], game.Count(BagItemType.灵矿));
        Assert.Equal((yard.MaxValue[0], Hoard), (game.Count(BagItemType.灵木), game.Count(BagItemType.灵晶)));

        // One minute's yield is already there and 30 whole minutes are added, which makes 31; the
        // half minute earns nothing.
        game.Restart(away: TimeSpan.FromMinutes(30.5));
        Assert.Equal(31 * mine.Itemnum[0], game.Count(BagItemType.灵矿));
    }

    [Theory]
    [InlineData("法则", 44, "出窍五阶开放~")]
    [InlineData("转生", 79, "大乘期开放~")]
    public void A_locked_building_says_what_opens_it(string building, int lastLockedLevel, string refusal)
    {
        using var game = TestGame.NewCharacter().AtLevel(lastLockedLevel).Click("地图").Click("家园");
        var site = game.Find<HomeSite>(building);
        // Counts labels that are active in the tree, so a refusal that is merely hidden after
        // opening does not match.
        bool ShowsRefusal() => site.Descendants<Label>().Any(label => label.IsActiveInTree && label.Text == refusal);

        Assert.Equal((refusal, true), (game.Click(building).LastToast, ShowsRefusal()));

        // One level higher the site is open: 45 for 法则 and 80 for 转生.
        game.AtLevel(lastLockedLevel + 1).Step();
        Assert.False(ShowsRefusal());
    }

    /// <summary>
    /// YaoCao is served by the default arm, as would be a type not listed above it.
    /// </summary>
    private static IReadOnlyList<BuildingRow> RowsOf(BuildType type) => type switch
    {
        BuildType.LingKuang => Cfg.Instance.LingKuang.DataList,
        BuildType.LingMu => Cfg.Instance.LingMu.DataList,
        BuildType.LingTian => Cfg.Instance.LingTian.DataList,
        _ => Cfg.Instance.CaoYaoBuild.DataList,
    };
}
