using static Qingya.Game.AttrType;

namespace Qingya.Game;

/// <summary>Totals one attribute of the character from everything that contributes to it.</summary>
/// <remarks>
/// Nothing is cached, so a change in any source shows at once. The sums are single precision and their order is part
/// of the balance: regrouping them can move a truncated total by one.
/// </remarks>
public static class AttrCalculator
{
    private const int MonthCardSpeed = 5;
    private const int PermanentCardSpeed = 10;

    /// <param name="type">The attribute; an unknown id totals 0.</param>
    /// <param name="value">The experience to scale; read for <see cref="QH_EXP"/> only.</param>
    public static float GetAttrValue(AttrType type, int value = 0) => type switch
    {
        ATK => CoreStat(ATK, GENGU, ATK_PER, perPoint: 5, flat: 0),
        HP => CoreStat(HP, TIZHI, HP_PER, perPoint: 25, flat: 100),
        DEF => CoreStat(DEF, NAILI, DEF_PER, perPoint: 5, flat: 0),
        BJ => Gear(type) + (Aptitude(MINJIE) * 0.2f + Skills(type) + Treasures(type)),
        BJVALUE => Gear(type) + (Aptitude(MINJIE) * 0.5f + 150 + Skills(type) + Treasures(type)) + Rebirth(type),
        GENGU or NAILI or MINJIE or SHIFA or TIZHI => Aptitude(type),

        Speed => (int)(1000 / Haste(Speed)),
        SpeedStr => (int)(Haste(SpeedStr) * 100),
        SpeedPer => (Aptitude(MINJIE) * 0.6f + Gear(type) + Skills(type) + Treasures(type)) / 100,
        SkillCd => Gear(type) + Skills(type) + Treasures(type),

        ExpImpro or PetExpRate => Treasures(type) + (Gear(type) + Skills(type)),
        ItemGetRate => Skills(type) + (Aptitude(SHIFA) * 0.3f + Gear(type) + Treasures(type) + Vip(type)),
        XiuLianSpeed => CultivationSpeed(),

        QH_SAFALV => 2,
        QH_Destroy => 1,
        QH_EXP => (int)(value * DefaultSum(QH_RatePER) / 100 + value),

        PetCreateTime or EquipCreateBase or KillMonsterMoney or MianGuangGao or LiXianShouYi or AtkNum => Body(type),

        // These have a name that rows may show, but nothing feeds them.
        (>= Jin_Atk and <= Tu_Atk) or (>= Max_HP and <= TuSkillExp) or (>= baseAtk and <= baseHp) => 0,
        QH_RATE or PetMianShanBi or PetMianBlood or YunLing => 0,

        >= ATK and <= AtkNum => DefaultSum(type),
        _ => 0,
    };

    private static float DefaultSum(AttrType type) =>
        Gear(type) + Skills(type) + Treasures(type) + Vip(type) + Engraving(type) + Body(type) + Rebirth(type)
        + Formation(type);

    /// <summary>VIP level, spirit body and formation reach the core stats through their percentages only.</summary>
    private static float CoreStat(AttrType type, AttrType aptitude, AttrType percent, int perPoint, int flat)
    {
        var points = Aptitude(aptitude);
        var sum = Gear(type) + (perPoint * points + flat) + Skills(type) + Pills(type) + Treasures(type)
            + Engraving(type);
        return (int)((points / 20f + sum + Rebirth(type)) * (1 + DefaultSum(percent) / 100));
    }

    /// <summary>Attacks per second. The interval and the shown speed ask the equipment under their own ids.</summary>
    private static float Haste(AttrType gearType) =>
        (Aptitude(MINJIE) * 0.6f + Skills(Speed) + Treasures(Speed) + Gear(gearType)) / 100 + 1;

    private static float CultivationSpeed()
    {
        const AttrType type = XiuLianSpeed;
        var account = AccountManager.Instance;
        return Gear(type) + (Skills(type) + Treasures(type)) + Body(type) + Rebirth(type)
            + (account.m_isYueka ? MonthCardSpeed : 0)
            + (account.m_isNianka ? PermanentCardSpeed : 0);
    }

    private static int Aptitude(AttrType type)
    {
        var player = PlayerManager.Instance;
        return player.GetInsByType(type) + player.Allotted(type);
    }

    private static float Gear(AttrType type) => NewEquipManager.Instance.GetInsByType(type);

    private static float Skills(AttrType type) => SkillMgr.Instance.GetAttrValue(type);

    private static float Pills(AttrType type) => NewLianDanManager.Instance.GetAttrValue(type);

    private static float Treasures(AttrType type) => LingBaoManager.Instance.GetAttrValueByType(type);

    private static float Engraving(AttrType type) => ZhuanKeManager.Instance.GetAttrValueByType(type);

    private static float Rebirth(AttrType type) => ZhuanShengMgr.Instance.GetAttrValueByType(type);

    private static float Vip(AttrType type) => VipManager.Instance.GetAttrValueByType(type);

    private static float Body(AttrType type) => PlayerManager.Instance.GetLingTiIns(type);

    private static float Formation(AttrType type) => ZhenFaManager.Instance.GetAttrValue(type);
}
