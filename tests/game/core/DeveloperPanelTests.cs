/*
 * Drives the developer panel GMUI through the test harness by typing into its fields and clicking
 * its buttons, then reads the managers and the log to see what changed. The test framework builds
 * a new instance for each test case, so each begins with a new character and an open panel, and
 * Dispose ends that game. Typed text stays in a field between clicks, which lets one test build on
 * its earlier input.
 */
namespace Qingya.Tests.Core;

public sealed class DeveloperPanelTests : IDisposable
{
    private readonly TestGame game = TestGame.NewCharacter().Open<GMUI>();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("40", 40)]
    [InlineData("四十", 1)]
    [InlineData("0", 1)]
    [InlineData("1621", 1)]
    public void Only_a_level_that_has_a_row_is_set(string typed, int level)
    {
        // The same text goes to the character and to the pets; text that is no number, 0 and 1621
        // must all end at level 1.
        game.Type("角色等级", typed).Click("设置境界").Type("宠物等级", typed).Click("设置宠物");

        Assert.Equal(level, game.Player.m_curIv);
        Assert.All(game.Get<PetManager>().m_petData, pet => Assert.Equal(level, pet.m_curLv));
    }

    [Fact]
    public void Every_item_is_granted_but_the_progress_counters()
    {
        // The range runs from 1017 to 1027, which makes fifteen ids with the four before it.
        int[] counters = [1004, 1005, 1014, 1015, .. Enumerable.Range(1017, 11)];
        var before = counters.Select(game.Count).ToList();

        game.Click("全部物品");

        // The counts from before were fixed by ToList, while this Select counts only now, after
        // the click.
        Assert.Equal(before, counters.Select(game.Count));
        Assert.Equal((10_000L, 10_000L), (game.Count(BagItemType.灵晶), game.Count(BagItemType.卡池1)));
    }

    [Fact]
    public void The_bulk_commands_walk_whole_tables_and_the_self_checks_find_nothing()
    {
        var (tables, pets) = (Cfg.Instance, game.Get<PetManager>());
        var owned = pets.m_petData.Count;

        game.Click("全部宠物").Click("全部宠物技能书").Click("解锁全部地图").Click("检查装备图标").Click("检查装备生成");

        Assert.Equal(owned + tables.Pet.DataList.Count, pets.m_petData.Count);
        Assert.Equal(100 * tables.PetSkill.DataList.Count, pets.m_allSkill.Values.Sum());
        Assert.All(tables.Map.DataList, map => Assert.True(game.Get<BigMapMgr>().IsUnlock(map.Id)));
        Assert.DoesNotContain(game.Log.Lines, line => line.Contains("icon错误") || line.Contains("装备id:"));
    }

    [Fact]
    public void A_challenge_needs_both_numbers_and_survives_a_group_that_drops_nothing()
    {
        game.Type("装备掉落组", "-5").Click("挑战关卡");
        Assert.True(game.Get<MapMgr>().isIdle);

        // The group field still holds -5 here, so the challenge starts and the bag stays empty.
        game.Type("challengeMap", $"{MapIds.First}").Click("挑战关卡");
        Assert.Equal((false, 0), (game.Get<MapMgr>().isIdle, game.Get<EquipSys>().GetBagCount()));
    }

    [Fact]
    public void Equipment_is_added_only_for_a_known_group()
    {
        var group = Cfg.Instance.Equip.DataList[0].RewardId;

        // Only the last of the three adds anything: the first is no number, and -5 is a number
        // without a group, which is logged.
        Array.ForEach(["一", "-5", $"{group}"], typed => game.Type("装备掉落组", typed).Click("添加装备"));

        Assert.Equal(group, Cfg.Instance.Equip.Get(Assert.Single(game.Get<EquipSys>().EquipBag).id).RewardId);
        Assert.Contains("无效的奖励库id-5", game.Log.Lines);
    }
}
