/*
 * Plays one level-33 character through a chain of screens and saves a picture at each stop. Take
 * creates the game and hands it to the private methods in turn; they share it, so items, levels
 * and skills granted by one are still there in the next. Each of them presses Escape before it
 * returns, so that the next can find its own buttons. The offline reward is calculated directly in
 * its manager, then shown by stepping the game.
 */
namespace Qingya.Tool;

/// <summary>The character, cultivation and skill screens, the bag, the talents and the offline earnings.</summary>
public sealed class CharacterShots : IShots
{
    public void Take(Gallery gallery)
    {
        using var game = TestGame.NewCharacter().AtLevel(33);
        Character(gallery, game);
        Bag(gallery, game);
        Talents(gallery, game);
        Cultivation(gallery, game);
        Skills(gallery, game);

        game.Get<OfflineRewardMgr>().Calculate(487);
        gallery.Save(game.Step(), "LiXianUI");
        // The first reward is claimed before the second is calculated, so the short report doesn't
        // show on top of the long one.
        game.Click("claimBtn").Get<OfflineRewardMgr>().Calculate(1);
        gallery.Save(game.Step(), "LiXianUI-short");
    }

    private static void Character(Gallery gallery, TestGame game)
    {
        (game.Player.m_otherSum, game.Player.m_otherGen, game.Player.m_otherMinJie) = (15, 90, 55);
        game.Run(1).Open<RoleInfoUI>().Click("+", beside: "根骨").Click("+", beside: "耐力");
        gallery.Save(game, "RoleInfoUI");
        gallery.Save(game.Click("详情"), "RoleInfoUI-details");
        game.Press(Key.Escape);
    }

    private static void Bag(Gallery gallery, TestGame game)
    {
        // Takes the first two bag rows of each type, in table order, so the grid shows a variety
        // of kinds without holding the whole table.
        var items = Cfg.Instance.Bag.DataList
            .Where(row => row.IsBag)
            .GroupBy(row => row.Type)
            .SelectMany(kind => kind.Take(2));
        foreach (var (index, item) in items.Index())
        {
            // Spreads the stack sizes between 1 and 300: index 0 gives 1, index 1 gives 8, and
            // index 7 gives 1 + 343 % 300 = 44.
            game.Give(item.Id, 1 + (index * index * 7 % 300));
        }

        // Chosen from the items just given, so its cell is in the bag. First throws if none of
        // them has both flags set.
        var shown = items.First(row => row is { IsSele: not 0, IsUse: not 0 });
        game.Click("背包").Click($"item{shown.Id}").Click("锁定");
        gallery.Save(game, "BagUI");
        gallery.Save(game.Open<ItemTipUI>(new ItemTipArgs(shown.Id)), "ItemTipUI");
        game.Press(Key.Escape).Press(Key.Escape);
    }

    private static void Talents(Gallery gallery, TestGame game)
    {
        game.Get<TianFuMgr>().ChangeTF(0, TianFuMgr.GreaterFortune);
        game.Give(ItemIds.FateToken, 1300).Click("天赋").Click("select", beside: "slot1").Click("问卜");
        gallery.Save(game, "GaiMingUI");
        game.Press(Key.Escape);
    }

    private static void Cultivation(Gallery gallery, TestGame game)
    {
        game.Get<SkillMgr>().m_lingHailv = 9;
        // Gives two thirds of the experience to the next level, which leaves the bar partly
        // filled.
        game.Give(BagItemType.修为, game.Player.GetNextExp() * 2 / 3).Click("修炼").Run(2);
        gallery.Save(game, "SkillInfoUI");
        gallery.Save(game.Click("灵海"), "SkillInfoUI-sea");
        game.Press(Key.Escape);
    }

    private static void Skills(Gallery gallery, TestGame game)
    {
        var (skills, tables) = (game.Get<SkillMgr>(), Cfg.Instance);
        // Levels are derived from the row id, so they vary but repeat on each run. Here they lie
        // between 1 and 10: id 4 gives 1 + 12 % 10 = 3.
        skills.m_shenTong = tables.ShenTong.DataList.ToDictionary(row => row.Id, row => 1 + (row.Id * 3 % 10));
        skills.m_wuJi = tables.NewSkill.DataList.ToDictionary(row => row.Id, row => 1 + (row.Id * 3 % 9));
        skills.m_xinFa = tables.XinFa.DataList.ToDictionary(row => row.Id, _ => 2);
        // Equips the martial skills at positions 0, 4, 8 and so on. The timers below are built
        // from these same keys, so the two dictionaries must be set in this order.
        skills.m_equipSkill = skills.m_wuJi.Keys.Where((_, index) => index % 4 == 0).ToDictionary(id => id, _ => 0);
        skills.m_skillTimer = skills.m_equipSkill.Keys.ToDictionary(id => id, _ => 0f);
        skills.m_equipXinFa = tables.XinFa.DataList[1].Id;
        // Skills already at the maximum level are passed over, and at most three of the rest are
        // queued.
        foreach (var (id, _) in skills.m_shenTong.Where(skill => skill.Value < SkillMgr.MaxSkillLv).Take(3))
        {
            skills.AddSkillTimeUnit(id, SkillType.ShenTong);
        }

        skills.AddSkillTimeUnit(skills.m_wuJi.Keys.First(), SkillType.WuJi);
        // Cuts the first queued entry to a third of its time, so it differs from the entries
        // behind it. The calls above must have queued at least one.
        skills.m_timeUnit[0].m_time /= 3;

        gallery.Save(game.Click("功法"), "NewSkillUI");
        gallery.Save(game.Click("武技"), "NewSkillUI-martial");
        gallery.Save(game.Click("心法"), "NewSkillUI-mind");
        gallery.Save(game.Click("参悟"), "NewSkillUI-method");
        gallery.Save(game.Press(Key.Escape).Click("修炼队列"), "NewSkillUI-queue");
        game.Press(Key.Escape);
    }
}
