/*
 * Takes each late-game system from its first look to a well-filled state. Take runs the listed
 * methods one after another, and each gets a new level-86 character that is disposed before the
 * next begins, so no method depends on another. Within a method the empty screen usually comes
 * first, then the manager is filled directly and the screen is opened again to show the result.
 */
namespace Qingya.Tool;

/// <summary>Rebirth and its glyphs, the endless trial, destiny, roots, secret arts and the immortal path.</summary>
internal sealed class RebirthShots : IShots
{
    public void Take(Gallery gallery)
    {
        // A new system needs only a method with the same two parameters and a place in this list.
        foreach (var family in new[] { Rebirth, Glyphs, Destiny, Roots, SecretArts, ImmortalPath })
        {
            using var game = TestGame.NewCharacter().AtLevel(86);
            family(gallery, game);
        }
    }

    private static void Rebirth(Gallery gallery, TestGame game)
    {
        var trial = game.Get<ZhuanShengMgr>();
        gallery.Save(game.Open<ZhuanShengUI>(), "ZhuanShengUI");
        // One past the last boss, which is the state after all of them are beaten.
        trial.m_curLv = Cfg.Instance.ZhuanShengBoss.DataList.Count + 1;
        gallery.Save(game.Press(Key.Escape).Open<ZhuanShengUI>(), "ZhuanShengUI-complete");

        // Gives nodes levels from 0 to 40 by id: id 5 gives 85 % 41 = 3. The total set below is
        // the sum of these levels plus 12, matching the 12 points left to spend.
        trial.m_wuJinData = Cfg.Instance.WuJin.DataList.ToDictionary(node => node.Id, node => node.Id * 17 % 41);
        (trial.m_curCeng, trial.m_curDian) = (trial.m_wuJinData.Values.Sum() + 12, 12);
        gallery.Save(game.Press(Key.Escape).Open<WuJinUI>(), "WuJinUI");
    }

    private static void Glyphs(Gallery gallery, TestGame game)
    {
        var glyphs = game.Get<ZhuanShengMgr>();
        gallery.Save(game.Open<ShenGeUI>(), "ShenGeUI-new");

        game.Get<GameMgr>().curServerID = 14;
        (glyphs.m_curLv, glyphs.m_fenmo) = (3, 210);
        // Takes the rows at indexes 0, 13, 26 and so on, a sample from the whole table. Each is
        // then given one to four times: id 6 gives 1 + 6 % 4 = 3.
        var rows = Cfg.Instance.ShenGe.DataList.Where((_, index) => index % 13 == 0).ToList();
        rows.ForEach(row => glyphs.AddShenGe(row.Id, 1 + (row.Id % 4)));
        foreach (var (i, row) in rows.Where((_, index) => index % 2 == 0).Take(5).Index())
        {
            // Three slots make a group, so the fifth glyph, with i = 4, goes to group 1, slot 1.
            glyphs.EquipShenGe(i / 3, i % 3, row.Id);
        }

        gallery.Save(game.Press(Key.Escape).Open<ShenGeUI>(), "ShenGeUI");
        gallery.Save(game.Click("slot0-1"), "ShenGeUI-bag");
        // Only entries at even places in the sample were equipped, so the one at index 1 is still
        // in the bag to be clicked.
        gallery.Save(game.Click($"glyph{rows[1].Id}"), "ShenGeUI-glyph");
        gallery.Save(game.Press(Key.Escape).Press(Key.Escape).Click("碎片兑换"), "ShenGeUI-exchange");
        gallery.Save(game.Press(Key.Escape).Click("背包转换"), "ShenGeUI-conversion");
    }

    private static void Destiny(Gallery gallery, TestGame game)
    {
        gallery.Save(game.Click("修炼").Click("命格"), "MingGeUI-new");
        game.Press(Key.Escape);
        var destiny = game.Get<MingGeManager>();
        for (var slot = 1; slot <= 12; slot++)
        {
            destiny.RefreshMingGe(slot, 0);
        }

        // Overwrites one random result after the loop has filled slots 1 to 12, so the slot
        // clicked below shows a pattern of known quality.
        destiny.m_mingGe[7] = Cfg.Instance.MingGeIns.DataList.First(pattern => pattern.Quality == 4).Id;
        game.AtLevel(22).Give(BagItemType.MingGeShi, 340).Give(BagItemType.修为, 860_000);
        gallery.Save(game.Click("修炼").Click("命格").Click("slot7"), "MingGeUI");
        gallery.Save(game.Click("改命"), "MingGeUI-confirm");
        gallery.Save(game.Click("取消").Click("命盘三"), "MingGeUI-locked");
    }

    private static void Roots(Gallery gallery, TestGame game)
    {
        gallery.Save(game.Click("修炼").Click("灵根"), "LingGenUI-new");
        game.Press(Key.Escape);
        var roots = game.Get<MingGeManager>();
        roots.m_lingYun = 385;
        for (var i = 0; i < 8 * MingGeManager.Elements; i++)
        {
            // The quotient picks the element and the remainder the slot. Slots 0 to 4 get 5, and
            // slots 5, 6 and 7 get 2, 3 and 4, the same for each element since 8 is a multiple of
            // 4.
            roots.GetLgDataByType(i / 8)[i % 8] = i % 8 < 5 ? 5 : 1 + (i % 4);
        }

        gallery.Save(game.Give(BagItemType.兽魂, 46).Click("修炼").Click("灵根").Click("木").Click("slot6"), "LingGenUI");
        gallery.Save(game.Click("羁绊"), "LingGenUI-combinations");
        gallery.Save(game.Press(Key.Escape).Click("获取灵韵"), "LingGenUI-decompose");
    }

    private static void SecretArts(Gallery gallery, TestGame game)
    {
        // Drops to level 1 for the picture of the new screen; the next line restores level 86
        // before any art is created.
        gallery.Save(game.AtLevel(1).Click("修炼").Click("秘法"), "MiFaUI-new");
        game.Press(Key.Escape).AtLevel(86);
        var arts = game.Get<MiFaManager>();
        (arts.m_value, arts.m_curTIZHI) = (52_000, 420);
        for (var i = 0; i < 15; i++)
        {
            // Value throws if Create returns null, so the manager must be able to make an art on
            // each of the 15 rounds. The resources are set before the loop.
            var (art, pos) = arts.Create()!.Value;
            arts.EquipMiFa(art, pos);
        }

        gallery.Save(game.Give(ItemIds.SecretArt, 6).Click("修炼").Click("秘法"), "MiFaUI");
        gallery.Save(game.Click("参悟"), "MiFaUI-comparison");
        gallery.Save(game.Click("放弃").Click("悟性"), "MiFaUI-chances");
    }

    private static void ImmortalPath(Gallery gallery, TestGame game)
    {
        // Learns the skill of the first table row in advance, so the immortal skill screen at the
        // end has one to show.
        game.Get<SkillMgr>().LearSkill(SkillType.ShenTong, Cfg.Instance.XianShuBiao.DataList[0].ItemId);
        gallery.Save(game.Give(ItemIds.ImmortalIncome, 53_800).Run(2).Open<XianDaoBei>(), "XianDaoBei");
        gallery.Save(game.Click("选择碑文").Click("grade1"), "XianDaoBei-selection");
        gallery.Save(game.Click("确定").Click("领悟"), "XianDaoBei-result");
        gallery.Save(game.Click("确定").Click("仙术"), "XianSkillUI");
        gallery.Save(game.Press(Key.Escape).Click("仙市"), "XianJieUI");
    }
}
