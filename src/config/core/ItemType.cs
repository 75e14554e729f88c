namespace Qingya.Config;

/// <summary>What using an item does, and so what its value columns hold. Some kinds have two names.</summary>
public enum ItemType
{
    Normal = 1,

    /// <summary>Does nothing; the books of mind methods are <see cref="XinFa"/>.</summary>
    SkillBook_XinFa = 2,

    /// <summary>Teaches the divine ability Value1.</summary>
    SkillBook_ShenTong = 3,

    /// <summary>Teaches the martial skill Value1.</summary>
    SkillBook_wuji = 4,

    /// <summary>A pill of the furnace recipe Value1.</summary>
    DANYAO = 5,

    /// <summary>Hatches a pet of generation Value1, of a quality in Value4 drawn by the weights Value5.</summary>
    PetEgg = 6,

    /// <summary>Value2 of these make one of item Value1.</summary>
    Merge = 7,

    /// <summary>Teaches the mind method Value1.</summary>
    XinFa = 8,

    /// <summary>Teaches the furnace recipe Value1.</summary>
    DanFang = 10,

    /// <summary>A soul stone: gives a forged piece a set in Value3, drawn by the weights Value4.</summary>
    TaoZhuang = 11,

    /// <summary>Opens the breeding pen Value1.</summary>
    ShouLan = 12,

    /// <summary>A seed: grows Value1 hours (minutes if negative) into an item in Value3, weighed by Value4.</summary>
    GuoZi = 13,

    /// <summary>A fruit worth Value1 cultivation.</summary>
    GuoShi = 14,

    /// <summary>Grants a bloodline from Value3[0] to Value3[3].</summary>
    ZhenYao = 15,

    /// <summary>A pouch of Value1 up to Value2 spirit stones.</summary>
    YaoQianShu = 16,

    /// <summary>Becomes a piece of pet equipment of tier Value1 for position Value2.</summary>
    PetEquip = 22,

    /// <summary>Like <see cref="PetEgg"/>, but always of species Value2.</summary>
    SpeicPetEgg = 23,

    /// <summary>Unlocks the spirit body at position Value1 - 1.</summary>
    LingTi = 24,

    GetItem = Merge,
    XiaoShuo = XinFa,

    /// <summary>Gives back the allotted attribute points.</summary>
    ResetRole = 18,

    /// <summary>Does nothing; pills are <see cref="DANYAO"/>.</summary>
    DanYao = 9,

    FaZe = TaoZhuang,
    TianDan = ShouLan,
    PetSkill = GuoZi,
    ZiXuan = GuoShi,
    ShenGe = YaoQianShu,

    /// <summary>Adds uses to the forging furnace Value1.</summary>
    QiLu = 17,
}
