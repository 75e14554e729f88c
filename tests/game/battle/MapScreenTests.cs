/*
 * Walks through the map screen by its tabs and doors, checking what is shown, what is refused and
 * which fight a click starts. Each test begins in a truce on the first map, sets level, unlocked
 * maps, items or tickets, and then clicks as a player would. Refusals are read from the toasts,
 * and successes from the open screen or from the map and idle flag of the fight.
 */
namespace Qingya.Tests.Battle;

public sealed class MapScreenTests : IDisposable
{
    private readonly TestGame game = Fighting.Truce();

    private BigMapMgr Progress => game.Get<BigMapMgr>();

    /// <summary>
    /// Evaluated afresh at each use, and limited to the stages visible on the current tab.
    /// </summary>
    private IEnumerable<MapUnit> Stages =>
        game.Screen<MapUI>().Descendants<MapUnit>().Where(stage => stage.IsActiveInTree);

    public void Dispose() => game.Dispose();

    [Fact]
    public void Areas_appear_as_they_unlock_and_the_current_one_is_marked()
    {
        Progress.UnlockMap(1009);
        // Map 1013 has no entry of its own here; it belongs to the area whose entry carries 1011,
        // so that entry gets the mark.
        game.Idle(1013).Click("地图");

        Assert.Equal([(1001, false), (1011, true)], Stages.Select(stage => (stage.m_mapId, stage.Find("cur")!.Active)));
        Assert.Equal("未解锁", game.Click("未解锁").LastToast);
    }

    [Fact]
    public void The_immortal_realm_opens_at_fifty_and_marks_each_stage_by_its_own_win()
    {
        Progress.UnlockMap(MapIds.FirstImmortal);
        game.AtLevel(49).Click("地图").Click("仙界");
        Assert.Equal(("等级不足", 0), (game.LastToast, game.Screen<MapUI>().m_type));

        game.AtLevel(50).Click("仙界");
        // The marker called unlock is on while a stage is still to be won, so the beaten first
        // stage has it off and the second has it on.
        Assert.Equal([false, true], Stages.Select(stage => stage.Find("unlock")!.Active));
        Assert.True(game.Sees($"{Util.GetXianJieRate(MapIds.FirstImmortal)}/分"));

        game.Click(Stages.Last()).Click("挑战");
        Assert.Equal((MapIds.FirstImmortal + 1, false), (game.Fight().mapID, game.Fight().isIdle));
    }

    [Fact]
    public void With_every_immortal_stage_open_the_trail_scrolls_and_the_stone_stays_in_reach()
    {
        GMUI.UnlockAllMap();

        // The last click succeeds only if the stone can still be reached with the trail at full
        // length.
        game.AtLevel(50).Click("地图").Click("仙界").Click("仙道碑");

        Assert.True(game.IsOpen<XianDaoBei>());
    }

    [Fact]
    public void A_lair_takes_its_entry_cost_and_starts_as_a_challenge()
    {
        var lair = Fighting.MapOf(MapType.Boss);
        // The lair depends on this earlier map, so it must be unlocked before the lair can be
        // entered.
        Progress.UnlockMap(lair.LastMap);

        game.Click("地图").Click("妖界").Click(lair.Name).Click("挑战");
        Assert.Equal(("道具不足", true), (game.LastToast, game.Fight().isIdle));

        // Gives exactly the cost, so a count of 0 afterwards proves that it was taken in full.
        game.Give(lair.NeedItem[0], lair.NeedNum[0]).Click("挑战");
        Assert.Equal((0, lair.Id, false), (game.Count(lair.NeedItem[0]), game.Fight().mapID, game.Fight().isIdle));
    }

