/*
 * Plays one level-120 character through the treasure, engraving, body, element, formation and law
 * screens by clicks and key presses, then restarts the game twice and checks that the gains were
 * kept. The test method hands a single TestGame to four helpers, each starting from the screen its
 * caller has just opened. Materials are given before the clicks that spend them. The static
 * configuration rows tie the helpers to the final checks, so both speak of the same items.
 */
namespace Qingya.Tests.Journeys;

/// <summary>Treasures, laws, formations, engraving, bodies, elements and acupoints, all by the real controls.</summary>
public sealed class TreasuresJourney
{
    private static readonly cfg.item.LingBaoCfg spirit = Cfg.Instance.LingBao.DataList[0];
    private static readonly cfg.item.FaBaoCfg magic = Cfg.Instance.FaBao.DataList[0];
    private static readonly cfg.item.ZhenFaCfg formation = Cfg.Instance.ZhenFa.DataList[0];
    private static readonly cfg.item.LianTiCfg acupoint = Cfg.Instance.LianTi.DataList[0];

    [Fact]
    public void A_player_grows_by_every_system_and_keeps_it_all_over_two_nights()
    {
        using var game = TestGame.NewCharacter().AtLevel(120);

        FromTheCharacterTab(game.Click("角色"));
        FromTheCultivationTab(game.Click("修炼"));
        RaiseAFormation(game.Click("地图").Click("仙城"));
        FromTheHome(game.Click("家园"));
        // Copied into value tuples before the restarts, so the later comparison is with the old
        // state and not with live cells.
        var engraved = game.Get<ZhuanKeManager>().m_zhuanKeDatas.ConvertAll(cell => (cell.m_type, cell.isLock));
        for (var night = 0; night < 2; night++)
        {
            game.Restart(away: TimeSpan.FromHours(10)).Click("领取");
        }

        Assert.Equal(2, game.Get<LingBaoManager>().GetUnitById(spirit.Id).m_jie);
        Assert.Equal(engraved, game.Get<ZhuanKeManager>().m_zhuanKeDatas.Select(cell => (cell.m_type, cell.isLock)));
        Assert.Equal(2, game.Player.GetLingTi(game.Player.m_zhiye)!.m_lv);
        Assert.Equal((1, true), (Elements.LevelOf(0), Acupoints.IsOpened(acupoint)));
        Assert.True(game.Get<ZhenFaManager>().GetAttrValue((AttrType)formation.Ins) >= formation.Insvalue[0]);
        Assert.Equal(2, game.Get<FaBaoManager>().m_fabao[magic.Id].m_curIv);
        // Single also proves the forgotten law is gone: the one left is quality 2, learnt from the
        // second stone.
        Assert.Equal(2, Cfg.Instance.FaZe.Get(Assert.Single(game.Get<FaZeManager>().m_faze).Key).Quality);
    }

    private static void FromTheCharacterTab(TestGame game)
    {
        var attack = AttrCalculator.GetAttrValue(AttrType.ATK);
        game.Give(spirit.NeedItem, 7).Click("灵宝").Click("合成", beside: spirit.Name).Click("查看").Click("装备");
        game.RunUntil(() => game.Find<Bar>("m_expImg").Fill > 0).Click("升阶").Press(Key.Escape).Press(Key.Escape);
        Assert.True(AttrCalculator.GetAttrValue(AttrType.ATK) > attack);

        // Gives exactly the price of a reroll with one cell excluded, so the zero counts
        // afterwards show that the whole price was taken.
        ZhuanKeManager.CostOf(excluded: 1).ToList().ForEach(cost => game.Give(cost.ItemId, cost.Count));
        game.Click("篆刻").Click("乙").Click("cell1-4").Click("洗练").Press(Key.Escape);
        Assert.All(ZhuanKeManager.CostOf(excluded: 1), cost => Assert.Equal(0, game.Count(cost.ItemId)));

        var food = Cfg.Instance.Bag.Get(LingInfoUI.itemS[2]);
        game.Give(food.Id, 1).Click("灵体").Click("当前").Click(food.Name).Press(Key.Escape).Press(Key.Escape);
    }

    private static void FromTheCultivationTab(TestGame game)
    {
        game.Give(ItemIds.TowerIncome, 10).Click("五行").Click("金").Click("领悟");
        Assert.Equal("领悟成功", game.LastToast);

        game.Get<SkillMgr>().m_lingHailv = SkillMgr.MaxLingHaiLv;
        // Scripting the random source with 0 before the attempt keeps the acupoint's opening from
        // depending on chance.
        game.Press(Key.Escape).Press(Key.Escape).Give(BagItemType.修为, acupoint.NeedXw).Click("炼体").Random.Script(0);
        game.Click("冲穴").Press(Key.Escape);
    }

    private static void RaiseAFormation(TestGame game)
    {
        formation.NeedItem.Zip(formation.NeedNum).ToList().ForEach(cost => game.Give(cost.First, cost.Second));
        Assert.True(game.Click("阵法").Click("创建").Click("装备").Sees("未生效"));

        var pets = game.Press(Key.Escape).Get<PetManager>();
        // A created formation can be equipped yet stay without effect until a pet of each listed
        // species is deployed. The pet's own key picks its button, and the map click returns to
        // where the next round starts.
        foreach (var species in game.Get<ZhenFaManager>().GetZhenFa(formation.Id)!.m_ins)
        {
            var pet = pets.CreateByPetJP(species, 1);
            game.Click("灵宠").Click($"pet{pet.m_key}").Click("上阵").Click("地图");
        }

        Assert.True(game.Click("仙城").Click("阵法").Sees("已生效"));
        game.Press(Key.Escape);
    }

    private static void FromTheHome(TestGame game)
    {
        var levels = Cfg.Instance.FaBaoLv.Get(magic.Quality);
        game.Give(magic.JihuoId, magic.JihuoNum).Give(levels.Needitem, levels.NeedNum[0]).Click("法宝").Click("激活");
        // Leaves the count one kill short, so if 100 were needed 99 are added here and the running
        // game must supply the last before the bar is full.
        game.Click("装备").Get<FaBaoManager>().AddKillNum(levels.Needkill[0] - 1);
        game.RunUntil(() => game.Find<Bar>("charge").Fill == 1).Click("升级").Press(Key.Escape);

        game.Give(BagItemType.黄阶悟道石, 1).Give(BagItemType.法则, 100).Give(BagItemType.忘忧丹, 1).Give(BagItemType.玄阶悟道石, 1);
        game.Click("法则").Click("领悟", beside: "黄阶悟道石").Click("升级").Click("遗忘").Click("确认");
        game.Click("领悟", beside: "玄阶悟道石");
        Assert.Equal(["领悟成功", "升级成功", "遗忘成功", "领悟成功"], game.Toasts.TakeLast(4));
    }
}
