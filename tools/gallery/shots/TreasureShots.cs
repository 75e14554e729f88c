/*
 * Pictures eight character-growth systems, each in a new level 72 game. Take walks the Systems
 * list, creates a game, hands it to one method and disposes of it before the next, so no system
 * sees what another gave or changed. The methods follow one pattern: give materials, set progress
 * directly in the managers, open the screen and save it.
 */
namespace Qingya.Tool;

/// <summary>Both kinds of treasure, laws, formations, engraving, spirit bodies, elements and tempering.</summary>
internal sealed class TreasureShots : IShots
{
    /// <summary>
    /// The order here is the order of the pictures; a new system is taken only once its method is
    /// listed.
    /// </summary>
    private static Action<Gallery, TestGame>[] Systems =>
        [MagicTreasures, Laws, SpiritTreasures, Formations, Engraving, SpiritBodies, FiveElements, Tempering];

    public void Take(Gallery gallery)
    {
        foreach (var system in Systems)
        {
            using var game = TestGame.NewCharacter().AtLevel(72).Give(BagItemType.灵石, 368_000);
            system(gallery, game);
        }
    }

    private static void MagicTreasures(Gallery gallery, TestGame game)
    {
        gallery.Save(game.Open<FaBaoUI>(), "FaBaoUI-new");
        var treasures = game.Give(BagItemType.法宝精华, 860).Give(BagItemType.天阶法宝碎片, 3).Get<FaBaoManager>();
        // The last configured treasure joins the first seven, and must be added before m_fabao can
        // be indexed by its Id.
        var best = treasures.GetAllFaBao()[^1];
        treasures.GetAllFaBao().Take(7).Append(best).ToList().ForEach(row => treasures.AddFaBao(row.Id));
        treasures.m_fabao[best.Id].m_curIv = 4;
        game.Click(best.Name).Click("equipBtn").Click("刷新").Run(seconds: 2);
        treasures.AddKillNum(4200);
        gallery.Save(game.Step(), "FaBaoUI");
    }

    private static void Laws(Gallery gallery, TestGame game)
    {
        game.Give(FaZeManager.StoneOf(1), 4).Give(FaZeManager.StoneOf(3), 1).Give(BagItemType.忘忧丹, 2);
        gallery.Save(game.Give(BagItemType.法则, 1200).Open<FaZeUI>(), "FaZeUI-new");
        game.Click("领悟", beside: "地阶悟道石");
        // Single throws unless exactly one law is known, so this must follow the one click on 领悟.
        var law = game.Get<FaZeManager>().m_faze.Values.Single();
        (law.lv, law.m_value) = (27, 55);
        gallery.Save(game.Click("升级").Run(seconds: 2), "FaZeUI");
        gallery.Save(game.Click("遗忘"), "FaZeUI-forget");
    }

    private static void SpiritTreasures(Gallery gallery, TestGame game)
    {
        var (treasures, rows) = (game.Get<LingBaoManager>(), Cfg.Instance.LingBao.DataList);
        // Counts and ownership vary by position: indexes 0, 1, 2 and 3 get 1, 6, 11 and 5 items,
        // while 2, 5, 8 and so on stay unowned.
        foreach (var (idx, row) in rows.Index())
        {
            game.Give(row.NeedItem, 1 + (idx * 5 % 11));
            if (idx % 3 != 2)
            {
                treasures.AddLingBao(row.Id);
            }
        }

        // Index 6 is among the owned ones, since 6 % 3 is 0; the same statement also equips it.
        var grown = treasures.GetUnitById(treasures.m_curEquip = rows[6].Id);
        (grown.m_jie, grown.m_level, grown.m_curExp) = (4, 11, 5200);
        gallery.Save(game.Open<LingBaoUI>(), "LingBaoUI");
        gallery.Save(game.Press(Key.Escape).Open<NewLingBaoUI>(), "NewLingBaoUI");
        gallery.Save(game.Click("equip", beside: rows[6].Name), "LingBaoTipUI");
        (grown.m_jie, grown.m_level) = (LingBaoManager.TopTier, 44);
        // The tip is still open, so one frame is enough to show the values just changed.
        gallery.Save(game.Step(), "LingBaoTipUI-top");
    }