    [Fact]
    public void A_sweep_spends_a_ticket_and_names_what_it_won()
    {
        var map = Cfg.Instance.Map.Get(MapIds.First);
        var reward = Cfg.Instance.Reward.Get(map.MinEquipLv);
        Progress.m_saoDangNum[map.MinEquipLv] = 1;
        // A quarter of the price shows as 25.0%, beside one ticket of five.
        Progress.m_saoDangVal[map.MinEquipLv] = Cfg.Instance.MapSaoDang.Get(map.MinEquipLv).KillNum / 4;
        game.Click("地图").Click(map.Name).Random.Pinned = 0;
        Assert.True(game.Sees("25.0%") && game.Sees("1/5"));

        // The single ticket pays for the first click; the second must be refused, which adds the
        // final toast.
        game.Click("扫荡").Click("扫荡");

        var won = reward.ItemId1.Zip(reward.IntRewardNum, (id, count) => $"{Util.GetItemById(id)!.Name}:{count}");
        Assert.Equal([.. won, "次数不足"], game.Toasts);
    }

    [Fact]
    public void A_stage_without_a_sweep_or_drops_shows_none()
    {
        // Opens the tip directly for a map that has neither a sweep nor drops to list.
        game.Click("地图").Screen<MapUI>().ShowMapTip(MapIds.WorldBoss);

        Assert.Equal(("", 0), (game.Find<Bar>("value").Text, game.Find<Bar>("value").Fill));
        Assert.DoesNotContain(game.Screen<MapUI>().Descendants<ItemCell>(), cell => cell.IsActiveInTree);
        Assert.Equal("次数不足", game.Click("扫荡").LastToast);
    }

    /// <summary>
    /// For 首领 the age of the server is checked before the level: 2879 minutes, one short of two
    /// days, refuses even level 99, while 2880 lets the level check speak.
    /// </summary>
    [Theory]
    [InlineData("历练", "镇妖塔", 10, 0, "筑基期解锁")]
    [InlineData("历练", "秘境", 30, 0, "元婴期解锁")]
    [InlineData("历练", "首领", 99, 2879, "开服2天后解锁")]
    [InlineData("历练", "首领", 20, 2880, "金丹期解锁")]
    [InlineData("仙城", "阵法", 50, 0, "分神期解锁")]
    [InlineData("仙城", "神秘商店", 50, 0, "分神期解锁")]
    [InlineData("仙城", "转盘", 50, 0, "分神期解锁")]
    [InlineData("仙城", "商城", 50, 0, "请链接服务器~")]
    public void A_closed_door_says_what_opens_it(string tab, string door, int level, int minutes, string refusal)
    {
        game.Get<AccountManager>().m_registDay = minutes * 60;

        game.AtLevel(level).Click("地图").Click(tab).Click(door);

        Assert.Equal(refusal, game.LastToast);
        // The map must still be the topmost screen, so a refused door opens nothing over it.
        Assert.IsType<MapUI>(game.Get<UIMgr>().OpenScreens.Last());
    }

    [Fact]
    public void An_entrance_with_a_condition_shows_once_that_stage_is_beaten()
    {
        var entrance = game.Click("地图").Click("历练").Find<MapUnitCheck>("秘境");
        (entrance.m_condtion, entrance.value) = (ConditionMap.MapLevel, MapIds.First);

        // Leaving the tab and returning makes the entrance check its condition again, here and
        // after the win.
        Assert.False(game.Click("凡界").Click("历练").CanClick("秘境"));
        Progress.MapChallenged(MapIds.First);
        Assert.True(game.Click("凡界").Click("历练").CanClick("秘境"));
    }

    [Fact]
    public void A_dungeon_entrance_opens_at_its_level()
    {
        var dungeon = FuBenManager.WithEntrance.Last();

        // One level below the requirement is refused; the exact level is enough.
        game.AtLevel(dungeon.NeedLv - 1).Click("地图").Click("历练").Click(dungeon.Name);
        Assert.Equal(Util.GetLvNameByLv(dungeon.NeedLv) + "解锁", game.LastToast);

        Assert.Equal(dungeon.Id, game.AtLevel(dungeon.NeedLv).Click(dungeon.Name).Screen<FuBenUI>().mapId);
    }
}
