/*
 * Raises a character's systems to the end of their config tables by calling and writing to the
 * managers directly. Each entry of the list pairs a name and a screen type with an action that
 * reaches its managers through their static Instance, so it changes whichever game is current when
 * it runs. Apply makes the given game current, then runs the actions one by one in list order.
 */
namespace Qingya.Tool;

/// <summary>A system that has levels: how to put it at its table's last row, and the screen where it is used.</summary>
public sealed record LevelledSystem(string Name, Type Screen, Action Top)
{
    /// <summary>
    /// A record would otherwise print all its properties, the delegate included.
    /// </summary>
    public override string ToString() => Name;
}

/// <summary>Puts every system that has levels at the last row of its table, as far as play could take it.</summary>
public static class LastRows
{
    /// <summary>
    /// Built once and shared by all games. The lambdas read tables and managers only when run, so
    /// building the list needs no current game.
    /// </summary>
    public static IReadOnlyList<LevelledSystem> Systems { get; } =
    [
        new("realm", typeof(RoleInfoUI), () => PlayerManager.Instance.m_curIv = PlayerManager.MaxLevel),
        new("sea of spirit", typeof(SkillInfoUI), () => SkillMgr.Instance.m_lingHailv = SkillMgr.MaxLingHaiLv),
        new("forge", typeof(QiLuUI), () => NewEquipManager.Instance.m_createEquipLv = Cfg.Instance.NewEquipRate.DataList.Count),
        new("strengthening", typeof(QHUI), () =>
        {
            foreach (var slot in Enumerable.Range(0, 8))
            {
                NewEquipManager.Instance.AddQhLv(slot, Cfg.Instance.QiangHua.DataList[^1].Id);
            }
        }),
        new("pets", typeof(PetListUI), () =>
        {
            GMUI.AddPet();
            // Comes after AddPet because it levels just the pets held at this moment.
            PetManager.Instance.m_petData.ForEach(pet => pet.m_curLv = Cfg.Instance.Level.DataList[^1].Id);
        }),
        new("buildings", typeof(HouShanUI), () =>
        {
            foreach (var type in Enum.GetValues<BuildType>())
            {
                // Stops at the reported maximum or at level 1000, whichever comes first, so a type
                // that never reports a maximum still ends, provided UpLv raises the level.
                while (!BuildManager.Instance.isMaxLv(type) && BuildManager.Instance.GetLv(type) < 1000)
                {
                    BuildManager.Instance.UpLv(type);
                }
            }
        }),
        new("tree", typeof(WuDaoShuUI), () => WuDaoShuManager.Instance.m_curShuLv = Cfg.Instance.WuDaoShu.DataList.Count - 1),
        new("treasures", typeof(FaBaoUI), () =>
        {
            foreach (var row in Cfg.Instance.FaBao.DataList.Where(row => FaBaoManager.Instance.GetMyFaBaoById(row.Id) is null))
            {
                FaBaoManager.Instance.AddFaBao(row.Id);
            }

            // A second pass, so that treasures owned before and those just added both get the top
            // level.
            foreach (var treasure in FaBaoManager.Instance.m_fabao.Values)
            {
                treasure.m_curIv = FaBaoManager.MaxLevel;
            }
        }),
        new("laws", typeof(FaZeUI), () =>
        {
            // A player holds as many laws as the cap allows, the best of them at the top level.
            var best = Cfg.Instance.FaZe.DataList.OrderByDescending(row => row.Quality).Take(FaZeManager.Instance.GetMaxFaZe());
            foreach (var row in best)
            {
                // Assigning by id replaces a law already held with a new unit instead of failing
                // on the duplicate.
                FaZeManager.Instance.m_faze[row.Id] = new FaZeUnit { lv = FaZeManager.MaxLevel };
            }
        }),
        new("formations", typeof(ZhenFaUI), () =>
        {
            foreach (var row in Cfg.Instance.ZhenFa.DataList)
            {
                ZhenFaManager.Instance.CreateZhenFa(row.Id);
                // The lookup result is used without a null check, so the formation has to be
                // created first.
                ZhenFaManager.Instance.GetZhenFa(row.Id)!.m_lv = ZhenFaManager.MaxLevel;
            }
        }),
        new("spirit bodies", typeof(LingTiListUI), () =>
        {
            // Index gives each row's position, not its Id: three rows yield professions 0, 1 and
            // 2.
            foreach (var (profession, _) in Cfg.Instance.ZhiYe.DataList.Index())
            {
                PlayerManager.Instance.AddLingTi(profession);
                PlayerManager.Instance.GetLingTi(profession)!.m_lv = Cfg.Instance.ZhiYeUp.DataList.Count;
            }
        }),
        new("spirit treasures", typeof(NewLingBaoUI), () =>
        {
            var top = Cfg.Instance.LingBaoUp.DataList[^1].Id;
            foreach (var row in Cfg.Instance.LingBao.DataList.Where(row => !LingBaoManager.Instance.m_lingBaoData.ContainsKey(row.Id)))
            {
                LingBaoManager.Instance.AddLingBao(row.Id);
            }

            // The tier is the level divided by LevelsPerTier, rounded up. If a tier had 10 levels,
            // level 90 would give 99 / 10 = 9 and level 91 would give 100 / 10 = 10.
            foreach (var treasure in LingBaoManager.Instance.m_lingBaoData.Values)
            {
                (treasure.m_level, treasure.m_jie) = (top, (top + LingBaoUnit.LevelsPerTier - 1) / LingBaoUnit.LevelsPerTier);
            }
        }),
        new("skills", typeof(NewSkillUI), () =>
        {
            // The ids come from the config tables, not from what the character has learnt, so
            // unlearnt skills are written too.
            foreach (var (type, ids) in new[]
            {
                (SkillType.WuJi, Cfg.Instance.NewSkill.DataList.Select(row => row.Id)),
                (SkillType.XinFa, Cfg.Instance.XinFa.DataList.Select(row => row.Id)),
                (SkillType.ShenTong, Cfg.Instance.ShenTong.DataList.Select(row => row.Id)),
            })
            {
                foreach (var id in ids)
                {
                    SkillMgr.Instance.GetSkillData(type)[id] = SkillMgr.MaxSkillLv;
                }
            }
        }),
        new("elements", typeof(WuXingUI), () =>
        {
            // Elements are numbered from 0, up to one less than the count of names.
            foreach (var element in Enumerable.Range(0, Elements.Names.Count))
            {
                SkillMgr.Instance.m_wuxingLv[element] = Elements.TopLevel;
            }
        }),
        new("tower", typeof(TaUI), () => TaManager.Instance.m_taLv = Cfg.Instance.Ta.DataList[^1].Id),
        new("rebirth", typeof(ZhuanShengUI), () => ZhuanShengMgr.Instance.m_curLv = Cfg.Instance.ZhuanShengBoss.DataList[^1].Id + 1),
        new("VIP", typeof(ShouChongUI), () => VipManager.Instance.m_curVipLv = Cfg.Instance.VIP.DataList[^1].Id),
    ];

    /// <summary>
    /// An action that throws ends the run, leaving the earlier systems raised. Apply itself plays
    /// no frame.
    /// </summary>
    public static void Apply(TestGame game)
    {
        // With two games in one process, the levels could otherwise land in the other one.
        game.Runtime.MakeCurrent();
        foreach (var system in Systems)
        {
            system.Top();
        }
    }
}