    private static void Formations(Gallery gallery, TestGame game)
    {
        var (formations, rows) = (game.Get<ZhenFaManager>(), Cfg.Instance.ZhenFa.DataList);
        game.Give(BagItemType.灵晶, 8600).Give(BagItemType.灵木, 24_000).Give(BagItemType.地阶阵法碎片, 14);
        gallery.Save(game.Open<ZhenFaUI>(), "ZhenFaUI-new");
        // The first five formations are created, and the fifth is the one upgraded, equipped and
        // filled below.
        rows.Take(5).ToList().ForEach(row => formations.CreateZhenFa(row.Id));
        formations.UpZhenFa(rows[4].Id);
        gallery.Save(game.Click(rows[4].Name).Click("equipBtn"), "ZhenFaUI-inactive");
        // This runs after the inactive picture. Each slot gets a pet of the species it asks for,
        // and positions count from 1, so slot 0 becomes m_posId 1.
        foreach (var (slot, species) in formations.GetZhenFa(rows[4].Id)!.m_ins.Index())
        {
            game.Get<PetManager>().CreateByPetJP(species, 1).m_posId = slot + 1;
        }

        gallery.Save(game.Click("equipBtn"), "ZhenFaUI");
    }

    private static void Engraving(Gallery gallery, TestGame game)
    {
        // Twelve times each cost is given, so a cost of 3 brings 36 of that item.
        ZhuanKeManager.CostOf(1).ToList().ForEach(cost => game.Give(cost.ItemId, 12 * cost.Count));
        // The level drops from the 72 set in Take to 69 before the screen opens.
        gallery.Save(game.AtLevel(69).Open<ZhuanKeUI>().Click("丙").Click("cell2-2").Click("cell2-5"), "ZhuanKeUI");
    }

    private static void SpiritBodies(Gallery gallery, TestGame game)
    {
        Array.ForEach([0, 3, 5, 7], game.Player.AddLingTi);
        // This relies on the borrowing profession being among the bodies just added; a missing one
        // would throw here.
        game.Player.GetLingTi(PlayerManager.BorrowingProfession)!.m_lv = 12;
        game.Give(LingInfoUI.itemS[0], 36).Give(LingInfoUI.itemS[1], 8).Give(LingInfoUI.itemS[2], 2);
        gallery.Save(game.Open<LingTiListUI>(), "LingTiListUI");
        game.Click(Cfg.Instance.ZhiYe.DataList[PlayerManager.BorrowingProfession].Name);
        gallery.Save(game.Click(Cfg.Instance.Bag.Get(LingInfoUI.itemS[2]).Name), "LingInfoUI");
        gallery.Save(game.Press(Key.Escape).Click("当前"), "LingInfoUI-current");
    }

    private static void FiveElements(Gallery gallery, TestGame game)
    {
        // The whole table of levels is replaced, with keys 0 to 4, before the screen reads it.
        game.Give(ItemIds.TowerIncome, 1340).Get<SkillMgr>().m_wuxingLv =
            new() { [0] = 58, [1] = 31, [2] = 24, [3] = 42, [4] = 17 };
        gallery.Save(game.Open<WuXingUI>(), "WuXingUI");
        gallery.Save(game.Click("金"), "WuXingUpUI");
    }

    private static void Tempering(Gallery gallery, TestGame game)
    {
        var points = Cfg.Instance.LianTi.DataList;
        // Points 0 to 13 count as done, which makes index 14 the next one, and its material is
        // given below.
        game.Get<SkillMgr>().m_xueWei.AddRange(points.Take(14).Select(point => point.Id));
        game.Give(BagItemType.修为, 860_000).Give(points[14].NeedItem, 26);
        gallery.Save(game.Open<LianTiUI>(), "LianTiUI-done");
        gallery.Save(game.Click("手阳明").Click("+10"), "LianTiUI");
    }
}
